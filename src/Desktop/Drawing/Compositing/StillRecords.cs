using System.Runtime.InteropServices;
using EcoArcade.Desktop.Drawing.Painters;
using Raylib_cs;

namespace EcoArcade.Desktop.Drawing.Compositing;

/// <summary>
/// Which of a frame's flat records go into a see-through picture: those unchanged for <see cref="SettleFrames"/>
/// frames. Blending over is associative, so the picture laid in at the first still record's turn gives the same
/// pixels as its records one by one, as long as nothing moving drawn between them touches a later one: such a
/// record stays out and is drawn in its turn. Call <see cref="Next"/> once a frame.
/// </summary>
public sealed class StillRecords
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
    readonly List<Rectangle> moving = new(DrawList.Room);
    long frame;

    /// <summary>Per record: in the picture.</summary>
    public List<bool> Kept { get; } = new(DrawList.Room);

    /// <summary>Per record: not drawn before the picture.</summary>
    public List<bool> NotBefore { get; } = new(DrawList.Room);

    /// <summary>Per record: not drawn after the picture.</summary>
    public List<bool> NotAfter { get; } = new(DrawList.Room);

    /// <summary>What the picture is to hold, in order.</summary>
    public List<((object, int) Key, int Hash)> Wanted { get; private set; } = new(DrawList.Room);

    List<((object, int) Key, int Hash)> lastWanted = new(DrawList.Room);

    /// <summary>The index of the picture's first record, -1 for none.</summary>
    public int First { get; private set; } = -1;

    /// <summary>The picture is to hold what it held on the frame before: records kept in it are where they were.</summary>
    public bool Unchanged { get; private set; }

    /// <summary>Marks which records go into the picture; the index of the first, or -1 for none.</summary>
    public int Next(DrawList list)
    {
        frame++;
        if (frame % ForgetAfter == 0) Sweep();
        Kept.Clear();
        NotBefore.Clear();
        NotAfter.Clear();
        (lastWanted, Wanted) = (Wanted, lastWanted);
        Wanted.Clear();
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
                Wanted.Add((key, hash));
            }
            else if (first >= 0) moving.Add(bounds);
            Kept.Add(still);
            NotBefore.Add(still || first >= 0);
            NotAfter.Add(still || first < 0);
        }
        First = first;
        Unchanged = first >= 0 && Same(Wanted, lastWanted);
        return first;
    }

    public static bool Same(List<((object, int) Key, int Hash)> a, List<((object, int) Key, int Hash)> b)
    {
        if (a.Count != b.Count) return false;
        for (int i = 0; i < a.Count; i++)
            if (!ReferenceEquals(a[i].Key.Item1, b[i].Key.Item1) || a[i].Key.Item2 != b[i].Key.Item2 || a[i].Hash != b[i].Hash) return false;
        return true;
    }

    void Sweep()
    {
        gone.Clear();
        foreach (var (key, t) in tracks)
            if (frame - t.Seen > ForgetAfter) gone.Add(key);
        foreach (var key in gone) tracks.Remove(key);
    }
}
