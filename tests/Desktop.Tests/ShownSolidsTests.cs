using System.Numerics;
using EcoArcade.Desktop.Drawing.Compositing;
using Raylib_cs;

namespace EcoArcade.Desktop.Tests;

/// <summary>Where a frame's solids differ from the frame before's: by what they show, not by which object shows it.</summary>
public class ShownSolidsTests
{
    static readonly Vector4 Green = new(0, 1, 0, 1), Dark = new(0, 0.5f, 0, 1);

    static SolidLook At(int cell, Vector4 color) =>
        new(Matrix4x4.CreateTranslation(cell, 0, 0), color, 1, false, false, new Rectangle(10 * cell, 0, 10, 10));

    static List<Rectangle> Frame(ShownSolids shown, params SolidLook[] looks)
    {
        foreach (var look in looks) shown.Add(look);
        var changed = new List<Rectangle>();
        shown.End(changed);
        return changed;
    }

    [Fact]
    public void A_step_of_a_banded_body_changes_only_the_head_and_tail_places_and_a_doubled_look_counts_twice()
    {
        var shown = new ShownSolids();
        // Head at 0, body at 1..3 in bands that lie on the places.
        Frame(shown, At(0, Green), At(1, Dark), At(2, Green), At(3, Dark));
        Assert.Empty(Frame(shown, At(0, Green), At(1, Dark), At(2, Green), At(3, Dark)));

        // The head steps to -1; every segment takes its neighbour's place; the tail's place is left.
        var step = Frame(shown, At(-1, Dark), At(0, Green), At(1, Dark), At(2, Green));
        Assert.Equal(new[] { new Rectangle(30, 0, 10, 10), new Rectangle(-10, 0, 10, 10) }.OrderBy(r => r.X), step.OrderBy(r => r.X));

        // A second solid of the same look in the same place, and then one of the two gone, are changes too.
        Assert.Single(Frame(shown, At(-1, Dark), At(0, Green), At(1, Dark), At(2, Green), At(2, Green)));
        Assert.Single(Frame(shown, At(-1, Dark), At(0, Green), At(1, Dark), At(2, Green)));
        // A colour change in place: the look gone and the look come, both there.
        var recoloured = Frame(shown, At(-1, Dark), At(0, Dark), At(1, Dark), At(2, Green));
        Assert.Equal(new[] { new Rectangle(0, 0, 10, 10), new Rectangle(0, 0, 10, 10) }, recoloured);
    }

    [Fact]
    public void After_a_frame_that_broke_off_every_solid_counts_as_new()
    {
        var shown = new ShownSolids();
        Frame(shown, At(0, Green), At(1, Dark));
        shown.Forget();
        Assert.Equal(2, Frame(shown, At(0, Green), At(1, Dark)).Count);
    }
}
