namespace EcoArcade.Module.Bubbles.Play;

/// <summary>Plays the bubble game's one-shot effects by name; a name without a clip plays nothing.</summary>
public interface ISoundPlayer
{
    void PlaySoundFx(string soundName);
}
