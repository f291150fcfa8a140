using EcoArcade.Platform;
using Raylib_cs;

namespace EcoArcade.Desktop.Drawing;

/// <summary>
/// The one UI font: a TTF with the Italian letters and typographic marks, found in the usual system places, else
/// raylib's built-in font (which lacks the curly quotes, dashes and ellipsis) with a one-line notice. Its atlas is
/// made premultiplied with mipmaps, so it scales smoothly both ways.
/// </summary>
public sealed unsafe class FontLibrary : IDisposable
{
    public const int AtlasSize = 96;

    static readonly string[] FileNames = { "DejaVuSans.ttf", "NotoSans-Regular.ttf", "LiberationSans-Regular.ttf", "Arial.ttf", "arial.ttf", "segoeui.ttf" };

    readonly bool trueType;

    public Font Font { get; }
    public string Source { get; }
    /// <summary>Extra space between letters, in font sizes (raylib's built-in font needs a little).</summary>
    public float UnitSpacing => trueType ? 0f : 0.1f;

    public FontLibrary(Log log)
    {
        var path = FindFontFile();
        Font font = default;
        if (path != null)
        {
            var codepoints = Codepoints();
            font = Raylib.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
            if (!Raylib.IsFontValid(font) || font.Texture.Id == 0) font = default;
        }
        trueType = font.Texture.Id != 0;
        if (trueType) Source = path!;
        else
        {
            log.Info(path == null
                ? "no TTF font found in the usual places; using the built-in font (no curly quotes or dashes)"
                : $"font {path} could not be loaded; using the built-in font");
            font = Raylib.GetFontDefault();
            Source = "built-in";
        }
        Font = WithPremultipliedAtlas(font);
    }

    /// <summary>Codepoints 32–126, 160–255 and the marks Italian text uses: ‘ ’ “ ” … – — € •.</summary>
    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++) list.Add(c);
        for (int c = 160; c <= 255; c++) list.Add(c);
        list.AddRange(new[] { 0x2018, 0x2019, 0x201C, 0x201D, 0x2026, 0x2013, 0x2014, 0x20AC, 0x2022 });
        return list.ToArray();
    }

    static string? FindFontFile()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var windows = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
        string[] folders =
        {
            "/usr/share/fonts/truetype/dejavu", "/usr/share/fonts/dejavu", "/usr/share/fonts/TTF",
            "/usr/share/fonts/truetype/dejavu-sans", "/usr/local/share/fonts", Path.Combine(home, ".local/share/fonts"),
            Path.Combine(home, ".fonts"), "/Library/Fonts", "/System/Library/Fonts/Supplemental", windows,
        };
        foreach (var name in FileNames)
        foreach (var folder in folders)
        {
            if (string.IsNullOrEmpty(folder)) continue;
            var p = Path.Combine(folder, name);
            if (File.Exists(p)) return p;
        }
        // Distributions differ in sub-folders; one bounded search of the system font tree.
        try
        {
            if (Directory.Exists("/usr/share/fonts"))
                foreach (var name in FileNames)
                {
                    var found = Directory.EnumerateFiles("/usr/share/fonts", name, SearchOption.AllDirectories).FirstOrDefault();
                    if (found != null) return found;
                }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return null;
    }

    static Font WithPremultipliedAtlas(Font font)
    {
        var image = Raylib.LoadImageFromTexture(font.Texture);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageAlphaPremultiply(ref image);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        font.Texture = texture;
        return font;
    }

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
        // The built-in font's own atlas belongs to raylib; ours is the premultiplied copy.
        Raylib.UnloadTexture(Font.Texture);
        if (trueType)
        {
            var f = Font;
            Raylib.UnloadFontData(f.Glyphs, f.GlyphCount);
            Raylib.MemFree(f.Recs);
        }
    }
}
