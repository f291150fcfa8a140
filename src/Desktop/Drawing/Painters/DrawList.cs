using System.Numerics;
using Raylib_cs;

namespace EcoArcade.Desktop.Drawing.Painters;

/// <summary>
/// A frame's flat drawing (sprites, texts, particles, bolts, the UI) held back as plain records, in order, each with
/// a hash of what it draws and the window rectangle it may touch, so that what has not changed for a while can be
/// drawn once into a picture (<see cref="SettledLayer"/>).
/// </summary>
public sealed unsafe class DrawList
{
    enum Kind : byte { Quad, OpaqueQuad, Radial, Line, Text }

    readonly record struct Command(Kind Kind, Texture2D Texture, Rectangle Source, Rectangle Dest, Vector2 Origin,
        float Rotation, Color Tint, int[]? Codepoints, Font Font);

    // Bilinear sampling and antialiased edges reach a little past a record's own rectangle.
    const float Bleed = 2f;

    /// <summary>Records a busy frame holds: lists this large from the start do not grow in the middle of play.</summary>
    public const int Room = 1024;

    readonly List<Command> commands = new(Room);
    readonly List<int> hashes = new(Room);
    readonly List<(object Owner, int Part)> keys = new(Room);
    object owner = new();
    int part;
    readonly List<Rectangle> bounds = new(Room);
    // The four corners of a turned record's content, for a closer test than its bounds give.
    readonly List<(Vector2 A, Vector2 B, Vector2 C, Vector2 D)> corners = new(Room);
    // Records that hide what lies wholly under a rectangle of theirs.
    readonly List<(int Index, Rectangle Place)> covers = new();

    public int Count => commands.Count;

    public int HashOf(int index) => hashes[index];

    /// <summary>What drew the record, and which of its records it was: the same thing from one frame to the next
    /// wherever it lands in the list.</summary>
    public (object Owner, int Part) KeyOf(int index) => keys[index];

    /// <summary>Names the thing whose records follow.</summary>
    public void BeginOwner(object thing)
    {
        owner = thing;
        part = 0;
    }

    /// <summary>Window pixels the record may change.</summary>
    public Rectangle BoundsOf(int index) => bounds[index];

    public static bool Overlap(Rectangle a, Rectangle b)
        => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    /// <summary>Whether two records may touch the same pixel: their bounds overlap, and no side of either
    /// (turned) outline keeps them apart.</summary>
    public bool Touch(int i, int j)
    {
        if (!Overlap(bounds[i], bounds[j])) return false;
        var p = corners[i];
        var q = corners[j];
        return !Apart(p, q) && !Apart(q, p);
    }

    /// <summary>True when a side of <paramref name="p"/> has all of <paramref name="q"/> more than a pixel beyond it.</summary>
    static bool Apart((Vector2 A, Vector2 B, Vector2 C, Vector2 D) p, (Vector2 A, Vector2 B, Vector2 C, Vector2 D) q)
        => Beyond(p.A, p.B, p.D, q) || Beyond(p.B, p.D, p.A, q) || Beyond(p.D, p.C, p.A, q) || Beyond(p.C, p.A, p.B, q);

    /// <summary>All of q lies on the far side of the edge from..to, away from the inner point.</summary>
    static bool Beyond(Vector2 from, Vector2 to, Vector2 inner, (Vector2 A, Vector2 B, Vector2 C, Vector2 D) q)
    {
        var edge = to - from;
        var normal = Vector2.Normalize(new Vector2(-edge.Y, edge.X));
        if (Vector2.Dot(inner - from, normal) > 0) normal = -normal;
        float least = MathF.Min(MathF.Min(Vector2.Dot(q.A - from, normal), Vector2.Dot(q.B - from, normal)),
            MathF.Min(Vector2.Dot(q.C - from, normal), Vector2.Dot(q.D - from, normal)));
        return least > 1;
    }

    public void Clear()
    {
        commands.Clear();
        hashes.Clear();
        bounds.Clear();
        corners.Clear();
        keys.Clear();
        covers.Clear();
    }

    /// <summary>The record just added leaves nothing of what was drawn before it wholly inside
    /// <paramref name="place"/> (window pixels) in sight.</summary>
    public void Cover(Rectangle place) => covers.Add((commands.Count - 1, place));

    /// <summary>Leaves out every record that a later one covers: nothing of it would be seen, and a thing moving
    /// unseen under a card would keep the card from settling.</summary>
    public void DropHidden()
    {
        if (covers.Count == 0) return;
        int kept = 0;
        for (int i = 0; i < commands.Count; i++)
        {
            if (Hidden(i)) continue;
            commands[kept] = commands[i];
            hashes[kept] = hashes[i];
            keys[kept] = keys[i];
            bounds[kept] = bounds[i];
            corners[kept] = corners[i];
            kept++;
        }
        int gone = commands.Count - kept;
        commands.RemoveRange(kept, gone);
        hashes.RemoveRange(kept, gone);
        keys.RemoveRange(kept, gone);
        bounds.RemoveRange(kept, gone);
        corners.RemoveRange(kept, gone);
        covers.Clear();
    }

    bool Hidden(int i)
    {
        var b = bounds[i];
        foreach (var (index, place) in covers)
            if (index > i && b.X >= place.X && b.Y >= place.Y && b.X + b.Width <= place.X + place.Width && b.Y + b.Height <= place.Y + place.Height)
                return true;
        return false;
    }

    /// <param name="content">The part of the whole texture with anything in it, from 0 to 1 along each side.</param>
    public void Quad(Texture2D texture, Rectangle source, Rectangle dest, Vector2 origin, float rotation, Color tint, bool opaque,
        Rectangle content)
    {
        // Only a picture shown whole (or mirrored) maps its content box simply onto the quad.
        bool whole = source.X == 0 && source.Y == 0 && MathF.Abs(source.Width) == texture.Width && source.Height == texture.Height;
        if (!whole) content = new Rectangle(0, 0, 1, 1);
        else if (source.Width < 0) content.X = 1 - content.X - content.Width;
        var from = new Vector2(content.X * dest.Width, content.Y * dest.Height) - origin;
        var to = from + new Vector2(content.Width * dest.Width, content.Height * dest.Height);
        var (sin, cos) = MathF.SinCos(rotation * MathF.PI / 180f);
        Vector2 Turn(float x, float y) => new(dest.X + x * cos - y * sin, dest.Y + x * sin + y * cos);
        Vector2 a = Turn(from.X, from.Y), b = Turn(to.X, from.Y), c = Turn(from.X, to.Y), d = Turn(to.X, to.Y);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        Add(new Command(opaque ? Kind.OpaqueQuad : Kind.Quad, texture, source, dest, origin, rotation, tint, null, default),
            new Rectangle(min, max - min), (a, b, c, d));
    }

    /// <param name="center">Window pixels (y down).</param>
    public void Radial(Texture2D texture, Vector2 center, Vector2 size, float angle, float amount, Color tint)
        => Add(new Command(Kind.Radial, texture, default, new Rectangle(center, size), new Vector2(amount, 0), angle, tint, null, default),
            Around(center, size.Length() / 2));

    public void Line(Vector2 from, Vector2 to, float width, Color tint)
        => Add(new Command(Kind.Line, default, default, new Rectangle(from.X, from.Y, to.X, to.Y), default, width, tint, null, default),
            new Rectangle(MathF.Min(from.X, to.X) - width, MathF.Min(from.Y, to.Y) - width, MathF.Abs(to.X - from.X) + 2 * width, MathF.Abs(to.Y - from.Y) + 2 * width));

    /// <param name="codepoints">Kept, not copied: the caller hands over an array that does not change this frame.</param>
    /// <param name="width">The line's width in pixels.</param>
    public void Text(Font font, int[] codepoints, Vector2 at, float size, float spacing, Color tint, float width)
        => Add(new Command(Kind.Text, default, default, new Rectangle(at.X, at.Y, size, spacing), default, 0, tint, codepoints, font),
            new Rectangle(at.X - size * 0.25f, at.Y - size * 0.25f, width + size * 0.5f, size * 1.5f));

    static Rectangle Around(Vector2 center, float radius) => new(center.X - radius, center.Y - radius, 2 * radius, 2 * radius);

    void Add(in Command c, Rectangle reach) => Add(c, reach, (new Vector2(reach.X, reach.Y), new Vector2(reach.X + reach.Width, reach.Y),
        new Vector2(reach.X, reach.Y + reach.Height), new Vector2(reach.X + reach.Width, reach.Y + reach.Height)));

    /// <param name="outline">Corners in the order top-left, top-right, bottom-left, bottom-right of the record's own box.</param>
    void Add(in Command c, Rectangle reach, (Vector2 A, Vector2 B, Vector2 C, Vector2 D) outline)
    {
        var h = new HashCode();
        h.Add(c.Kind);
        h.Add(c.Texture.Id);
        h.Add(c.Font.Texture.Id);
        Add(ref h, c.Source);
        Add(ref h, c.Dest);
        h.Add(c.Origin.X);
        h.Add(c.Origin.Y);
        h.Add(c.Rotation);
        h.Add(c.Tint.R | c.Tint.G << 8 | c.Tint.B << 16 | c.Tint.A << 24);
        // By content: a layout's arrays are refilled for new texts once no frame shows them.
        if (c.Codepoints != null)
            foreach (int cp in c.Codepoints) h.Add(cp);
        hashes.Add(h.ToHashCode());
        bounds.Add(new Rectangle(reach.X - Bleed, reach.Y - Bleed, reach.Width + 2 * Bleed, reach.Height + 2 * Bleed));
        corners.Add(outline);
        keys.Add((owner, part++));
        commands.Add(c);
    }

    static void Add(ref HashCode h, Rectangle r)
    {
        h.Add(r.X);
        h.Add(r.Y);
        h.Add(r.Width);
        h.Add(r.Height);
    }

    /// <summary>Draws every record under premultiplied blending.</summary>
    public void Replay() => Replay(null, false);

    /// <summary>Draws, under premultiplied blending, the records whose flag is <paramref name="flagged"/> (records
    /// past the end of the flags count as not flagged).</summary>
    public void Replay(List<bool>? flags, bool flagged) => Replay(flags, flagged, null);

    /// <summary>As above, only the records that may touch <paramref name="within"/>.</summary>
    public void Replay(List<bool>? flags, bool flagged, Rectangle? within)
    {
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        for (int i = 0; i < commands.Count; i++)
        {
            if ((flags != null && i < flags.Count && flags[i]) != flagged) continue;
            if (within is { } place && !Overlap(place, bounds[i])) continue;
            var c = commands[i];
            switch (c.Kind)
            {
                case Kind.Quad: Raylib.DrawTexturePro(c.Texture, c.Source, c.Dest, c.Origin, c.Rotation, c.Tint); break;
                case Kind.OpaqueQuad: OpaqueQuad.Draw(c.Texture, c.Source, c.Dest, c.Origin, c.Rotation, c.Tint); break;
                case Kind.Radial: RadialFill.Draw(c.Texture, c.Dest.Position, c.Dest.Size, c.Rotation, c.Origin.X, c.Tint); break;
                case Kind.Line: Raylib.DrawLineEx(c.Dest.Position, new Vector2(c.Dest.Width, c.Dest.Height), c.Rotation, c.Tint); break;
                case Kind.Text:
                    fixed (int* cp = c.Codepoints)
                        Raylib.DrawTextCodepoints(c.Font, cp, c.Codepoints!.Length, c.Dest.Position, c.Dest.Width, c.Dest.Height, c.Tint);
                    break;
            }
        }
        Raylib.EndBlendMode();
    }
}
