using System.Numerics;
using EcoArcade.Desktop.Drawing.Painters;
using Raylib_cs;

namespace EcoArcade.Desktop.Drawing.Compositing;

/// <summary>
/// Flat records drawn over moving solids that have held still (<see cref="StillRecords"/>: a title panel and its
/// texts, the badges along the top) drawn once into a see-through picture, and shown as one quad per group where
/// they lie: nearest texels, one picture pixel to one window pixel, instead of every record smoothed and blended.
/// </summary>
public sealed class StillOverlay : IDisposable
{
    readonly StillRecords records = new();
    readonly List<((object, int) Key, int Hash)> pictured = new(DrawList.Room);
    readonly Places places = new();
    readonly ICompositor frame;
    RenderTexture2D target;
    bool loaded;

    public StillOverlay(ICompositor frame) => this.frame = frame;

    /// <summary>Records the picture held on the last frame.</summary>
    public int KeptCount => pictured.Count;

    /// <summary>Which records hold still: ask <see cref="StillRecords.Next"/> once a frame, before <see cref="Draw"/>.</summary>
    public StillRecords Records => records;

    /// <summary>Draws the frame's flat records over what the window holds.</summary>
    public void Draw(DrawList list, int width, int height)
    {
        Prepare(list, width, height);
        DrawIn(list, null, height);
    }

    /// <summary>Draws the picture anew if what it is to hold changed; before any clipping, which would clip it too.</summary>
    public void Prepare(DrawList list, int width, int height)
    {
        if (records.First < 0)
        {
            pictured.Clear();
            return;
        }
        if (!StillRecords.Same(records.Wanted, pictured) || !loaded || target.Texture.Width != width || target.Texture.Height != height)
            Renew(list, width, height);
    }

    /// <summary>The records where they may touch the place (everywhere for null), those held still from the picture,
    /// so that a place drawn again comes out as the whole frame would.</summary>
    public void DrawIn(DrawList list, Rectangle? place, int height)
    {
        if (records.First < 0)
        {
            list.Replay(null, false, place);
            return;
        }
        list.Replay(records.NotBefore, false, place);
        Show(height);
        list.Replay(records.NotAfter, false, place);
    }

    void Renew(DrawList list, int width, int height)
    {
        if (!loaded || target.Texture.Width != width || target.Texture.Height != height)
        {
            if (loaded) Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(width, height);
            // Shown pixel for pixel: the nearest texel is the exact one, and cheaper to fetch than four.
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
            loaded = true;
        }
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        list.Replay(records.Kept, true);
        Raylib.EndTextureMode();
        frame.Resume();
        pictured.Clear();
        pictured.AddRange(records.Wanted);
        places.Begin(width, height);
        for (int i = 0; i < list.Count; i++)
            if (records.Kept[i]) places.Add(list.BoundsOf(i));
        places.End();
    }

    void Show(int height)
    {
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (var p in places.Items)
        {
            // The picture's rows run bottom up.
            var source = new Rectangle(p.X, height - p.Y - p.Height, p.Width, -p.Height);
            Raylib.DrawTexturePro(target.Texture, source, p, Vector2.Zero, 0, Color.White);
        }
        Raylib.EndBlendMode();
    }

    /// <summary>After a frame that broke off: the picture is drawn anew.</summary>
    public void Lost() => pictured.Clear();

    public void Dispose()
    {
        if (loaded) Raylib.UnloadRenderTexture(target);
    }
}
