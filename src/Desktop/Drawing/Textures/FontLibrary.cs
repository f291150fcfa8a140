using EcoArcade.Platform;
using Raylib_cs;

namespace EcoArcade.Desktop.Drawing.Textures;

/// <summary>
/// One UI font: a TTF with the Italian letters and typographic marks (see <see cref="FontAtlas"/>), else
/// raylib's built-in font (which lacks the curly quotes, dashes and ellipsis) with a one-line notice. Its atlas is
/// premultiplied with mipmaps (the built-in one without), so it scales smoothly both ways.
/// </summary>
public sealed unsafe class FontLibrary : IDisposable
{
    readonly bool trueType;

    public Font Font { get; }
    public string Source { get; }
    /// <summary>Extra space between letters, in font sizes (raylib's built-in font needs a little).</summary>
    public float UnitSpacing => trueType ? 0f : 0.1f;

    /// <summary>Uploads the prepared atlas; needs the window.</summary>
    public FontLibrary(Task<FontAtlas> prepared, Log log)
    {
        var atlas = prepared.Result;
        trueType = atlas.IsLoaded;
        if (trueType)
        {
            Font = Upload(atlas);
            Source = atlas.Path!;
            return;
        }
        log.Info(atlas.Path == null
            ? "no TTF font found in the usual places; using the built-in font (no curly quotes or dashes)"
            : $"font {atlas.Path} could not be loaded; using the built-in font");
        var font = Raylib.GetFontDefault();
        // The built-in atlas belongs to raylib; the premultiplied copy is ours.
        var image = Raylib.LoadImageFromTexture(font.Texture);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageAlphaPremultiply(ref image);
        font.Texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        Raylib.UnloadImage(image);
        Font = font;
        Source = "built-in";
    }

    FontLibrary(FontAtlas atlas)
    {
        trueType = true;
        Font = Upload(atlas);
        Source = atlas.Path!;
    }

    /// <summary>The display face, or null (with one line) when it is missing, so titles keep the reading face.</summary>
    public static FontLibrary? Optional(Task<FontAtlas> prepared, Log log)
    {
        var atlas = prepared.Result;
        if (atlas.IsLoaded) return new FontLibrary(atlas);
        log.Info(atlas.Path == null
            ? "no display font found (package fonts-comfortaa); titles use the reading font"
            : $"font {atlas.Path} could not be loaded; titles use the reading font");
        return null;
    }

    static Font Upload(FontAtlas atlas) => new()
    {
        BaseSize = FontAtlas.Size, GlyphCount = atlas.GlyphCount, GlyphPadding = 4,
        Texture = TextureCache.Upload(atlas.Pixels!, atlas.Width, atlas.Height, atlas.Levels, PixelFormat.UncompressedGrayAlpha),
        Recs = atlas.Recs, Glyphs = atlas.Glyphs,
    };

    /// <summary>How far the pen moves for a codepoint, in font sizes.</summary>
    public float Advance(int codepoint)
    {
        int i = Raylib.GetGlyphIndex(Font, codepoint);
        float adv = Font.Glyphs[i].AdvanceX;
        if (adv == 0) adv = Font.Recs[i].Width;
        return adv / Font.BaseSize + UnitSpacing;
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(Font.Texture);
        if (!trueType) return;
        Raylib.UnloadFontData(Font.Glyphs, Font.GlyphCount);
        Raylib.MemFree(Font.Recs);
    }
}
