using EcoArcade.Desktop.Drawing.Painters;
using Raylib_cs;

namespace EcoArcade.Desktop.Drawing.Compositing;

/// <summary>Window rectangles to draw again, in whole pixels, kept apart so that no pixel is drawn twice. Two that
/// overlap become one only when that costs no more pixels than the two; otherwise the newer is cut around the
/// older, so that a small moving thing beside a large one does not redraw the whole box around both. Past
/// <see cref="Most"/> of them, one rectangle around them all is cheaper to draw.</summary>
public sealed class Places
{
    const int Most = 24;

    const float Allowance = 48 * 48;

    // Room enough before End joins them: a list growing mid-game allocates on the draw path.
    readonly List<Rectangle> items = new(4 * Most), pieces = new(4 * Most);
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
        Put(new Rectangle(left, top, right - left, bottom - top));
    }

    void Put(Rectangle place)
    {
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!DrawList.Overlap(item, place)) continue;
            if (Inside(place, item)) return;
            if (Inside(item, place))
            {
                items.RemoveAt(i--);
                continue;
            }
            var union = Union(item, place);
            float covered = Area(item) + Area(place) - Area(Meet(item, place));
            if (Area(union) - covered > MathF.Max(Allowance, covered / 4)) CutAround(place, item);
            else
            {
                items.RemoveAt(i);
                Put(union);
            }
            return;
        }
        items.Add(place);
    }

    /// <summary>Puts the parts of <paramref name="place"/> outside <paramref name="hole"/>: the rows above and
    /// below it, then what lies beside it.</summary>
    void CutAround(Rectangle place, Rectangle hole)
    {
        float top = MathF.Max(place.Y, hole.Y), bottom = MathF.Min(place.Y + place.Height, hole.Y + hole.Height);
        if (place.Y < top) Put(new Rectangle(place.X, place.Y, place.Width, top - place.Y));
        if (bottom < place.Y + place.Height) Put(new Rectangle(place.X, bottom, place.Width, place.Y + place.Height - bottom));
        if (place.X < hole.X) Put(new Rectangle(place.X, top, hole.X - place.X, bottom - top));
        if (hole.X + hole.Width < place.X + place.Width)
            Put(new Rectangle(hole.X + hole.Width, top, place.X + place.Width - hole.X - hole.Width, bottom - top));
    }

    /// <summary>Call once every rectangle is in.</summary>
    public void End()
    {
        if (items.Count <= Most) return;
        // Too many pieces: those that touch become one, as they were before being cut.
        pieces.Clear();
        pieces.AddRange(items);
        items.Clear();
        foreach (var piece in pieces) Join(piece);
        if (items.Count <= Most) return;
        var all = items[0];
        foreach (var p in items) all = Union(all, p);
        items.Clear();
        items.Add(all);
    }

    void Join(Rectangle place)
    {
        for (int i = 0; i < items.Count; i++)
        {
            if (!Touch(items[i], place)) continue;
            place = Union(place, items[i]);
            items.RemoveAt(i);
            i = -1;
        }
        items.Add(place);
    }

    static bool Touch(Rectangle a, Rectangle b)
        => a.X <= b.X + b.Width && b.X <= a.X + a.Width && a.Y <= b.Y + b.Height && b.Y <= a.Y + a.Height;

    static bool Inside(Rectangle inner, Rectangle outer)
        => inner.X >= outer.X && inner.Y >= outer.Y && inner.X + inner.Width <= outer.X + outer.Width && inner.Y + inner.Height <= outer.Y + outer.Height;

    static Rectangle Meet(Rectangle a, Rectangle b)
    {
        float left = MathF.Max(a.X, b.X), top = MathF.Max(a.Y, b.Y);
        return new Rectangle(left, top, MathF.Min(a.X + a.Width, b.X + b.Width) - left, MathF.Min(a.Y + a.Height, b.Y + b.Height) - top);
    }

    static float Area(Rectangle r) => r.Width * r.Height;

    static Rectangle Union(Rectangle a, Rectangle b)
    {
        float left = MathF.Min(a.X, b.X), top = MathF.Min(a.Y, b.Y);
        return new Rectangle(left, top, MathF.Max(a.X + a.Width, b.X + b.Width) - left, MathF.Max(a.Y + a.Height, b.Y + b.Height) - top);
    }
}
