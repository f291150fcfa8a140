using EcoArcade.Desktop.Drawing.Painters;
using Raylib_cs;

namespace EcoArcade.Desktop.Drawing.Compositing;

/// <summary>Which records a settled picture holds, so that when the records to keep change, only the places where
/// they differ need drawing into it again: where a record went, changed, or is new to it.</summary>
public sealed class PicturedRecords
{
    // By record: its hash, its bounds and its place in the drawing order.
    Dictionary<(object, int), (int Hash, Rectangle Bounds, int Order)> held = new(DrawList.Room), next = new(DrawList.Room);

    /// <summary>Notes the flagged records of the list as the ones to hold, and adds to <paramref name="changed"/>
    /// every place where they differ from those held. False when records held before and still to be held come in
    /// another order, which a picture drawn again in places cannot mend.</summary>
    public bool Compare(DrawList list, List<bool> keep, Places changed)
    {
        Note(list, keep);
        int lastOrder = -1;
        bool inOrder = true;
        for (int i = 0; i < list.Count && i < keep.Count; i++)
        {
            if (!keep[i]) continue;
            if (!held.TryGetValue(list.KeyOf(i), out var was) || was.Hash != list.HashOf(i)) changed.Add(list.BoundsOf(i));
            else if (was.Order < lastOrder) inOrder = false;
            else lastOrder = was.Order;
        }
        foreach (var (key, was) in held)
            if (!next.TryGetValue(key, out var now) || now.Hash != was.Hash) changed.Add(was.Bounds);
        return inOrder;
    }

    /// <summary>The picture now holds the records last compared.</summary>
    public void Hold() => (held, next) = (next, held);

    /// <summary>The picture was drawn whole from the flagged records.</summary>
    public void HoldAll(DrawList list, List<bool> keep)
    {
        Note(list, keep);
        Hold();
    }

    void Note(DrawList list, List<bool> keep)
    {
        next.Clear();
        for (int i = 0; i < list.Count && i < keep.Count; i++)
            if (keep[i]) next[list.KeyOf(i)] = (list.HashOf(i), list.BoundsOf(i), next.Count);
    }
}
