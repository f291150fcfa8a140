using System.Numerics;
using Raylib_cs;

namespace EcoArcade.Desktop.Drawing;

/// <summary>
/// What of a frame's flat drawing has settled (<see cref="SettledSet"/>: backdrops, a board at rest, still cards and
/// labels) drawn once into an opaque picture over the clear colour, and the rest drawn over it. Where the window
/// keeps its last frame (<see cref="KeptFrame"/>), only the places where something drawn over the picture changed,
/// came or went are restored from it and drawn again; elsewhere the window is left as it was (a still label over a
/// moving character is drawn again only where the character moves).
/// A change in what the picture holds, the window or the clear colour draws it anew once settled.
/// </summary>
public sealed unsafe class SettledLayer : IDisposable
{
    readonly SettledSet set = new();
    readonly KeptFrame window;
    readonly Places places = new();
    Texture2D picture;
    bool hasPicture, lastFrameOurs;
    int lastSetting, width, height;

    public SettledLayer(KeptFrame window) => this.window = window;

    /// <summary>Records kept in the picture on the last frame (0: none).</summary>
    public int KeptCount => set.KeptCount;

    /// <summary>Whether the last frame restored only some places.</summary>
    public bool DrewPlaces { get; private set; }

    /// <summary>After a frame that broke off: the window no longer holds what this layer drew.</summary>
    public void Lost() => lastFrameOurs = false;

    /// <param name="background">The colour the window is to be cleared to first, or null when something was drawn
    /// over the clear already (then nothing is kept).</param>
    /// <param name="untouched">Nothing has been drawn in the window yet this frame.</param>
    public void Draw(DrawList list, Color? background, bool untouched, int width, int height)
    {
        this.width = width;
        this.height = height;
        int setting = background is { } b ? HashCode.Combine(b.R | b.G << 8 | b.B << 16, width, height) : 0;
        if (setting != lastSetting)
        {
            lastSetting = setting;
            set.Reset();
            lastFrameOurs = false;
        }
        bool renew = set.Next(list);
        DrewPlaces = false;
        if (background is not { } clear)
        {
            set.Forget();
            list.Replay();
            lastFrameOurs = false;
            return;
        }
        if (renew)
        {
            ClearWindow(clear);
            Keep(list);
            list.Replay(set.Kept, false);
        }
        else if (set.KeptCount == 0)
        {
            ClearWindow(clear);
            list.Replay();
        }
        else if (untouched && lastFrameOurs && window.Trusted && !set.Reordered) DrawPlaces(list);
        else
        {
            ClearWindow(clear);
            var whole = new Rectangle(0, 0, width, height);
            OpaqueQuad.Draw(picture, whole, whole, Vector2.Zero, 0, Color.White);
            list.Replay(set.Kept, false);
        }
        lastFrameOurs = set.KeptCount > 0;
    }

    static void ClearWindow(Color color)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.ClearBackground(color);
    }

    /// <summary>Restores from the picture every place where something changed since last frame, and draws there again
    /// what is not in the picture, clipped so that no pixel is drawn twice.</summary>
    void DrawPlaces(DrawList list)
    {
        places.Begin(width, height);
        foreach (var r in set.Moved) places.Add(r);
        places.End();
        foreach (var p in places.Items) OpaqueQuad.Draw(picture, p, p, Vector2.Zero, 0, Color.White);
        foreach (var p in places.Items)
        {
            Raylib.BeginScissorMode((int)p.X, (int)p.Y, (int)p.Width, (int)p.Height);
            list.Replay(set.Kept, false, p);
            Raylib.EndScissorMode();
        }
        DrewPlaces = true;
    }

    /// <summary>Draws the kept records on the window as usual and copies what they made into the picture:
    /// reading the window back keeps the driver on the drawing paths it has already prepared for the window.</summary>
    void Keep(DrawList list)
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
