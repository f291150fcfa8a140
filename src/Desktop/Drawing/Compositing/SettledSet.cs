using EcoArcade.Desktop.Drawing.Painters;

namespace EcoArcade.Desktop.Drawing.Compositing;

/// <summary>
/// Which records of a frame's <see cref="DrawList"/> can be drawn once into a picture under the others: those that
/// have stayed the same for <see cref="SettleFrames"/> frames and touch nothing drawn before them that still
/// changes (a swaying leaf in a corner does not keep the card beside it from settling). Drawing them first keeps
/// every overlapping pair in its order. A record is followed by its key, so one leaving the list (a dot cleared
/// from the board) does not unsettle the records after it.
/// </summary>
public sealed class SettledSet
{
    /// <summary>Frames a record must stay the same before it is kept: a moving thing never pays for a picture.</summary>
    public const int SettleFrames = 10;
    const int ForgetAfter = 120;
    /// <summary>Frames between drawings of a picture still right that take in more records: each reads the whole
    /// window back, and a busy game settles something new every few frames.</summary>
    public const int GrowAfter = 60;

    sealed class Track
    {
        public int Hash, KeptHash, Index;
        public long Since, Seen;
        public bool Kept;
        public Raylib_cs.Rectangle Bounds;
    }

    readonly Dictionary<(object, int), Track> tracks = new(2 * DrawList.Room);
    readonly List<Track> order = new(DrawList.Room), lastOrder = new(DrawList.Room), keptOrder = new(DrawList.Room);
    readonly List<bool> candidates = new(DrawList.Room);
    readonly List<int> changing = new(DrawList.Room);
    readonly List<(object, int)> gone = new(DrawList.Room);
    // Tracks of records gone, for new ones: things come and go all the time on a busy board.
    // Made up front for a busy frame: a burst of sparks is a track each.
    readonly Stack<Track> spare = new(Enumerable.Range(0, DrawList.Room).Select(_ => new Track()));
    long frame, keptAt = long.MinValue / 2;

    /// <summary>Per record of the last frame, whether the picture holds it.</summary>
    public List<bool> Kept { get; } = new(DrawList.Room);

    public int KeptCount { get; private set; }

    /// <summary>Window rectangles where a record changed, came or went since the last frame: where it was and where
    /// it is. Elsewhere the last frame's pixels still hold, so long as <see cref="Reordered"/> is false.</summary>
    public List<Raylib_cs.Rectangle> Moved { get; } = new(DrawList.Room);

    /// <summary>Records seen on both frames are drawn in another order now: every pixel they share may differ.</summary>
    public bool Reordered { get; private set; }

    /// <summary>Forgets every record and the picture, as when the window or the clear colour changes.</summary>
    public void Reset()
    {
        tracks.Clear();
        Forget();
    }

    public void Forget()
    {
        foreach (var t in keptOrder) t.Kept = false;
        keptOrder.Clear();
        Kept.Clear();
        KeptCount = 0;
    }

    /// <summary>Call once a frame. True when the picture must be drawn anew from <see cref="Kept"/>.</summary>
    public bool Next(DrawList list)
    {
        frame++;
        Follow(list);
        int settled = Choose(list, candidates, settling: true);
        bool valid = KeptCount > 0 && Choose(list, Kept, settling: false) == KeptCount;
        // A picture still right is drawn anew only for more records.
        bool renew = settled > 0 && (!valid || (settled > KeptCount && frame - keptAt >= GrowAfter));
        if (renew)
        {
            Forget();
            Kept.AddRange(candidates);
            for (int i = 0; i < order.Count; i++)
                if (candidates[i])
                {
                    order[i].Kept = true;
                    order[i].KeptHash = order[i].Hash;
                    keptOrder.Add(order[i]);
                }
            KeptCount = settled;
            keptAt = frame;
        }
        else if (!valid) Forget();
        if (frame % ForgetAfter == 0) Sweep();
        return renew;
    }

    void Follow(DrawList list)
    {
        lastOrder.Clear();
        lastOrder.AddRange(order);
        order.Clear();
        Moved.Clear();
        Reordered = false;
        int lastIndex = -1;
        for (int i = 0; i < list.Count; i++)
        {
            int h = list.HashOf(i);
            var key = list.KeyOf(i);
            var bounds = list.BoundsOf(i);
            if (!tracks.TryGetValue(key, out var t))
            {
                t = spare.Count > 0 ? spare.Pop() : new Track();
                (t.Hash, t.Since, t.Kept) = (h, frame, false);
                tracks[key] = t;
                Moved.Add(bounds);
            }
            else if (t.Seen != frame - 1)
            {
                t.Hash = h;
                t.Since = frame;
                Moved.Add(bounds);
            }
            else
            {
                if (t.Hash != h)
                {
                    t.Hash = h;
                    t.Since = frame;
                    Moved.Add(t.Bounds);
                    Moved.Add(bounds);
                }
                if (t.Index < lastIndex) Reordered = true;
                lastIndex = t.Index;
            }
            t.Seen = frame;
            t.Index = i;
            t.Bounds = bounds;
            order.Add(t);
        }
        foreach (var t in lastOrder)
            if (t.Seen != frame) Moved.Add(t.Bounds);
    }

    /// <summary>Settling: counts and notes the settled records that touch no earlier record still changing.
    /// Checking the picture: counts the kept records still the same and in their order, notes which, and gives -1
    /// when one of them now touches an earlier record drawn over the picture.</summary>
    int Choose(DrawList list, List<bool> chosen, bool settling)
    {
        chosen.Clear();
        changing.Clear();
        int count = 0;
        for (int i = 0; i < order.Count; i++)
        {
            var t = order[i];
            bool still = settling ? frame - t.Since >= SettleFrames
                : t.Kept && t.KeptHash == t.Hash && count < keptOrder.Count && keptOrder[count] == t;
            bool early = still;
            if (early)
                foreach (var j in changing)
                    if (list.Touch(j, i)) { early = false; break; }
            if (early) count++;
            else
            {
                if (!settling && t.Kept) return -1;
                changing.Add(i);
            }
            chosen.Add(early);
        }
        return count;
    }

    void Sweep()
    {
        gone.Clear();
        foreach (var (key, t) in tracks)
            if (frame - t.Seen > ForgetAfter && !t.Kept) gone.Add(key);
        foreach (var key in gone)
            if (tracks.Remove(key, out var t)) spare.Push(t);
    }
}
