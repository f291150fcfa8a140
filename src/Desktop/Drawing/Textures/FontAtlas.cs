using EcoArcade.Platform.Rendering;
using Raylib_cs;

namespace EcoArcade.Desktop.Drawing.Textures;

/// <summary>
/// The CPU half of loading a UI font: the TTF's glyphs rasterised and packed into a premultiplied atlas image.
/// It needs no window, so it runs on a worker thread while the window opens; only the upload waits for the window.
/// </summary>
public sealed unsafe class FontAtlas
{
    public const int Size = 96;
    const int Padding = 4;

    static readonly string[] BodyFiles = { "DejaVuSans.ttf", "NotoSans-Regular.ttf", "LiberationSans-Regular.ttf", "Arial.ttf", "arial.ttf", "segoeui.ttf" };
    /// <summary>A rounded display face (SIL Open Font License, Debian package fonts-comfortaa).</summary>
    static readonly string[] TitleFiles = { "Comfortaa-Bold.ttf" };

    public string? Path { get; private init; }
    public GlyphInfo* Glyphs { get; private init; }
    public Rectangle* Recs { get; private init; }
    public int GlyphCount { get; private init; }
    /// <summary>Premultiplied grey-and-alpha atlas followed by its mipmap levels.</summary>
    public byte[]? Pixels { get; private init; }
    public int Width { get; private init; }
    public int Height { get; private init; }
    public int Levels { get; private init; }
    public bool IsLoaded => Glyphs != null && Pixels != null;

    public static Task<FontAtlas> Prepare(TextFace face) => Task.Run(() => Build(face == TextFace.Title ? TitleFiles : BodyFiles));

    static FontAtlas Build(string[] fileNames)
    {
        var path = FindFontFile(fileNames);
        if (path == null) return new FontAtlas();
        byte[] file;
        try { file = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return new FontAtlas { Path = path }; }
        var codepoints = Codepoints();
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, Size, cps, codepoints.Length, FontType.Default);
        if (glyphs == null) return new FontAtlas { Path = path };
        // The no-break space loads with no width; it keeps a number beside its unit, a space apart.
        int space = Array.IndexOf(codepoints, ' '), noBreak = Array.IndexOf(codepoints, 0xA0);
        if (space >= 0 && noBreak >= 0 && glyphs[noBreak].AdvanceX == 0) glyphs[noBreak].AdvanceX = glyphs[space].AdvanceX;
        Rectangle* recs;
        var image = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, Size, Padding, 0);
        // White glyphs premultiplied are grey equal to alpha: two channels show the same as four, and the atlas
        // goes on the card in half the time.
        CropToGlyphs(ref image, recs, codepoints.Length);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedGrayAlpha);
        var greyAlpha = new Span<byte>(image.Data, image.Width * image.Height * 2).ToArray();
        for (int i = 0; i < greyAlpha.Length; i += 2) greyAlpha[i] = greyAlpha[i + 1];
        // Here rather than on the GPU: the software driver builds mipmaps slowly, and this thread has time.
        var (pixels, levels) = MipChain.Build(greyAlpha, image.Width, image.Height, 2);
        var atlas = new FontAtlas
        {
            Path = path, Glyphs = glyphs, Recs = recs, GlyphCount = codepoints.Length,
            Pixels = pixels, Width = image.Width, Height = image.Height, Levels = levels,
        };
        Raylib.UnloadImage(image);
        return atlas;
    }

    /// <summary>The packed glyphs fill about half the atlas's height: the empty rows below need not go on the card.
    /// The cut falls on a multiple of 128 rows, so every mipmap level text is drawn at stays as it was.</summary>
    static void CropToGlyphs(ref Image image, Rectangle* recs, int count)
    {
        float bottom = 0;
        for (int i = 0; i < count; i++) bottom = MathF.Max(bottom, recs[i].Y + recs[i].Height);
        int height = Math.Min(image.Height, ((int)MathF.Ceiling(bottom) + Padding + 127) / 128 * 128);
        if (height < image.Height) Raylib.ImageCrop(ref image, new Rectangle(0, 0, image.Width, height));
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

    static string? FindFontFile(string[] fileNames)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string[] folders =
        {
            "/usr/share/fonts/truetype/dejavu", "/usr/share/fonts/dejavu", "/usr/share/fonts/truetype/comfortaa", "/usr/share/fonts/TTF",
            "/usr/share/fonts/truetype/dejavu-sans", "/usr/local/share/fonts", System.IO.Path.Combine(home, ".local/share/fonts"),
            System.IO.Path.Combine(home, ".fonts"), "/Library/Fonts", "/System/Library/Fonts/Supplemental",
            Environment.GetFolderPath(Environment.SpecialFolder.Fonts),
        };
        foreach (var name in fileNames)
        foreach (var folder in folders)
        {
            if (string.IsNullOrEmpty(folder)) continue;
            var p = System.IO.Path.Combine(folder, name);
            if (File.Exists(p)) return p;
        }
        // Distributions differ in sub-folders; one search of the system font tree.
        try
        {
            if (Directory.Exists("/usr/share/fonts"))
                foreach (var name in fileNames)
                {
                    var found = Directory.EnumerateFiles("/usr/share/fonts", name, SearchOption.AllDirectories).FirstOrDefault();
                    if (found != null) return found;
                }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return null;
    }
}
