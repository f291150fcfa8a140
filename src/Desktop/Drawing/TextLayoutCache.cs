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
        // Widths in eighths of the size: a tweened scale changes width and size together and keeps its layout.
        int ratio = maxWidth > 0 ? Math.Max(1, (int)(maxWidth * 8)) : 0;
        if (layouts.TryGetValue((text, ratio), out var layout)) return layout;
        // Texts that change every frame (counters) would grow this without bound.
        if (layouts.Count >= Limit) layouts.Clear();
        layout = TextLayout.Build(text, ratio / 8f, advance);
        layouts[(text, ratio)] = layout;
        return layout;
    }
}
