using System.Numerics;
using EcoArcade.Platform.Objects;

namespace EcoArcade.Platform.Rendering;

/// <summary>Shows a sprite in the world, centred on its object, tinted by Color; higher sorting orders draw on top.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite;
    public Color Color = Color.White;
    public int SortingOrder;
    public bool FlipX;

    /// <summary>World-space rectangle (centre and size) the sprite covers.</summary>
    public (Vector2 Center, Vector2 Size) Bounds
    {
        get
        {
            var s = Transform.LossyScale;
            var size = (Sprite?.Size ?? Vector2.Zero) * new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
            var p = Transform.Position;
            return (new Vector2(p.X, p.Y), size);
        }
    }
}
