using System.Runtime.InteropServices;
using Raylib_cs;

namespace EcoArcade.Desktop.Drawing.Compositing;

/// <summary>The looks of the solids drawn in the frame before, to tell where this frame's solids differ from it:
/// a snake's step changes its head's and its tail's places, not every segment that took its neighbour's.
/// Call <see cref="Add"/> for every solid drawn, then <see cref="End"/>, once a frame.</summary>
public sealed class ShownSolids
{
    struct Count
    {
        public int Now, Before;
    }

    // Room for a long snake from the start: a growing table allocates on the draw path.
    readonly Dictionary<SolidLook, Count> looks = new(4 * Painters.DrawList.Room);
    readonly List<SolidLook> gone = new(Painters.DrawList.Room);

    public void Add(in SolidLook look) => CollectionsMarshal.GetValueRefOrAddDefault(looks, look, out _).Now++;

    /// <summary>Puts where a look came, went or changed its count since the frame before into <paramref name="changed"/>.</summary>
    public void End(List<Rectangle> changed)
    {
        gone.Clear();
        foreach (var look in looks.Keys)
        {
            ref var count = ref CollectionsMarshal.GetValueRefOrNullRef(looks, look);
            if (count.Now != count.Before) changed.Add(look.Reach);
            if (count.Now == 0) gone.Add(look);
            count.Before = count.Now;
            count.Now = 0;
        }
        foreach (var look in gone) looks.Remove(look);
    }

    /// <summary>After a frame that broke off: every solid counts as new.</summary>
    public void Forget() => looks.Clear();
}
