using System.Numerics;
using EcoArcade.Platform.Rendering;
using Raylib_cs;
using Color = EcoArcade.Platform.Rendering.Color;

namespace EcoArcade.Desktop.Drawing;

/// <summary>Draws laid-out text centred in a box, with an optional outline and drop shadow.</summary>
public sealed class TextPainter
{
    // Four diagonal copies read as an even outline at these widths and cost half of eight.
    static readonly Vector2[] OutlineDirections = { new(1, 1), new(-1, 1), new(1, -1), new(-1, -1) };

    readonly FontLibrary fonts;
    readonly DrawList list;

    public TextPainter(FontLibrary fonts, DrawList list)
    {
        this.fonts = fonts;
        this.list = list;
        Layouts = new TextLayoutCache(fonts.Advance);
    }

    public TextLayoutCache Layouts { get; }

    /// <param name="center">Box centre in window pixels (y down).</param>
    /// <param name="boxWidth">Box width in pixels (0: none), which aligned lines keep to and wrapped lines fill.</param>
    public void Draw(string text, Vector2 center, float boxWidth, bool wrap, float size, TextAlign align, float lineSpacing,
        Color color, Color outline, Color shadow, float alpha = 1f)
    {
        if (size < 1f || string.IsNullOrEmpty(text) || color.A * alpha <= 0) return;
        var layout = Layouts.Get(text, wrap && boxWidth > 0 ? boxWidth / size : 0);
        if (shadow.A > 0)
        {
            float d = MathF.Max(1f, size * 0.06f);
            DrawLines(layout, center + new Vector2(d, d), boxWidth, size, align, lineSpacing, Colors.Premultiplied(shadow, alpha));
        }
        if (outline.A > 0)
        {
            float d = MathF.Max(0.75f, size * 0.045f);
            var o = Colors.Premultiplied(outline, alpha);
            foreach (var dir in OutlineDirections) DrawLines(layout, center + dir * d, boxWidth, size, align, lineSpacing, o);
        }
        DrawLines(layout, center, boxWidth, size, align, lineSpacing, Colors.Premultiplied(color, alpha));
    }

    void DrawLines(TextLayout layout, Vector2 center, float boxWidth, float size, TextAlign align, float lineSpacing, Raylib_cs.Color tint)
    {
        float step = size * lineSpacing;
        float total = size + (layout.Lines.Length - 1) * step;
        float top = center.Y - total / 2;
        float spacing = fonts.UnitSpacing * size;
        for (int i = 0; i < layout.Lines.Length; i++)
        {
            var line = layout.Lines[i];
            if (line.Length == 0) continue;
            float width = layout.Widths[i] * size - spacing;
            float left = boxWidth <= 0 || align == TextAlign.Center ? center.X - width / 2
                : align == TextAlign.Left ? center.X - boxWidth / 2
                : center.X + boxWidth / 2 - width;
            list.Text(fonts.Font, line, new Vector2(MathF.Round(left), MathF.Round(top + i * step)), size, spacing, tint, width);
        }
    }
}
