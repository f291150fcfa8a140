namespace EcoArcade.Module.Bubbles.Autoplay;

/// <summary>A planned shot: the aim's angle in degrees, what it is worth, and where its first oil drop will fall.</summary>
public struct AimChoice
{
    public float Angle;
    public float Value;
    public bool Found;
    /// <summary>The x of the first oil drop the shot cuts loose, or NaN when it frees none.</summary>
    public float OilX;

    public Vector2 Direction => new(MathF.Cos(Angle * MathF.PI / 180f), MathF.Sin(Angle * MathF.PI / 180f));
}
