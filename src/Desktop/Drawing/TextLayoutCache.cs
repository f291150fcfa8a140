namespace EcoArcade.Desktop.Drawing;

/// <summary>Layouts by text and width-to-size ratio, so a text that did not change costs no work or memory.</summary>
public sealed class TextLayoutCache
{
    const int Limit = 2048;
    readonly Dictionary<(string Text, int Ratio), TextLayout> layouts = new();
    readonly Func<int, float> advance;

    public TextLayoutCache(Func<int, float> advance) => this.advance = advance;

    public int Count => layouts.Count;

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
        if (layouts.TryGetValue((text, ratio), out var layout)) return layout;
        // Texts that change every frame (counters) would grow this without bound.
        if (layouts.Count >= Limit) layouts.Clear();
        layout = TextLayout.Build(text, ratio / 8f, advance);
        layouts[(text, ratio)] = layout;
        return layout;
    }

    static float Widest(TextLayout layout)
    {
        float w = 0;
        foreach (var line in layout.Widths) w = MathF.Max(w, line);
        return w;
    }
}
