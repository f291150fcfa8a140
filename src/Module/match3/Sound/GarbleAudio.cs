namespace EcoArcade.Module.Match3;

/// <summary>The match-three game's sound effects, each played once over whatever else is playing.</summary>
public sealed class GarbleAudio : Component
{
    public AudioSource Audio;
    public AudioClip[] GameAudios;
    public static GarbleAudio instance { get => Only<GarbleAudio>.Value; set => Only<GarbleAudio>.Value = value; }

    protected override void Awake() => instance = this;

    protected override void Start() => Audio = Camera.Main?.GetComponent<AudioSource>();

    public void RightSwitch() => PlayClip(0);
    public void WrongSwitch() => PlayClip(1);
    public void AdjacentSwitch() => PlayClip(2);
    public void ColumnSwitch() => PlayClip(3);
    public void RowSwitch() => PlayClip(4);
    public void ColorSwitch() => PlayClip(5);

    public void DestroySound()
    {
        try { PlayClip(6); }
        catch (Exception) { /* a removal never fails for want of its sound */ }
    }

    void PlayClip(int index)
    {
        if (!Audio.IsLive() || GameAudios == null || index >= GameAudios.Length) return;
        Audio.PlayOneShot(GameAudios[index]);
    }
}
