namespace EcoArcade.Module.Bubbles.Menus;

/// <summary>A one-shot player of the sound system's pool.</summary>
public sealed class SoundFx : Component
{
    public AudioSource source;

    protected override void Awake() => source = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
}
