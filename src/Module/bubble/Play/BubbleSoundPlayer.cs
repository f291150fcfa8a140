namespace EcoArcade.Module.Bubbles.Play;

/// <summary>Plays the bubble game's effects by name from a list of clips.</summary>
public sealed class BubbleSoundPlayer : Component, ISoundPlayer
{
    public Func<string, AudioClip> Clips;
    AudioSource source;

    protected override void Awake() => source = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();

    public void PlaySoundFx(string soundName)
    {
        var clip = Clips?.Invoke(soundName);
        if (clip != null) source.PlayOneShot(clip);
    }
}
