using Raylib_cs;

namespace EcoArcade.Desktop.Drawing.Painters;

/// <summary>A rectangle round a picture's middle without a see-through pixel: whatever lies wholly under it when
/// it is drawn need not be drawn at all.</summary>
public static class OpaqueCore
{
    /// <summary>Texels kept clear of the edge: filtering and smaller copies blend in the pixels beyond it.</summary>
    const int Margin = 4;

    /// <param name="rgba">Premultiplied pixels, rows top first.</param>
    /// <returns>From 0 to 1 along each side; empty when the middle is see-through.</returns>
    public static Rectangle Of(byte[] rgba, int width, int height)
    {
        int cx = width / 2, cy = height / 2;
        bool Solid(int x, int y) => rgba[(y * width + x) * 4 + 3] == 255;
        if (width == 0 || height == 0 || !Solid(cx, cy)) return default;
        int left = cx, right = cx, top = cy, bottom = cy;
        while (left > 0 && Solid(left - 1, cy)) left--;
        while (right < width - 1 && Solid(right + 1, cy)) right++;
        while (top > 0 && Solid(cx, top - 1)) top--;
        while (bottom < height - 1 && Solid(cx, bottom + 1)) bottom++;
        // Narrowed from the side with the most see-through pixels for its length until none is left.
        while (true)
        {
            float l = Holes(left, top, 0, 1, bottom - top + 1), r = Holes(right, top, 0, 1, bottom - top + 1);
            float t = Holes(left, top, 1, 0, right - left + 1), b = Holes(left, bottom, 1, 0, right - left + 1);
            if (l + r + t + b == 0) break;
            float most = MathF.Max(MathF.Max(l / (bottom - top + 1), r / (bottom - top + 1)), MathF.Max(t / (right - left + 1), b / (right - left + 1)));
            if (most == l / (bottom - top + 1)) left++;
            else if (most == r / (bottom - top + 1)) right--;
            else if (most == t / (right - left + 1)) top++;
            else bottom--;
            if (left > right || top > bottom) return default;
        }
        left += Margin;
        top += Margin;
        right -= Margin;
        bottom -= Margin;
        if (left > right || top > bottom) return default;
        return new Rectangle(left / (float)width, top / (float)height, (right + 1 - left) / (float)width, (bottom + 1 - top) / (float)height);

        int Holes(int x, int y, int dx, int dy, int count)
        {
            int n = 0;
            for (int i = 0; i < count; i++, x += dx, y += dy)
                if (!Solid(x, y)) n++;
            return n;
        }
    }
}
