using System.Numerics;
using EcoArcade.Desktop.Drawing.Compositing;
using EcoArcade.Desktop.Drawing.Textures;
using EcoArcade.Platform.Rendering;
using Raylib_cs;
using Color = EcoArcade.Platform.Rendering.Color;

namespace EcoArcade.Desktop.Drawing.Painters;

/// <summary>Draws laid-out text centred in a box, with an optional outline and drop shadow, in the face it asks for.</summary>
public sealed class TextPainter : IDisposable
{
    // Four diagonal copies read as an even outline at these widths and cost half of eight.
    static readonly Vector2[] OutlineDirections = { new(1, 1), new(-1, 1), new(1, -1), new(-1, -1) };

    const float Quarters = 4;

    readonly FontLibrary body;
    readonly Func<FontLibrary?> makeTitle;
    FontLibrary? title;
    TextLayoutCache? titleLayouts;
    readonly DrawList list;
    readonly ICompositor frame;

    /// <param name="title">Makes the display face, at the first title drawn (many screens show none); null draws
    /// titles in the reading face.</param>
    /// <param name="seconds">The game's clock, which idle pictures are let go by: an emulated clock steps it alike in
    /// every run.</param>
    public TextPainter(FontLibrary body, Func<FontLibrary?> title, DrawList list, ICompositor frame, Func<double> seconds)
    {
        Pictures = new TextPictures(Raylib.UnloadRenderTexture, seconds);
        this.frame = frame;
        this.body = body;
        this.list = list;
        makeTitle = title;
        Layouts = new TextLayoutCache(body.Advance);
    }

    /// <summary>The display face, once a title has been drawn.</summary>
    public FontLibrary? TitleFace => title == body ? null : title;

    (FontLibrary Font, TextLayoutCache Layouts) Title()
    {
        if (title == null)
        {
            title = makeTitle() ?? body;
            titleLayouts = title == body ? Layouts : new TextLayoutCache(title.Advance);
        }
        return (title, titleLayouts!);
    }

    public TextLayoutCache Layouts { get; }

    public TextPictures Pictures { get; }

    /// <summary>Before a frame's texts are drawn.</summary>
    public void Prepare()
    {
        Pictures.Prepare();
        Layouts.Prepare();
        if (titleLayouts != Layouts) titleLayouts?.Prepare();
    }

    public void Dispose() => Pictures.Dispose();

    /// <param name="center">Box centre in window pixels (y down).</param>
    /// <param name="boxWidth">Box width in pixels (0: none), which aligned lines keep to and wrapped lines fill.</param>
    public void Draw(string text, Vector2 center, float boxWidth, bool wrap, float size, TextAlign align, float lineSpacing,
        Color color, Color outline, Color shadow, float alpha = 1f, TextFace face = TextFace.Body)
    {
        if (size < 1f || string.IsNullOrEmpty(text) || color.A * alpha <= 0) return;
        var (font, layouts) = face == TextFace.Title ? Title() : (body, Layouts);
        // A pass more opaque than the fill cannot be scaled by the fill's alpha as one picture.
        bool pictured = (outline.A > 0 || shadow.A > 0) && outline.A <= color.A && shadow.A <= color.A;
        if (pictured)
        {
            size = TextPictures.Stepped(size);
            // A centred line ignores its box, which grows with a pulse too.
            boxWidth = wrap || align != TextAlign.Center ? TextPictures.Stepped(boxWidth) : 0;
        }
        var layout = layouts.Get(text, wrap && boxWidth > 0 ? boxWidth / size : 0);
        if (pictured)
        {
            var pixel = new Vector2(MathF.Floor(center.X), MathF.Floor(center.Y));
            // Passes land on whole pixels, so a quarter pixel of the centre's place is all that tells looks apart:
            // a moving text then comes back to a handful of pictures.
            var within = new Vector2(MathF.Round((center.X - pixel.X) * Quarters), MathF.Round((center.Y - pixel.Y) * Quarters)) / Quarters;
            var look = new TextPictures.Look(text, size, boxWidth, wrap, align, lineSpacing, face, color with { A = 1 },
                outline with { A = outline.A / color.A }, shadow with { A = shadow.A / color.A }, within);
            if (Pictures.TryGet(look, out var picture, out var corner, out bool make) || make && Picture(font, layout, look, out picture, out corner))
            {
                int w = picture.Texture.Width, h = picture.Texture.Height;
                var at = pixel + corner;
                var tint = Colors.Premultiplied(Color.White, color.A * alpha);
                list.Quad(picture.Texture, new Rectangle(0, 0, w, -h), new Rectangle(at.X, at.Y, w, h), Vector2.Zero, 0, tint, false,
                    new Rectangle(0, 0, 1, 1));
                return;
            }
        }
        DrawPasses(font, layout, center, boxWidth, size, align, lineSpacing, color, outline, shadow, alpha, null);
    }

    /// <param name="into">Null: into the draw list; else straight into that picture.</param>
    void DrawPasses(FontLibrary font, TextLayout layout, Vector2 center, float boxWidth, float size, TextAlign align, float lineSpacing,
        Color color, Color outline, Color shadow, float alpha, RenderTexture2D? into)
    {
        if (shadow.A > 0)
        {
            float d = MathF.Max(1f, size * 0.06f);
            DrawLines(font, layout, center + new Vector2(d, d), boxWidth, size, align, lineSpacing, Colors.Premultiplied(shadow, alpha), into);
        }
        if (outline.A > 0)
        {
            float d = MathF.Max(0.75f, size * 0.045f);
            var o = Colors.Premultiplied(outline, alpha);
            foreach (var dir in OutlineDirections) DrawLines(font, layout, center + dir * d, boxWidth, size, align, lineSpacing, o, into);
        }
        DrawLines(font, layout, center, boxWidth, size, align, lineSpacing, Colors.Premultiplied(color, alpha), into);
    }

    /// <summary>Draws every pass of a look into a picture of its own, just large enough.</summary>
    unsafe bool Picture(FontLibrary font, TextLayout layout, in TextPictures.Look look, out RenderTexture2D picture, out Vector2 corner)
    {
        float size = look.Size, step = size * look.LineSpacing;
        float total = size + (layout.Lines.Length - 1) * step;
        float spacing = font.UnitSpacing * size;
        float left = float.MaxValue, right = float.MinValue;
        for (int i = 0; i < layout.Lines.Length; i++)
        {
            if (layout.Lines[i].Length == 0) continue;
            float width = layout.Widths[i] * size - spacing;
            float x = LineLeft(look.Offset.X, look.BoxWidth, look.Align, width);
            left = MathF.Min(left, x);
            right = MathF.Max(right, x + width);
        }
        picture = default;
        corner = default;
        if (left > right) return false;
        // Room for the shadow, the outline and glyphs reaching past their advance.
        float margin = MathF.Ceiling(size * 0.35f) + 3;
        corner = new Vector2(MathF.Floor(left) - margin, MathF.Floor(look.Offset.Y - total / 2) - margin);
        int w = (int)(MathF.Ceiling(right) + margin - corner.X), h = (int)(MathF.Ceiling(look.Offset.Y + total / 2) + margin - corner.Y);
        picture = Raylib.LoadRenderTexture(w, h);
        if (picture.Id == 0) return false;
        Raylib.SetTextureFilter(picture.Texture, TextureFilter.Point);
        Raylib.BeginTextureMode(picture);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        DrawPasses(font, layout, look.Offset - corner, look.BoxWidth, size, look.Align, look.LineSpacing, look.Fill, look.Outline, look.Shadow, 1f, picture);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        frame.Resume();
        Pictures.Store(look, picture, corner);
        return true;
    }

    static float LineLeft(float centerX, float boxWidth, TextAlign align, float width)
        => boxWidth <= 0 || align == TextAlign.Center ? centerX - width / 2
            : align == TextAlign.Left ? centerX - boxWidth / 2
            : centerX + boxWidth / 2 - width;

    unsafe void DrawLines(FontLibrary font, TextLayout layout, Vector2 center, float boxWidth, float size, TextAlign align, float lineSpacing,
        Raylib_cs.Color tint, RenderTexture2D? into)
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
            var at = new Vector2(MathF.Round(LineLeft(center.X, boxWidth, align, width)), MathF.Round(top + i * step));
            if (into == null) list.Text(font.Font, line, at, size, spacing, tint, width);
            else
                fixed (int* cp = line)
                    Raylib.DrawTextCodepoints(font.Font, cp, line.Length, at, size, spacing, tint);
        }
    }
}
