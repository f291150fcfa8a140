using System.Numerics;
using System.Runtime.InteropServices;
using EcoArcade.Desktop.Drawing.Painters;
using Raylib_cs;

namespace EcoArcade.Desktop.Drawing.Compositing;

/// <summary>
/// A picture holding window pixels: any rectangle of the window can be copied in, at the cost of its own pixels,
/// and shown back pixel for pixel with blending off. The pixels pass through main memory: the software driver
/// copies them that way anyway, and a copy on its own side would first build a drawing path for it, a long frame.
/// </summary>
public sealed unsafe class WindowCopy : IDisposable
{
    const uint Rgba = 0x1908, Bytes = 0x1401;

    Texture2D picture;
    byte* rows;
    bool made;

    public bool Fits(int width, int height) => made && picture.Width == width && picture.Height == height;

    public void Fit(int width, int height)
    {
        if (Fits(width, height)) return;
        Dispose();
        var blank = Raylib.GenImageColor(width, height, Color.Black);
        picture = Raylib.LoadTextureFromImage(blank);
        Raylib.UnloadImage(blank);
        // Shown pixel for pixel: the nearest texel is the exact one, and cheaper to fetch than four.
        Raylib.SetTextureFilter(picture, TextureFilter.Point);
        Raylib.SetTextureWrap(picture, TextureWrap.Clamp);
        rows = (byte*)NativeMemory.Alloc((nuint)(width * height * 4));
        made = true;
    }

    /// <param name="place">Whole window pixels, y down.</param>
    public void Take(Rectangle place)
    {
        Rlgl.DrawRenderBatchActive();
        // Rows are kept as the window keeps them, bottom first, so none has to be turned over.
        int x = (int)place.X, y = picture.Height - (int)(place.Y + place.Height), w = (int)place.Width, h = (int)place.Height;
        DriverCalls.ReadPixels(x, y, w, h, Rgba, Bytes, rows);
        Raylib.UpdateTextureRec(picture, new Rectangle(x, y, w, h), rows);
    }

    /// <param name="place">Whole window pixels, y down.</param>
    public void Show(Rectangle place)
    {
        float bottom = picture.Height - place.Y - place.Height;
        OpaqueQuad.Draw(picture, new Rectangle(place.X, bottom, place.Width, -place.Height), place, Vector2.Zero, 0, Color.White);
    }

    public void Dispose()
    {
        if (!made) return;
        Raylib.UnloadTexture(picture);
        NativeMemory.Free(rows);
        made = false;
    }
}
