using Raylib_cs;

namespace EcoArcade.Desktop.Drawing;

/// <summary>Window rectangles to draw again, in whole pixels, kept apart (overlapping ones merged) so that no pixel
/// is drawn twice; past <see cref="Most"/> of them, one rectangle around them all is cheaper to draw.</summary>
public sealed class Places
{
    const int Most = 12;

    // Room enough before End merges them: a list growing mid-game allocates on the draw path.
    readonly List<Rectangle> items = new(4 * Most);
    int width, height;

    public List<Rectangle> Items => items;

    public void Begin(int width, int height)
    {
        this.width = width;
        this.height = height;
        items.Clear();
    }

    public void Add(Rectangle r)
    {
        float left = MathF.Max(0, MathF.Floor(r.X)), top = MathF.Max(0, MathF.Floor(r.Y));
        float right = MathF.Min(width, MathF.Ceiling(r.X + r.Width)), bottom = MathF.Min(height, MathF.Ceiling(r.Y + r.Height));
        if (right <= left || bottom <= top) return;
        var place = new Rectangle(left, top, right - left, bottom - top);
        for (int i = 0; i < items.Count; i++)
        {
            if (!DrawList.Overlap(items[i], place)) continue;
            place = Union(place, items[i]);
            items.RemoveAt(i);
            i = -1;
        }
        items.Add(place);
    }

    /// <summary>Call once every rectangle is in.</summary>
    public void End()
    {
        if (items.Count <= Most) return;
        var all = items[0];
        foreach (var p in items) all = Union(all, p);
        items.Clear();
        items.Add(all);
    }

    static Rectangle Union(Rectangle a, Rectangle b)
    {
        float left = MathF.Min(a.X, b.X), top = MathF.Min(a.Y, b.Y);
        return new Rectangle(left, top, MathF.Max(a.X + a.Width, b.X + b.Width) - left, MathF.Max(a.Y + a.Height, b.Y + b.Height) - top);
    }
}
