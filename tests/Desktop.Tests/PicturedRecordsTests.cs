/*
 * Compares the records of a new frame with those held in a kept picture, and checks which
 * rectangles must be drawn again. Frame fills the shared draw list and returns one keep flag per
 * record; HoldAll takes that as the picture's content, and Compare reports the differences through
 * the shared Places. A comparison leaves the held records as they were until Hold is called. When
 * the order of held records changes, the comparison returns false instead.
 */
using EcoArcade.Desktop.Drawing.Compositing;
using EcoArcade.Desktop.Drawing.Painters;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace EcoArcade.Desktop.Tests;

/// <summary>Where a settled picture must be drawn again when the records it is to hold change.</summary>
public class PicturedRecordsTests
{
    static readonly Texture2D Picture = new() { Id = 7, Width = 16, Height = 16, Mipmaps = 1 };
    static readonly object Backdrop = new(), Left = new(), Right = new();

    /// <summary>
    /// One list serves every frame of a test, so what is held must outlast the list being cleared
    /// and filled again.
    /// </summary>
    readonly DrawList list = new();
    readonly PicturedRecords pictured = new();
    readonly Places changed = new();

    /// <summary>A backdrop and the named dots, in that order, all to be kept unless <paramref name="loose"/> names one.</summary>
    List<bool> Frame(params (object Dot, float X, float Y)[] dots) => Frame(null, dots);

    List<bool> Frame(object loose, params (object Dot, float X, float Y)[] dots)
    {
        list.Clear();
        list.BeginOwner(Backdrop);
        list.Quad(Picture, new Rectangle(0, 0, 16, 16), new Rectangle(0, 0, 450, 800), default, 0, RColor.White, true, new Rectangle(0, 0, 1, 1));
        // The flags run parallel to the records in the list: the backdrop is first, then one for
        // each dot.
        var keep = new List<bool> { true };
        foreach (var (dot, x, y) in dots)
        {
            list.BeginOwner(dot);
            list.Quad(Picture, new Rectangle(0, 0, 16, 16), new Rectangle(x, y, 40, 40), default, 0, RColor.White, false, new Rectangle(0, 0, 1, 1));
            // With no loose dot given, loose is null and equals no dot, so every flag is true.
            keep.Add(dot != loose);
        }
        return keep;
    }

    (bool InOrder, List<Rectangle> Places) Compare(List<bool> keep)
    {
        // Begin must come before the comparison adds places, and End before Items is read.
        changed.Begin(450, 800);
        bool inOrder = pictured.Compare(list, keep, changed);
        changed.End();
        return (inOrder, changed.Items);
    }

    // Bounds reach two pixels past a record for its soft edge.
    static Rectangle Around(float x, float y) => new(x - 2, y - 2, 44, 44);

    [Fact]
    public void Only_the_places_of_records_gone_moved_new_or_no_longer_kept_are_drawn_again()
    {
        // Frame runs as an argument, so the list is already filled when HoldAll reads it. All four
        // comparisons below are against this one frame.
        pictured.HoldAll(list, Frame((Left, 10, 10), (Right, 100, 10)));

        var same = Compare(Frame((Left, 10, 10), (Right, 100, 10)));
        Assert.True(same.InOrder);
        Assert.Empty(same.Places);
        Assert.Equal(new[] { Around(100, 10) }, Compare(Frame((Left, 10, 10))).Places);
        // A moved dot gives two places, the one it left and the one it now takes. They are sorted
        // because their order is not part of the test.
        Assert.Equal(new[] { Around(10, 10), Around(10, 300) }, Compare(Frame((Left, 10, 300), (Right, 100, 10))).Places.OrderBy(p => p.Y));
        // Left is still in the list at the same spot, but its flag is now false, so the picture
        // must be drawn without it.
        Assert.Equal(new[] { Around(10, 10) }, Compare(Frame(Left, (Left, 10, 10), (Right, 100, 10))).Places);
    }

    [Fact]
    public void A_picture_drawn_again_in_places_holds_what_was_compared_last()
    {
        pictured.HoldAll(list, Frame((Left, 10, 10)));
        Compare(Frame((Left, 10, 10), (Right, 100, 10)));
        // Without this call Right would still count as new, and the next comparison would report
        // its place again.
        pictured.Hold();

        Assert.Empty(Compare(Frame((Left, 10, 10), (Right, 100, 10))).Places);
    }

    [Fact]
    public void Records_held_that_now_come_in_another_order_cannot_be_mended_in_places()
    {
        // The dots overlap between x 30 and 50, so which one is drawn last shows in the picture.
        pictured.HoldAll(list, Frame((Left, 10, 10), (Right, 30, 10)));

        Assert.False(Compare(Frame((Right, 30, 10), (Left, 10, 10))).InOrder);
    }
}
