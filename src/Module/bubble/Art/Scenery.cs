/*
 * Collects the layers of one landscape and turns them into a sprite. The constructor lays down the
 * sky, each further call adds layers on top of those before it and returns the same object so
 * calls can be chained, and Build ends the chain. Positions run from -1 to 1 on both axes.
 * Scattered details come from fixed multipliers instead of a random generator, so the same
 * arguments give the same picture.
 */
namespace EcoArcade.Module.Bubbles.Art;

/// <summary>Building blocks of the level backgrounds: a sky, a sun or moon, soft clouds, rolling bands of land or
/// water, each a layer of the portrait picture.</summary>
sealed class Scenery
{
    // The unit box is stretched to 9:16, so a round thing is an ellipse this much flatter in y.
    const float Squash = 1080f / 1920f;
    readonly List<SpriteLayer> layers = new();

    /// <summary>
    /// A radius of 0.1 becomes 0.1 by 0.05625, which is 54 canvas units both ways.
    /// </summary>
    static Shape Round(float r, Vector2 at) => Shape.Ellipse(new Vector2(r, r * Squash), at);

    public Scenery(Color top, Color bottom)
    {
        // Reaches to 1.1, past the box, so that no edge of the sky can show.
        layers.Add(new(Shape.RoundRect(new Vector2(1.1f), 0), Paint.Linear(bottom, top)));
    }

    public Scenery Sun(Vector2 at, float radius, Color color, float glow = 0.35f)
    {
        // The glow goes under the disc, three times as wide and at half the given strength: the
        // default 0.35 gives an alpha of 0.175.
        layers.Add(new(Round(radius * 3f, at), color.WithAlpha(glow * 0.5f), Softness: radius * 3f));
        layers.Add(new(Round(radius, at), color, Softness: radius * 0.1f));
        return this;
    }

    public Scenery Cloud(Vector2 at, float width, float alpha = 0.6f)
    {
        layers.Add(new(Shape.Ellipse(new Vector2(width, width * 0.14f), at), Color.White.WithAlpha(alpha), Softness: width * 0.25f));
        layers.Add(new(Shape.Ellipse(new Vector2(width * 0.5f, width * 0.14f), at + new Vector2(-width * 0.15f, width * 0.08f)), Color.White.WithAlpha(alpha), Softness: width * 0.2f));
        return this;
    }

    /// <summary>Land or water from the bottom up to a wavy edge at height y (-1 bottom, 1 top).</summary>
    public Scenery Band(float y, float wave, float waves, float phase, Color top, Color bottom, float softness = 0.005f)
    {
        const int n = 24;
        // The outline starts at the bottom right, goes to the bottom left and then follows the
        // wave from left to right; another order would make it cross itself.
        var pts = new List<Vector2> { new(1.1f, -1.1f), new(-1.1f, -1.1f) };
        for (int i = 0; i <= n; i++)
        {
            float x = -1.1f + 2.2f * i / n;
            // The second, quicker sine breaks the regularity. Together they stray at most 1.4
            // times wave from y, so 0.012 gives 0.0168. The waves argument is radians per unit of
            // x, not a count.
            pts.Add(new Vector2(x, y + wave * MathF.Sin(x * waves + phase) + wave * 0.4f * MathF.Sin(x * waves * 2.3f + phase * 1.7f)));
        }
        layers.Add(new(Shape.Polygon(pts.ToArray()), Paint.Linear(bottom, top), Softness: softness));
        return this;
    }

    /// <summary>Short light streaks on water.</summary>
    public Scenery Glints(float y, float spread, Color color, int count = 6)
    {
        for (int i = 0; i < count; i++)
        {
            // Multiplying by 0.618 and keeping the fraction spreads the streaks without visible
            // rows: the first three land at x -0.8, 0.19 and -0.42.
            float x = -0.8f + 1.6f * ((i * 0.618f) % 1f);
            float dy = -spread * ((i * 0.377f) % 1f);
            layers.Add(new(Shape.Ellipse(new Vector2(0.1f + 0.05f * (i % 3), 0.006f), new Vector2(x, y + dy)), color, Softness: 0.01f));
        }
        return this;
    }

    public Scenery Peaks(float baseY, Color color, params (float X, float Height)[] peaks)
    {
        // List peaks from left to right with feet that don't overlap, or the outline doubles back.
        // The body goes 0.3 below baseY, so a band added later should start within that depth to
        // hide its lower edge.
        var pts = new List<Vector2> { new(1.1f, baseY - 0.3f), new(-1.1f, baseY - 0.3f), new(-1.1f, baseY) };
        foreach (var (x, h) in peaks) { pts.Add(new Vector2(x - h * 0.55f, baseY)); pts.Add(new Vector2(x, baseY + h)); pts.Add(new Vector2(x + h * 0.55f, baseY)); }
        pts.Add(new Vector2(1.1f, baseY));
        layers.Add(new(Shape.Polygon(pts.ToArray()), Paint.Linear(color.Scaled(0.85f), color), Softness: 0.004f));
        return this;
    }

    public Scenery Dots(Color color, float size, int count, float fromY, float toY, int seed)
    {
        for (int i = 0; i < count; i++)
        {
            // The seed shifts the pattern and must not be negative, since the fractions would then
            // be negative too. The value v sets both height and size, so dots grow towards toY,
            // from 0.6 to 1 times the size.
            float u = ((i + seed) * 0.618034f) % 1f, v = ((i * 7 + seed) * 0.414214f) % 1f;
            layers.Add(new(Round(size * (0.6f + 0.4f * v), new Vector2(-0.95f + 1.9f * u, fromY + (toY - fromY) * v)), color, Softness: size * 0.4f));
        }
        return this;
    }

    public Scenery Reeds(float y, Color color, int count, int seed)
    {
        for (int i = 0; i < count; i++)
        {
            float x = -1f + 2f * (((i + seed) * 0.618034f) % 1f);
            // Reeds stand 0.12 to 0.2 above y, and their feet start 0.1 below it.
            float h = 0.12f + 0.08f * (((i * 3 + seed) * 0.414214f) % 1f);
            layers.Add(new(Shape.Segment(new Vector2(x, y - 0.1f), new Vector2(x + 0.02f, y + h), 0.012f), color));
        }
        return this;
    }

    public Scenery Layer(SpriteLayer layer)
    {
        layers.Add(layer);
        return this;
    }

    /// <summary>
    /// Call this last, once all layers are in.
    /// </summary>
    public Sprite Build(string name) => new(name, new Vector2(1080, 1920), layers, 768);
}
