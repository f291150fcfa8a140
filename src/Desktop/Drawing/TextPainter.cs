using System.Numerics;
using EcoArcade.Platform.Rendering;
using Raylib_cs;
using Color = EcoArcade.Platform.Rendering.Color;

namespace EcoArcade.Desktop.Drawing;

/// <summary>Draws laid-out text centred in a box, with an optional outline and drop shadow, in the face it asks for.</summary>
public sealed class TextPainter
{
    // Four diagonal copies read as an even outline at these widths and cost half of eight.
    static readonly Vector2[] OutlineDirections = { new(1, 1), new(-1, 1), new(1, -1), new(-1, -1) };

    readonly FontLibrary body, title;
    readonly TextLayoutCache titleLayouts;
    readonly DrawList list;

    /// <param name="title">The display face; null draws titles in the reading face.</param>
    public TextPainter(FontLibrary body, FontLibrary? title, DrawList list)
    {
        this.body = body;
        this.list = list;
        this.title = title ?? body;
        Layouts = new TextLayoutCache(body.Advance);
        titleLayouts = title == null ? Layouts : new TextLayoutCache(title.Advance);
    }

    public TextLayoutCache Layouts { get; }

    /// <param name="center">Box centre in window pixels (y down).</param>
    /// <param name="boxWidth">Box width in pixels (0: none), which aligned lines keep to and wrapped lines fill.</param>
    public void Draw(string text, Vector2 center, float boxWidth, bool wrap, float size, TextAlign align, float lineSpacing,
        Color color, Color outline, Color shadow, float alpha = 1f, TextFace face = TextFace.Body)
    {
        if (size < 1f || string.IsNullOrEmpty(text) || color.A * alpha <= 0) return;
        var (font, layouts) = face == TextFace.Title ? (title, titleLayouts) : (body, Layouts);
        var layout = layouts.Get(text, wrap && boxWidth > 0 ? boxWidth / size : 0);
        if (shadow.A > 0)
        {
            float d = MathF.Max(1f, size * 0.06f);
            DrawLines(font, layout, center + new Vector2(d, d), boxWidth, size, align, lineSpacing, Colors.Premultiplied(shadow, alpha));
        }
        if (outline.A > 0)
        {
            float d = MathF.Max(0.75f, size * 0.045f);
            var o = Colors.Premultiplied(outline, alpha);
            foreach (var dir in OutlineDirections) DrawLines(font, layout, center + dir * d, boxWidth, size, align, lineSpacing, o);
        }
        DrawLines(font, layout, center, boxWidth, size, align, lineSpacing, Colors.Premultiplied(color, alpha));
    }

    void DrawLines(FontLibrary font, TextLayout layout, Vector2 center, float boxWidth, float size, TextAlign align, float lineSpacing, Raylib_cs.Color tint)
    {
        float step = size * lineSpacing;
        float total = size + (layout.Lines.Length - 1) * step;
        float top = center.Y - total / 2;
        float spacing = font.UnitSpacing * size;
        for (int i = 0; i < layout.Lines.Length; i++)
        {
            var line = layout.Lines[i];
            if (line.Length == 0) continue;
            float width = layout.Widths[i] * size - spacing;
            float left = boxWidth <= 0 || align == TextAlign.Center ? center.X - width / 2
                : align == TextAlign.Left ? center.X - boxWidth / 2
                : center.X + boxWidth / 2 - width;
            list.Text(font.Font, line, new Vector2(MathF.Round(left), MathF.Round(top + i * step)), size, spacing, tint, width);
        }
    }
}
