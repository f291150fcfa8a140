namespace EcoArcade.Desktop.Drawing.Textures;

/// <summary>
/// Smaller copies of a premultiplied picture (RGBA, or two channels for a font atlas), each half the last, down to
/// 1 x 1, laid end to end as raylib uploads them. Made on the CPU because the software GL driver builds mipmaps far
/// more slowly.
/// </summary>
public static class MipChain
{
    public static (byte[] Data, int Levels) Build(byte[] rgba, int width, int height, int channels = 4)
    {
        var data = new byte[Size(width, height, channels)];
        Array.Copy(rgba, data, width * height * channels);
        return (data, Fill(data, width, height, channels));
    }

    /// <summary>Bytes of the picture and all its smaller copies: a picture painted into the start of that many
    /// needs no second array for its chain.</summary>
    public static int Size(int width, int height, int channels = 4)
    {
        int total = 0;
        for (int w = width, h = height; ; w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += w * h * channels;
            if (w == 1 && h == 1) return total;
        }
    }

    /// <summary>Makes the smaller copies after the picture at the start of <paramref name="data"/> (of
    /// <see cref="Size"/> bytes); returns the number of levels, the picture's own included.</summary>
    public static int Fill(byte[] data, int width, int height, int channels = 4)
    {
        int n = channels, levels = 1;
        int src = 0, dst = width * height * n;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            for (int y = 0; y < nh; y++)
            for (int x = 0; x < nw; x++)
            {
                int x0 = Math.Min(x * 2, w - 1), x1 = Math.Min(x * 2 + 1, w - 1);
                int y0 = Math.Min(y * 2, h - 1), y1 = Math.Min(y * 2 + 1, h - 1);
                for (int c = 0; c < n; c++)
                {
                    int sum = data[src + (y0 * w + x0) * n + c] + data[src + (y0 * w + x1) * n + c]
                            + data[src + (y1 * w + x0) * n + c] + data[src + (y1 * w + x1) * n + c];
                    data[dst + (y * nw + x) * n + c] = (byte)((sum + 2) / 4);
                }
            }
            src = dst;
            dst += nw * nh * n;
            w = nw;
            h = nh;
            levels++;
        }
        return levels;
    }
}
