namespace EcoArcade.Platform.Audio;

/// <summary>A two-pole band-pass (state-variable) filter whose centre may move every sample; a centre of zero or
/// less lets the signal through untouched.</summary>
struct BandPass
{
    const float Damping = 1.2f;
    float low, band;

    public float Next(float x, float centre, int rate)
    {
        if (centre <= 0) return x;
        float f = 2f * MathF.Sin(MathF.PI * MathF.Min(centre, rate / 6f) / rate);
        low += f * band;
        float high = x - low - Damping * band;
        band += f * high;
        // Scaled back up towards the level of the white noise it came from.
        return band * 1.6f;
    }
}
