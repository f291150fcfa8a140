using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace EcoArcade.Desktop.Drawing.Textures;

/// <summary>Layouts by text and width-to-size ratio, so a text that did not change costs no work or memory. A
/// layout no frame asked for again (a counter's passing value) or none asked for in a while is let go, and a
/// one-line layout let go is refilled for a new text as long: texts that change every frame cost no memory either.
/// </summary>
public sealed class TextLayoutCache
{
    const int Limit = 2048, IdleFrames = 300, SweepEvery = 60, MostSpare = 16, Room = 64;

    struct Entry
    {
        public TextLayout Layout;
        public long FirstFrame, LastFrame;
    }

    readonly Dictionary<(string Text, int Ratio), Entry> layouts = new();
    readonly Func<int, float> advance;
    // Layouts first asked for in this frame and in the one before; one-line layouts let go.
    List<(string, int)> fresh = new(Room), waiting = new(Room);
    readonly List<(string, int)> idle = new(Room);
    readonly List<TextLayout> spare = new();
    long frame;

    public TextLayoutCache(Func<int, float> advance) => this.advance = advance;

    public int Count => layouts.Count;

    /// <summary>Before a frame's texts are laid out.</summary>
    public void Prepare()
    {
        frame++;
        foreach (var key in waiting)
            if (layouts.TryGetValue(key, out var entry) && entry.LastFrame == entry.FirstFrame) LetGo(key);
        waiting.Clear();
        (waiting, fresh) = (fresh, waiting);
        if (frame % SweepEvery != 0) return;
        foreach (var (key, entry) in layouts)
            if (frame - entry.LastFrame > IdleFrames) idle.Add(key);
        foreach (var key in idle) LetGo(key);
        idle.Clear();
    }

    /// <param name="maxWidth">Wrap width in font sizes, 0 for no wrapping.</param>
    public TextLayout Get(string text, float maxWidth)
    {
        var natural = Lookup(text, 0);
        // A text that fits keeps one layout whatever its box, so a tweened size costs nothing.
        if (maxWidth <= 0 || Widest(natural) <= maxWidth) return natural;
        // Widths in eighths of the size: a tweened scale changes width and size together and keeps its layout.
        return Lookup(text, Math.Max(1, (int)(maxWidth * 8)));
    }

    TextLayout Lookup(string text, int ratio)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(layouts, (text, ratio));
        if (!Unsafe.IsNullRef(ref entry))
        {
            entry.LastFrame = frame;
            return entry.Layout;
        }
        // Texts that never come back would grow this without bound.
        if (layouts.Count >= Limit) layouts.Clear();
        var layout = ratio == 0 ? Refilled(text) : null;
        layout ??= TextLayout.Build(text, ratio / 8f, advance);
        layouts[(text, ratio)] = new Entry { Layout = layout, FirstFrame = frame, LastFrame = frame };
        fresh.Add((text, ratio));
        return layout;
    }

    TextLayout? Refilled(string text)
    {
        for (int i = 0; i < spare.Count; i++)
        {
            var layout = spare[i];
            if (!layout.TryRefill(text, advance)) continue;
            spare[i] = spare[^1];
            spare.RemoveAt(spare.Count - 1);
            return layout;
        }
        return Taken(text);
    }

    /// <summary>A counter's value shown neither in this frame nor the last lends its layout to the next value: else
    /// every new score would build a layout while the old ones wait out their idle time; a text still on screen
    /// keeps its own.</summary>
    TextLayout? Taken(string text)
    {
        foreach (var (key, entry) in layouts)
        {
            if (key.Ratio != 0 || entry.LastFrame >= frame - 1 || !entry.Layout.TryRefill(text, advance)) continue;
            layouts.Remove(key);
            return entry.Layout;
        }
        return null;
    }

    void LetGo((string, int) key)
    {
        if (layouts.Remove(key, out var entry) && entry.Layout.Lines.Length == 1 && spare.Count < MostSpare) spare.Add(entry.Layout);
    }

    static float Widest(TextLayout layout)
    {
        float w = 0;
        foreach (var line in layout.Widths) w = MathF.Max(w, line);
        return w;
    }
}
