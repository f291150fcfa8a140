using EcoArcade.Platform;
using EcoArcade.Platform.Rendering;
using Raylib_cs;

namespace EcoArcade.Desktop.Drawing;

/// <summary>
/// One texture per sprite name, rasterised from the recipe the first time the name is seen. Sprites first seen in
/// the same frame are rasterised in parallel, then uploaded; pixels are stored premultiplied so edges filter cleanly.
/// </summary>
public sealed unsafe class TextureCache : IDisposable
{
    readonly Dictionary<string, Texture2D> textures = new();
    readonly HashSet<uint> opaque = new();
    readonly List<Sprite> wanted = new();
    readonly HashSet<string> wantedNames = new();
    readonly Log log;

    public TextureCache(Log log) => this.log = log;

    public int Count => textures.Count;

    /// <summary>The most textures held at once.</summary>
    public int Peak { get; private set; }

    /// <summary>Notes a sprite that is about to be drawn.</summary>
    public void Want(Sprite sprite)
    {
        if (!textures.ContainsKey(sprite.Name) && wantedNames.Add(sprite.Name)) wanted.Add(sprite);
    }

    /// <summary>Makes the textures of every wanted sprite.</summary>
    public void Prepare()
    {
        // The rasterising lambda's closure lives in its own method: here it would be allocated every frame.
        if (wanted.Count > 0) UploadWanted();
    }

    void UploadWanted()
    {
        // Bands of rows from every new sprite, painted together: one large background must not keep the rest waiting.
        const int Band = 16;
        var pixels = new byte[wanted.Count][];
        var bands = new List<(int Sprite, int Row)>();
        for (int i = 0; i < wanted.Count; i++)
        {
            pixels[i] = new byte[wanted[i].PixelWidth * wanted[i].PixelHeight * 4];
            for (int row = 0; row < wanted[i].PixelHeight; row += Band) bands.Add((i, row));
        }
        var failures = new string?[wanted.Count];
        Parallel.For(0, bands.Count, b =>
        {
            var (i, row) = bands[b];
            try
            {
                SpriteRasterizer.RasterizeRows(wanted[i], pixels[i], row, row + Band);
                Premultiply(pixels[i], row * wanted[i].PixelWidth * 4, Math.Min(row + Band, wanted[i].PixelHeight) * wanted[i].PixelWidth * 4);
            }
            catch (Exception e)
            {
                // A broken recipe shows as nothing rather than ending the game.
                failures[i] = e.Message;
            }
        });
        for (int i = 0; i < wanted.Count; i++)
            if (failures[i] != null)
            {
                Array.Clear(pixels[i]);
                log.Info($"sprite '{wanted[i].Name}' could not be painted: {failures[i]}");
            }
        var chains = new (byte[] Data, int Levels)[wanted.Count];
        Parallel.For(0, wanted.Count, i => chains[i] = MipChain.Build(pixels[i], wanted[i].PixelWidth, wanted[i].PixelHeight));
        for (int i = 0; i < wanted.Count; i++)
        {
            var texture = Upload(chains[i].Data, wanted[i].PixelWidth, wanted[i].PixelHeight, chains[i].Levels);
            textures[wanted[i].Name] = texture;
            if (failures[i] == null && AllOpaque(pixels[i])) opaque.Add(texture.Id);
        }
        wanted.Clear();
        wantedNames.Clear();
        Peak = Math.Max(Peak, textures.Count);
    }

    public bool TryGet(Sprite sprite, out Texture2D texture) => textures.TryGetValue(sprite.Name, out texture);

    /// <summary>True for a sprite's texture without a single see-through pixel.</summary>
    public bool IsOpaque(Texture2D texture) => opaque.Contains(texture.Id);

    static bool AllOpaque(byte[] rgba)
    {
        for (int i = 3; i < rgba.Length; i += 4)
            if (rgba[i] != 255) return false;
        return true;
    }

    static void Premultiply(byte[] rgba, int from, int to)
    {
        for (int i = from; i < to; i += 4)
        {
            int a = rgba[i + 3];
            if (a == 255) continue;
            rgba[i] = (byte)((rgba[i] * a + 127) / 255);
            rgba[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            rgba[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
        }
    }

    /// <param name="premultipliedRgba">The picture, followed by its smaller copies when there are several levels.</param>
    public static Texture2D Upload(byte[] premultipliedRgba, int width, int height, int levels = 1)
    {
        Texture2D texture;
        fixed (byte* p = premultipliedRgba)
        {
            var image = new Image { Data = p, Width = width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        // With mipmaps, raylib's bilinear samples the nearest level: smooth when shrunk, and cheap for the software driver.
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in textures.Values) Raylib.UnloadTexture(t);
        textures.Clear();
        opaque.Clear();
    }
}
