using System.Numerics;
using EcoArcade.Desktop.Drawing.Painters;
using Raylib_cs;

namespace EcoArcade.Desktop.Drawing.Compositing;

/// <summary>
/// What of a frame's flat drawing has settled (<see cref="SettledSet"/>: backdrops, a board at rest, still cards and
/// labels) drawn once into an opaque picture over the clear colour, and the rest drawn over it. Where the window
/// keeps its last frame (<see cref="KeptFrame"/>), only the places where something drawn over the picture changed,
/// came or went are restored from it and drawn again; elsewhere the window is left as it was (a still label over a
/// moving character is drawn again only where the character moves).
/// A change in what the picture holds draws it anew once settled: only where it changed when the window holds the
/// last frame, whole after a change of the window or the clear colour.
/// </summary>
public sealed class SettledLayer : IDisposable
{
    /// <summary>Past this share of the window changed, drawing the picture whole is as cheap.</summary>
    const float MostChanged = 0.5f;

    readonly SettledSet set = new();
    readonly ICompositor window;
    readonly Places places = new(), changed = new();
    readonly WindowCopy picture = new();
    readonly PicturedRecords pictured = new();
    bool lastFrameOurs;
    int lastSetting, width, height;

    public SettledLayer(ICompositor window) => this.window = window;

    /// <summary>Records kept in the picture on the last frame (0: none).</summary>
    public int KeptCount => set.KeptCount;

    /// <summary>Whether the last frame restored only some places.</summary>
    public bool DrewPlaces { get; private set; }

    /// <summary>After a frame that broke off: the window no longer holds what this layer drew.</summary>
    /// <summary>Something else drew the frame: the surface no longer holds what this layer drew.</summary>
    public void Covered() => lastFrameOurs = false;

    /// <summary>After a frame that broke off: the picture may hold half a drawing too.</summary>
    public void Lost()
    {
        lastFrameOurs = false;
        set.Reset();
    }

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
        bool ours = untouched && lastFrameOurs && window.HoldsLastFrame && !set.Reordered;
        if (renew && ours && picture.Fits(width, height) && FewChanged(list))
        {
            Renew(list, clear);
            DrawPlaces(list, true);
        }
        else if (renew)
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
        else if (ours) DrawPlaces(list, false);
        else
        {
            ClearWindow(clear);
            picture.Show(new Rectangle(0, 0, width, height));
            list.Replay(set.Kept, false);
        }
        lastFrameOurs = set.KeptCount > 0;
    }

    static void ClearWindow(Color color)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.ClearBackground(color);
    }

    /// <summary>Restores from the picture every place where something changed since last frame (and, after a renewal,
    /// where the picture changed), and draws there again what is not in the picture, clipped so that no pixel is
    /// drawn twice.</summary>
    void DrawPlaces(DrawList list, bool renewed)
    {
        places.Begin(width, height);
        foreach (var r in set.Moved) places.Add(r);
        if (renewed)
            foreach (var r in changed.Items) places.Add(r);
        places.End();
        foreach (var p in places.Items) picture.Show(p);
        foreach (var p in places.Items)
        {
            Raylib.BeginScissorMode((int)p.X, (int)p.Y, (int)p.Width, (int)p.Height);
            list.Replay(set.Kept, false, p);
            Raylib.EndScissorMode();
        }
        DrewPlaces = true;
    }

    /// <summary>Finds where what the picture is to hold differs from what it holds. False when the kept records
    /// changed their order or too much changed.</summary>
    bool FewChanged(DrawList list)
    {
        changed.Begin(width, height);
        bool inOrder = pictured.Compare(list, set.Kept, changed);
        changed.End();
        float area = 0;
        foreach (var p in changed.Items) area += p.Width * p.Height;
        return inOrder && area <= MostChanged * width * height;
    }

    /// <summary>Draws the kept records anew where they changed, over the clear colour, and copies those places into
    /// the picture; the window there then shows the picture as it now is.</summary>
    void Renew(DrawList list, Color clear)
    {
        foreach (var p in changed.Items)
        {
            Raylib.BeginScissorMode((int)p.X, (int)p.Y, (int)p.Width, (int)p.Height);
            ClearWindow(clear);
            list.Replay(set.Kept, true, p);
            Raylib.EndScissorMode();
        }
        foreach (var p in changed.Items) picture.Take(p);
        pictured.Hold();
    }

    /// <summary>Draws the kept records on the window as usual and copies what they made into the picture:
    /// drawing on the window keeps the driver on the drawing paths it has already prepared for it.</summary>
    void Keep(DrawList list)
    {
        list.Replay(set.Kept, true);
        picture.Fit(width, height);
        picture.Take(new Rectangle(0, 0, width, height));
        pictured.HoldAll(list, set.Kept);
    }

    public void Dispose() => picture.Dispose();
}
