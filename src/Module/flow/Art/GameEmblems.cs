/*
 * Draws the launcher's three game emblems as vector sprites, each a list of shapes with a paint,
 * an optional outline and softness. The layers are listed from back to front, so their order
 * matters. Coordinates are relative to the emblem's centre with y pointing up, and Smile computes
 * the one shape that is not a plain circle or ellipse.
 */
using EcoArcade.Module.Shared;

namespace EcoArcade.Module.Flow;

/// <summary>The little pictures on the launcher's game buttons.</summary>
public static class GameEmblems
{
    /// <summary>
    /// Must stay above the sprites: static fields are initialised in the order they are written,
    /// and a sprite placed before this one would get a size of zero.
    /// </summary>
    static readonly Vector2 Size = new(150, 150);

    public static readonly Sprite Snake = new("emblem-snake", Size, new[]
    {
        new SpriteLayer(Shape.Circle(0.9f), Paint.Radial(Color.Hex("#B8F5B0"), Palette.LeafDark, new Vector2(-0.3f, 0.35f), 1.6f), Color.Hex("#1E5E22"), 0.1f),
        new SpriteLayer(Shape.Circle(0.22f, new Vector2(-0.32f, 0.18f)), Paint.Solid(Color.White)),
        new SpriteLayer(Shape.Circle(0.22f, new Vector2(0.32f, 0.18f)), Paint.Solid(Color.White)),
        new SpriteLayer(Shape.Circle(0.11f, new Vector2(-0.28f, 0.16f)), Paint.Solid(Palette.Ink)),
        new SpriteLayer(Shape.Circle(0.11f, new Vector2(0.36f, 0.16f)), Paint.Solid(Palette.Ink)),
        Smile(new Vector2(0, -0.02f), 0.42f),
        new SpriteLayer(Shape.Ellipse(new Vector2(0.3f, 0.16f), new Vector2(-0.35f, 0.55f)), Paint.Solid(Color.White.WithAlpha(0.35f)), Softness: 0.15f),
    });

    /// <summary>
    /// Returns a curved band: seven points along an arc, then the same seven closer to the centre.
    /// </summary>
    static SpriteLayer Smile(Vector2 center, float radius)
    {
        var arc = new Vector2[7];
        for (int i = 0; i < arc.Length; i++)
        {
            // Runs from 215 to 325 degrees in six steps. The middle point is at 270, straight
            // down, so the mouth curves upwards at both ends.
            float a = (215f + i * 110f / (arc.Length - 1)) * MathF.PI / 180f;
            arc[i] = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        var band = new Vector2[arc.Length * 2];
        for (int i = 0; i < arc.Length; i++)
        {
            band[i] = arc[i];
            // The inner edge is filled in from the back so that the outline goes out along one
            // edge and returns along the other; in the same order it would cross itself. At 0.78
            // of a radius of 0.42 the band is about 0.09 thick.
            band[band.Length - 1 - i] = center + (arc[i] - center) * 0.78f;
        }
        return new SpriteLayer(Shape.Polygon(band), Paint.Solid(Color.Hex("#1E5E22")));
    }

    /// <summary>
    /// Each gradient is centred 0.1 left of and 0.1 above its dot, so the light seems to come from
    /// one side; move both points together.
    /// </summary>
    public static readonly Sprite Dots = new("emblem-dots", Size, new[]
    {
        new SpriteLayer(Shape.Circle(0.36f, new Vector2(-0.5f, 0.45f)), Paint.Radial(Color.Hex("#FF9A8F"), Palette.CoralDark, new Vector2(-0.6f, 0.55f), 0.55f), Color.White, 0.08f),
        new SpriteLayer(Shape.Circle(0.36f, new Vector2(0.05f, -0.05f)), Paint.Radial(Color.Hex("#FFE08A"), Palette.SunDark, new Vector2(-0.05f, 0.05f), 0.55f), Color.White, 0.08f),
        new SpriteLayer(Shape.Circle(0.36f, new Vector2(0.55f, -0.52f)), Paint.Radial(Color.Hex("#9FE3F5"), Color.Hex("#2479A6"), new Vector2(0.45f, -0.42f), 0.55f), Color.White, 0.08f),
    });

    /// <summary>
    /// A dark oil ball with a pale blue rim; the two translucent white layers must come after it to
    /// show as reflections.
    /// </summary>
    public static readonly Sprite Bubble = new("emblem-bubble", Size, new[]
    {
        new SpriteLayer(Shape.Circle(0.9f), Paint.Radial(Color.Hex("#6B6878"), Palette.Oil, new Vector2(-0.3f, 0.35f), 1.5f), Color.Hex("#9FE3F5"), 0.1f),
        new SpriteLayer(Shape.Ellipse(new Vector2(0.35f, 0.2f), new Vector2(-0.3f, 0.45f)), Paint.Solid(Color.White.WithAlpha(0.6f)), Softness: 0.12f),
        new SpriteLayer(Shape.Circle(0.1f, new Vector2(0.4f, -0.35f)), Paint.Solid(Color.White.WithAlpha(0.35f))),
    });
}
