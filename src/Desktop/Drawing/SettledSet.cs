namespace EcoArcade.Desktop.Drawing;

/// <summary>
/// Which records of a frame's <see cref="DrawList"/> can be drawn once into a picture under the others: those that
/// have stayed the same for <see cref="SettleFrames"/> frames and touch nothing drawn before them that still
/// changes (a swaying leaf in a corner does not keep the card beside it from settling). Drawing them first keeps
/// every overlapping pair in its order. Records are told apart by their place in the list.
/// </summary>
public sealed class SettledSet
{
    /// <summary>Frames a record must stay the same before it is kept: a moving thing never pays for a picture.</summary>
    public const int SettleFrames = 10;

    readonly List<int> lastHashes = new(), keptHashes = new();
    readonly List<long> sameSince = new();
    readonly List<bool> candidates = new();
    readonly List<int> changing = new();
    long frame, keptAt = long.MinValue / 2;

    /// <summary>Per record, whether the picture holds it (records past the end: no).</summary>
    public List<bool> Kept { get; } = new();

    public int KeptCount { get; private set; }

    /// <summary>Forgets every record and the picture, as when the window or the clear colour changes.</summary>
    public void Reset()
    {
        lastHashes.Clear();
        sameSince.Clear();
        Forget();
    }

    public void Forget()
    {
        Kept.Clear();
        keptHashes.Clear();
        KeptCount = 0;
    }

    /// <summary>Call once a frame. True when the picture must be drawn anew from <see cref="Kept"/>.</summary>
    public bool Next(DrawList list)
    {
        frame++;
        Track(list);
        int settled = Choose(list, candidates);
        bool valid = KeptCount > 0 && Choose(list, null) == KeptCount;
        // A picture still right is drawn anew only for more records, and not more often than things settle.
        bool renew = settled > 0 && (!valid || (settled > KeptCount && frame - keptAt >= SettleFrames));
        if (renew)
        {
            Kept.Clear();
            Kept.AddRange(candidates);
            keptHashes.Clear();
            for (int i = 0; i < list.Count; i++) keptHashes.Add(list.HashOf(i));
            KeptCount = settled;
            keptAt = frame;
        }
        else if (!valid) Forget();
        return renew;
    }

    void Track(DrawList list)
    {
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            int h = list.HashOf(i);
            if (i >= lastHashes.Count)
            {
                lastHashes.Add(h);
                sameSince.Add(frame);
            }
            else if (lastHashes[i] != h)
            {
                lastHashes[i] = h;
                sameSince[i] = frame;
            }
        }
        if (lastHashes.Count > n)
        {
            lastHashes.RemoveRange(n, lastHashes.Count - n);
            sameSince.RemoveRange(n, sameSince.Count - n);
        }
    }

    bool Still(DrawList list, int i, bool settling)
        => settling ? frame - sameSince[i] >= SettleFrames : i < Kept.Count && Kept[i] && keptHashes[i] == list.HashOf(i);

    /// <summary>With <paramref name="chosen"/>: counts and notes the settled records that touch no earlier record
    /// still changing. Without: counts the kept records still the same, or -1 when one of them now touches an
    /// earlier record drawn over the picture.</summary>
    int Choose(DrawList list, List<bool>? chosen)
    {
        bool settling = chosen != null;
        chosen?.Clear();
        changing.Clear();
        int count = 0;
        for (int i = 0; i < list.Count; i++)
        {
            bool early = Still(list, i, settling);
            if (early)
                foreach (var j in changing)
                    if (list.Touch(j, i)) { early = false; break; }
            if (early) count++;
            else
            {
                if (!settling && Still(list, i, false)) return -1;
                changing.Add(i);
            }
            chosen?.Add(early);
        }
        return count;
    }
}
