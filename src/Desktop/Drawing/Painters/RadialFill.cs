using System.Numerics;
using Raylib_cs;

namespace EcoArcade.Desktop.Drawing.Painters;

/// <summary>A texture shown from the top, clockwise, up to an amount: a fan of triangles from the centre to the
/// edge of its rectangle, bending at the corners.</summary>
public static class RadialFill
{
    // Clockwise from the top, where the rays meet the corners of the unit square.
    static readonly float[] CornerAngles = { MathF.PI / 4, 3 * MathF.PI / 4, 5 * MathF.PI / 4, 7 * MathF.PI / 4 };

    /// <param name="center">Window pixels (y down).</param>
    /// <param name="angle">The rectangle's turn in degrees, counter-clockwise as the game measures.</param>
    public static void Draw(Texture2D texture, Vector2 center, Vector2 size, float angle, float amount, Raylib_cs.Color tint)
    {
        if (amount <= 0) return;
        float end = MathF.Min(amount, 1f) * MathF.Tau;
        float rad = angle * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(rad);
        Rlgl.SetTexture(texture.Id);
        // Triangles go in as quads with a repeated corner: raylib's batch keeps the texture for quads only.
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        float from = 0;
        foreach (var corner in CornerAngles)
        {
            if (corner >= end) break;
            Triangle(center, size, sin, cos, from, corner);
            from = corner;
        }
        Triangle(center, size, sin, cos, from, end);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Triangle(Vector2 center, Vector2 size, float sin, float cos, float a0, float a1)
    {
        Vertex(center, size, sin, cos, Vector2.Zero);
        Vertex(center, size, sin, cos, Edge(a0));
        Vertex(center, size, sin, cos, Edge(a1));
        Vertex(center, size, sin, cos, Edge(a1));
    }

    /// <summary>Where a ray clockwise from the top meets the unit square (-1..1, y up).</summary>
    static Vector2 Edge(float a)
    {
        var d = new Vector2(MathF.Sin(a), MathF.Cos(a));
        return d / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
    }

    static void Vertex(Vector2 center, Vector2 size, float sin, float cos, Vector2 local)
    {
        Rlgl.TexCoord2f((local.X + 1) / 2, (1 - local.Y) / 2);
        float x = local.X * size.X / 2, y = local.Y * size.Y / 2;
        Rlgl.Vertex2f(center.X + x * cos - y * sin, center.Y - (x * sin + y * cos));
    }
}
