/*
 * Groups audio clips in a list that SoundSystem indexes by clip name when it wakes.
 */
namespace EcoArcade.Module.Bubbles.Menus;

public class SoundCollection
{
    public List<AudioClip> Sounds = new();
}
