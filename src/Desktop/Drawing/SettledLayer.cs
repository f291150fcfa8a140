using System.Numerics;
using Raylib_cs;

namespace EcoArcade.Desktop.Drawing;

/// <summary>
/// What of a frame's flat drawing has settled (<see cref="SettledSet"/>: backdrops, a board at rest, still cards and
/// labels) drawn once into an opaque picture over the clear colour, then shown with blending off, and the rest
/// drawn over it as usual. A change in what it holds, the window or the clear colour draws it anew once settled.
/// </summary>
public sealed class SettledLayer : IDisposable
{
    readonly SettledSet set = new();
    Texture2D picture;
    bool hasPicture;
    int lastSetting;

    /// <summary>Records kept in the picture on the last frame (0: none).</summary>
    public int KeptCount => set.KeptCount;

    /// <param name="background">The colour the window was just cleared to, or null when something was drawn over it
    /// since (then nothing is kept).</param>
    public void Draw(DrawList list, Color? background, int width, int height)
    {
        int setting = background is { } b ? HashCode.Combine(b.R | b.G << 8 | b.B << 16, width, height) : 0;
        if (setting != lastSetting)
        {
            lastSetting = setting;
            set.Reset();
        }
        bool renew = set.Next(list);
        if (background == null)
        {
            set.Forget();
            list.Replay();
            return;
        }
        if (renew) Keep(list, width, height);
        else if (set.KeptCount > 0)
        {
            var whole = new Rectangle(0, 0, width, height);
            OpaqueQuad.Draw(picture, whole, whole, Vector2.Zero, 0, Color.White);
        }
        if (set.KeptCount > 0) list.Replay(set.Kept, false);
        else list.Replay();
    }

    /// <summary>Draws the leading records on the window as usual and copies what they made into the picture:
    /// reading the window back keeps the driver on the drawing paths it has already prepared for the window.</summary>
    unsafe void Keep(DrawList list, int width, int height)
    {
        list.Replay(set.Kept, true);
        Rlgl.DrawRenderBatchActive();
        if (!hasPicture || picture.Width != width || picture.Height != height)
        {
            if (hasPicture) Raylib.UnloadTexture(picture);
            var blank = Raylib.GenImageColor(width, height, Color.Black);
            picture = Raylib.LoadTextureFromImage(blank);
            Raylib.UnloadImage(blank);
            // Shown pixel for pixel: the nearest texel is the exact one, and cheaper to fetch than four.
            Raylib.SetTextureFilter(picture, TextureFilter.Point);
            Raylib.SetTextureWrap(picture, TextureWrap.Clamp);
            hasPicture = true;
        }
        byte* pixels = Rlgl.ReadScreenPixels(width, height);
        Raylib.UpdateTexture(picture, pixels);
        Raylib.MemFree(pixels);
    }

    public void Dispose()
    {
        if (hasPicture) Raylib.UnloadTexture(picture);
        hasPicture = false;
    }
}
