using static EcoArcade.Platform.Audio.SoundSynth;

namespace EcoArcade.Module.Sound;

/// <summary>Sounds of the buttons on the screens around the games.</summary>
public static class UiSounds
{
    /// <summary>A short wooden click for buttons.</summary>
    public static readonly AudioClip Click = SoundLevels.Clip("ui-click", 0.12f, SoundKind.Feedback, rate =>
    {
        var b = Buffer(rate, 0.12f);
        Tone(b, rate, 0f, 0.06f, 1400f, 700f, Wave.Sine, 0.5f, 0.002f);
        Tone(b, rate, 0f, 0.03f, 3000, 3000, Wave.Noise, 0.12f, 0.001f);
        return b;
    });
}
