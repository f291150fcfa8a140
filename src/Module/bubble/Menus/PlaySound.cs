namespace EcoArcade.Module.Bubbles.Menus;

/// <summary>Lets a control play a named effect.</summary>
public sealed class PlaySound : Component
{
    public void Play(string soundName) => SoundPlayer.PlaySoundFx(soundName);
}
