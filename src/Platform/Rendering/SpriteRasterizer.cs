using System.Numerics;

namespace EcoArcade.Platform.Rendering;

/// <summary>Paints a sprite's layers into straight-alpha RGBA bytes, rows from the top, with smooth edges.</summary>
public static class SpriteRasterizer
{
    public static byte[] Rasterize(Sprite sprite)
    {
        var rgba = new byte[sprite.PixelWidth * sprite.PixelHeight * 4];
        RasterizeRows(sprite, rgba, 0, sprite.PixelHeight);
        return rgba;
    }

    /// <summary>Paints rows [rowStart, rowEnd) into a buffer of PixelWidth x PixelHeight x 4 bytes, so one large
    /// sprite can be painted by several threads.</summary>
    public static void RasterizeRows(Sprite sprite, byte[] rgba, int rowStart, int rowEnd)
    {
        int w = sprite.PixelWidth, h = sprite.PixelHeight;
        // The unit box is stretched to the sprite's shape, so edges are smoothed over the shorter side's pixel.
        float pixel = 2f / Math.Min(w, h);
        var layers = sprite.Layers;
        // Most layers cover a small part of the picture: outside its reach a layer is not asked at all.
        Span<(Vector2 Min, Vector2 Max)> reach = layers.Count <= 64 ? stackalloc (Vector2, Vector2)[layers.Count] : new (Vector2, Vector2)[layers.Count];
        for (int l = 0; l < layers.Count; l++) reach[l] = Reach(layers[l].Shape, (pixel + layers[l].Softness) / 2 + pixel);
        for (int y = Math.Max(0, rowStart); y < Math.Min(h, rowEnd); y++)
        for (int x = 0; x < w; x++)
        {
            var p = new Vector2(((x + 0.5f) / w * 2f - 1f), (1f - (y + 0.5f) / h * 2f));
            Vector4 acc = Vector4.Zero; // premultiplied
            // Indexed: an enumerator per pixel would be an allocation per pixel.
            for (int l = 0; l < layers.Count; l++)
            {
                var (min, max) = reach[l];
                if (p.X < min.X || p.X > max.X || p.Y < min.Y || p.Y > max.Y) continue;
                var layer = layers[l];
                float d = layer.Shape.Distance(p);
                float aa = pixel + layer.Softness;
                float outer = Coverage(d, aa);
                if (outer <= 0) continue;
                var fill = layer.Fill.At(p);
                Vector4 src;
                if (layer.OutlineWidth > 0)
                {
                    float inner = Coverage(d + layer.OutlineWidth, aa);
                    var o = layer.Outline;
                    src = Premul(fill, inner) + Premul(o, MathF.Max(0, outer - inner));
                }
                else src = Premul(fill, outer);
                acc = src + acc * (1f - src.W);
            }
            int i = (y * w + x) * 4;
            float a = Math.Clamp(acc.W, 0, 1);
            if (a > 0)
            {
                rgba[i] = ToByte(acc.X / a);
                rgba[i + 1] = ToByte(acc.Y / a);
                rgba[i + 2] = ToByte(acc.Z / a);
            }
            rgba[i + 3] = ToByte(a);
        }
    }

    static readonly (Vector2, Vector2) Everywhere = (new Vector2(float.NegativeInfinity), new Vector2(float.PositiveInfinity));

    /// <summary>A box holding every point whose distance from the shape is below <paramref name="distance"/>; a
    /// layer covers nothing where its distance is at least half its edge's smoothing.</summary>
    static (Vector2 Min, Vector2 Max) Reach(Shape shape, float distance) => shape switch
    {
        CircleShape c => Around(c.Center, new Vector2(c.Radius + distance)),
        EllipseShape e when MathF.Min(e.Radii.X, e.Radii.Y) > 0 => Around(e.Center, e.Radii * (1 + distance / MathF.Min(e.Radii.X, e.Radii.Y))),
        RoundRectShape r when r.Corner >= 0 => Around(r.Center, Vector2.Abs(r.HalfSize) + new Vector2(distance)),
        RingShape r => Around(r.Center, new Vector2(MathF.Abs(r.Radius) + MathF.Abs(r.Thickness) / 2 + distance)),
        SegmentShape g => (Vector2.Min(g.A, g.B) - new Vector2(MathF.Abs(g.Thickness) / 2 + distance), Vector2.Max(g.A, g.B) + new Vector2(MathF.Abs(g.Thickness) / 2 + distance)),
        PolygonShape { Points.Length: > 0 } p => Around(p.Points, distance),
        CutShape c => Reach(c.Shape, distance),
        _ => Everywhere,
    };

    static (Vector2, Vector2) Around(Vector2 center, Vector2 half) => (center - half, center + half);

    static (Vector2, Vector2) Around(Vector2[] points, float distance)
    {
        Vector2 min = points[0], max = points[0];
        foreach (var q in points)
        {
            min = Vector2.Min(min, q);
            max = Vector2.Max(max, q);
        }
        return (min - new Vector2(distance), max + new Vector2(distance));
    }

    static float Coverage(float d, float aa) => Math.Clamp(0.5f - d / aa, 0f, 1f);

    static Vector4 Premul(Color c, float cover)
    {
        float a = c.A * cover;
        return new Vector4(c.R * a, c.G * a, c.B * a, a);
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
