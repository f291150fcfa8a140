namespace EcoArcade.Module.Shared;

/// <summary>A rounded rectangle filling a sprite of any shape with true round corners: the stretched unit box is
/// measured in units of its shorter side. Inset and corner are in those units too.</summary>
public sealed record RoundBox(float Aspect, float Inset, float Corner, Vector2 Offset = default) : Shape
{
    public override float Distance(Vector2 p)
    {
        var (scale, half) = Aspect >= 1
            ? (new Vector2(Aspect, 1), new Vector2(Aspect, 1))
            : (new Vector2(1, 1 / Aspect), new Vector2(1, 1 / Aspect));
        var q = Vector2.Abs(p * scale - Offset) - (half - new Vector2(Inset)) + new Vector2(Corner);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - Corner;
    }
}
