using System.Numerics;
using Raylib_cs;

namespace EcoArcade.Desktop.Drawing.Compositing;

/// <summary>All that decides a solid's pixels: two solids of one look draw the same, whichever objects they are.
/// Equality is written out field by field: a comparer on the drawing path would box.</summary>
public readonly struct SolidLook : IEquatable<SolidLook>
{
    readonly Matrix4x4 model;
    readonly Vector4 color, reach;
    readonly int kind;

    public SolidLook(in Matrix4x4 model, Vector4 color, int mesh, bool unlit, bool coarse, Rectangle reach)
    {
        this.model = model;
        this.color = color;
        this.reach = new Vector4(reach.X, reach.Y, reach.Width, reach.Height);
        kind = mesh << 2 | (unlit ? 2 : 0) | (coarse ? 1 : 0);
    }

    public Rectangle Reach => new(reach.X, reach.Y, reach.Z, reach.W);

    public bool Equals(SolidLook other) => kind == other.kind && model.Equals(other.model) && color.Equals(other.color) && reach.Equals(other.reach);

    public override bool Equals(object? obj) => obj is SolidLook other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(model.M41, model.M42, model.M43, model.M11, color, reach, kind);
}
