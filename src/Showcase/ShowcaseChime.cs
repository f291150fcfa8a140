using EcoArcade.Platform.Audio;
using EcoArcade.Platform.Objects;

namespace EcoArcade.Showcase;

/// <summary>Plays a one-shot over the showcase's music at a steady beat, so the sound path overlaps voices.</summary>
public sealed class ShowcaseChime : Component
{
    public AudioClip? Clip;
    public float Interval = 0.25f;
    float wait;

    protected override void Update()
    {
        wait -= Runtime.Time.DeltaTime;
        if (wait > 0) return;
        wait += Interval;
        GetComponent<AudioSource>()?.PlayOneShot(Clip);
    }
}
