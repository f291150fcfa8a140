namespace EcoArcade.Desktop.Drawing;

/// <summary>
/// When a picture shown turned about the window's centre must be shown turned anew. Sampled nearest, its pixels move
/// in whole steps anyway; until the farthest corner would move by a whole pixel, the window keeps what it shows.
/// </summary>
public static class TurnStep
{
    public const float Pixels = 1;

    public static bool Due(float shownDegrees, float degrees, int width, int height)
    {
        float corner = MathF.Sqrt((float)width * width + (float)height * height) / 2;
        return MathF.Abs(degrees - shownDegrees) * MathF.PI / 180 * corner >= Pixels;
    }
}
