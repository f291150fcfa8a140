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
        for (int y = Math.Max(0, rowStart); y < Math.Min(h, rowEnd); y++)
        for (int x = 0; x < w; x++)
        {
            var p = new Vector2(((x + 0.5f) / w * 2f - 1f), (1f - (y + 0.5f) / h * 2f));
            Vector4 acc = Vector4.Zero; // premultiplied
            // Indexed: an enumerator per pixel would be an allocation per pixel.
            for (int l = 0; l < layers.Count; l++)
            {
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

    static float Coverage(float d, float aa) => Math.Clamp(0.5f - d / aa, 0f, 1f);

    static Vector4 Premul(Color c, float cover)
    {
        float a = c.A * cover;
        return new Vector4(c.R * a, c.G * a, c.B * a, a);
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
