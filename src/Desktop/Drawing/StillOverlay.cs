using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace EcoArcade.Desktop.Drawing;

/// <summary>
/// Flat records drawn over moving solids that have not changed for <see cref="SettleFrames"/> frames (a title panel
/// and its texts, the badges along the top) drawn once into a see-through picture, and shown as one quad per group
/// where they lie. Blending over is associative, so the picture laid in at the first still record's turn gives the
/// same pixels as its records one by one, as long as nothing moving drawn between them touches a later one: such a
/// record stays out of the picture and is drawn in its turn.
/// </summary>
public sealed class StillOverlay : IDisposable
{
    public const int SettleFrames = 10;
    const int ForgetAfter = 60;

    struct Track
    {
        public int Hash;
        public long Since, Seen;
    }

    readonly Dictionary<(object, int), Track> tracks = new(2 * DrawList.Room);
    readonly List<(object, int)> gone = new(DrawList.Room);
    // Per record: in the picture; left out before it; left out after it.
    readonly List<bool> kept = new(DrawList.Room), notBefore = new(DrawList.Room), notAfter = new(DrawList.Room);
    readonly List<((object, int) Key, int Hash)> pictured = new(DrawList.Room), wanted = new(DrawList.Room);
    readonly List<Rectangle> moving = new(DrawList.Room);
    readonly Places places = new();
    RenderTexture2D target;
    bool loaded;
    long frame;

    /// <summary>Records the picture held on the last frame.</summary>
    public int KeptCount => pictured.Count;

    /// <summary>Draws the frame's flat records over what the window holds.</summary>
    public void Draw(DrawList list, int width, int height)
    {
        frame++;
        if (frame % ForgetAfter == 0) Sweep();
        int first = Choose(list);
        if (first < 0)
        {
            pictured.Clear();
            list.Replay();
            return;
        }
        if (!Same(wanted, pictured) || !loaded || target.Texture.Width != width || target.Texture.Height != height)
            Renew(list, width, height);
        list.Replay(notBefore, false);
        Show(height);
        list.Replay(notAfter, false);
    }

    /// <summary>Marks which records go into the picture; the index of the first, or -1 for none.</summary>
    int Choose(DrawList list)
    {
        kept.Clear();
        notBefore.Clear();
        notAfter.Clear();
        wanted.Clear();
        moving.Clear();
        int first = -1;
        for (int i = 0; i < list.Count; i++)
        {
            var key = list.KeyOf(i);
            int hash = list.HashOf(i);
            ref var t = ref CollectionsMarshal.GetValueRefOrAddDefault(tracks, key, out bool known);
            if (!known || t.Hash != hash || t.Seen != frame - 1) (t.Hash, t.Since) = (hash, frame);
            t.Seen = frame;
            bool still = frame - t.Since >= SettleFrames;
            var bounds = list.BoundsOf(i);
            if (still && first >= 0)
                foreach (var m in moving)
                    if (DrawList.Overlap(m, bounds)) { still = false; break; }
            if (still)
            {
                if (first < 0) first = i;
                wanted.Add((key, hash));
            }
            else if (first >= 0) moving.Add(bounds);
            kept.Add(still);
            notBefore.Add(still || first >= 0);
            notAfter.Add(still || first < 0);
        }
        return first;
    }

    static bool Same(List<((object, int) Key, int Hash)> a, List<((object, int) Key, int Hash)> b)
    {
        if (a.Count != b.Count) return false;
        for (int i = 0; i < a.Count; i++)
            if (!ReferenceEquals(a[i].Key.Item1, b[i].Key.Item1) || a[i].Key.Item2 != b[i].Key.Item2 || a[i].Hash != b[i].Hash) return false;
        return true;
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
        list.Replay(kept, true);
        Raylib.EndTextureMode();
        pictured.Clear();
        pictured.AddRange(wanted);
        places.Begin(width, height);
        for (int i = 0; i < list.Count; i++)
            if (kept[i]) places.Add(list.BoundsOf(i));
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

    void Sweep()
    {
        gone.Clear();
        foreach (var (key, t) in tracks)
            if (frame - t.Seen > ForgetAfter) gone.Add(key);
        foreach (var key in gone) tracks.Remove(key);
    }

    public void Dispose()
    {
        if (loaded) Raylib.UnloadRenderTexture(target);
    }
}
