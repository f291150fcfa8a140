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
    readonly List<Sprite> wanted = new();
    readonly HashSet<string> wantedNames = new();

    public int Count => textures.Count;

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
        var pixels = new byte[wanted.Count][];
        Parallel.For(0, wanted.Count, i => pixels[i] = Premultiply(SpriteRasterizer.Rasterize(wanted[i])));
        for (int i = 0; i < wanted.Count; i++)
            textures[wanted[i].Name] = Upload(pixels[i], wanted[i].PixelWidth, wanted[i].PixelHeight);
        wanted.Clear();
        wantedNames.Clear();
    }

    public bool TryGet(Sprite sprite, out Texture2D texture) => textures.TryGetValue(sprite.Name, out texture);

    static byte[] Premultiply(byte[] rgba)
    {
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            if (a == 255) continue;
            rgba[i] = (byte)((rgba[i] * a + 127) / 255);
            rgba[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            rgba[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
        }
        return rgba;
    }

    public static Texture2D Upload(byte[] premultipliedRgba, int width, int height)
    {
        Texture2D texture;
        fixed (byte* p = premultipliedRgba)
        {
            var image = new Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in textures.Values) Raylib.UnloadTexture(t);
        textures.Clear();
    }
}
