/*
 * Builds the two sprites drawn over a colour bubble, once, when the class initialises. Both go
 * through Glossy.Make, so they get the same size as a bubble and line up with it. What sets them
 * apart is opacity: the ice uses translucent fills, the cloud solid ones.
 */
namespace EcoArcade.Module.Bubbles.Art;

/// <summary>Covers worn over colour bubbles: ice lets the colour show through its facets, a cloud hides it.</summary>
static class CoverArt
{
    /// <summary>
    /// Facets and ridge lines share the corners (0.3, 0.2) and (-0.1, -0.1), so moving one means
    /// moving it in each layer that uses it.
    /// </summary>
    public static readonly Sprite Ice = Glossy.Make("bubble-cover-ice", new List<SpriteLayer>
    {
        new(Shape.RegularPolygon(6, 0.98f, 0), Color.Hex("#D8F4FF").WithAlpha(0.42f), Color.Hex("#F4FCFF").WithAlpha(0.95f), 0.07f, 0.01f),
        new(Shape.Polygon(new(0, 0.92f), new(0.3f, 0.2f), new(-0.1f, -0.1f)), Color.White.WithAlpha(0.35f)),
        new(Shape.Polygon(new(0.85f, -0.45f), new(0.3f, 0.2f), new(0.1f, -0.5f)), Color.Hex("#9EDCF5").WithAlpha(0.35f)),
        new(Shape.Polygon(new(-0.85f, -0.45f), new(-0.1f, -0.1f), new(0, -0.92f)), Color.Hex("#BFE9FA").WithAlpha(0.3f)),
        new(Shape.Segment(new(-0.55f, 0.15f), new(-0.1f, -0.1f), 0.04f), Color.White.WithAlpha(0.8f)),
        new(Shape.Segment(new(-0.1f, -0.1f), new(0.3f, 0.2f), 0.04f), Color.White.WithAlpha(0.8f)),
        new(Shape.Segment(new(0.3f, 0.2f), new(0.45f, 0.62f), 0.03f), Color.White.WithAlpha(0.7f)),
        new(Shape.Star(4, 0.2f, 0.05f, 0, new Vector2(-0.45f, 0.5f)), Color.White, Softness: 0.02f),
        new(Shape.Star(4, 0.12f, 0.03f, 0, new Vector2(0.5f, -0.3f)), Color.White.WithAlpha(0.9f), Softness: 0.02f),
    });

    public static readonly Sprite Cloud = Glossy.Make("bubble-cover-cloud", Puffs());

    static List<SpriteLayer> Puffs()
    {
        (Vector2 At, float R)[] puffs = { (new(-0.45f, -0.2f), 0.5f), (new(0.45f, -0.22f), 0.5f), (new(-0.1f, 0.3f), 0.56f), (new(0.38f, 0.32f), 0.4f), (new(0, -0.38f), 0.5f), (new(-0.52f, 0.3f), 0.34f) };
        var layers = new List<SpriteLayer>();
        // Shades for all puffs go down before any puff, so none darkens a neighbour and they show
        // just round the cloud's outer edge.
        foreach (var (at, r) in puffs) layers.Add(new(Shape.Circle(r + 0.05f, at + new Vector2(0.02f, -0.06f)), Color.Hex("#6F86A8").WithAlpha(0.55f), Softness: 0.1f));
        // Each puff is lit from its own upper left, with the gradient scaled to its radius: 0.75
        // for a puff of 0.5.
        foreach (var (at, r) in puffs) layers.Add(new(Shape.Circle(r, at), Paint.Radial(Color.White, Color.Hex("#D2DDEE"), at + new Vector2(-0.12f, 0.16f), r * 1.5f), Softness: 0.03f));
        layers.Add(new(Shape.Ellipse(new Vector2(0.3f, 0.12f), new Vector2(-0.2f, 0.55f)), Color.White.WithAlpha(0.9f), Softness: 0.15f));
        return layers;
    }
}
