using System.Numerics;

namespace EcoArcade.Platform.Rendering;

/// <summary>How a shape is filled: one colour, a linear gradient (angle in degrees, 90 = bottom to top) or a
/// radial gradient from a centre. Coordinates are the sprite's unit box, -1 to 1 on both axes, y up.</summary>
public readonly record struct Paint(Color A, Color B, PaintKind Kind, float Angle = 90f, Vector2 Center = default, float Radius = 1f)
{
    public static Paint Solid(Color c) => new(c, c, PaintKind.Solid);
    public static Paint Linear(Color from, Color to, float angle = 90f) => new(from, to, PaintKind.Linear, angle);
    public static Paint Radial(Color inner, Color outer, Vector2 center, float radius = 1f)
        => new(inner, outer, PaintKind.Radial, 0, center, radius);

    public static implicit operator Paint(Color c) => Solid(c);

    public Color At(Vector2 p)
    {
        switch (Kind)
        {
            case PaintKind.Linear:
                var dir = new Vector2(MathF.Cos(Angle * MathF.PI / 180f), MathF.Sin(Angle * MathF.PI / 180f));
                return Color.Lerp(A, B, (Vector2.Dot(p, dir) + 1f) * 0.5f);
            case PaintKind.Radial:
                return Color.Lerp(A, B, Vector2.Distance(p, Center) / MathF.Max(Radius, 1e-4f));
            default:
                return A;
        }
    }
}

public enum PaintKind { Solid, Linear, Radial }
