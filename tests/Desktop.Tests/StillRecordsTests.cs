using EcoArcade.Desktop.Drawing.Compositing;
using EcoArcade.Desktop.Drawing.Painters;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace EcoArcade.Desktop.Tests;

/// <summary>Which flat records over moving solids go into the see-through picture, frame after frame, without a window.</summary>
public class StillRecordsTests
{
    static readonly Texture2D Picture = new() { Id = 7, Width = 16, Height = 16, Mipmaps = 1 };
    static readonly Rectangle Whole = new(0, 0, 1, 1);
    static readonly object Panel = new(), Button = new(), Label = new(), Hint = new();

    readonly DrawList list = new();
    readonly StillRecords records = new();

    static void Put(DrawList list, object owner, float x, float y, float size = 100)
    {
        list.BeginOwner(owner);
        list.Quad(Picture, new Rectangle(0, 0, 16, 16), new Rectangle(x, y, size, size), default, 0, RColor.White, false, Whole);
    }

    /// <summary>A panel, a pulsing button at buttonY (its size changes every frame), a label over the panel and a
    /// hint at hintY; returns the index of the picture's first record.</summary>
    int Frame(int n, float buttonY = 400, float hintY = 600)
    {
        list.Clear();
        Put(list, Panel, 0, 0, 300);
        Put(list, Button, 0, buttonY, 100 + n % 7);
        Put(list, Label, 50, 50);
        Put(list, Hint, 0, hintY);
        return records.Next(list);
    }

    [Fact]
    public void Records_join_the_picture_once_unchanged_for_the_settling_time_and_what_moves_is_drawn_in_its_turn()
    {
        for (int n = 0; n < StillRecords.SettleFrames; n++)
        {
            Assert.Equal(-1, Frame(n));
            Assert.DoesNotContain(true, records.Kept);
        }

        Assert.Equal(0, Frame(StillRecords.SettleFrames));
        Assert.False(records.Unchanged);
        Frame(StillRecords.SettleFrames + 1);
        Assert.True(records.Unchanged);
        Assert.Equal(new[] { true, false, true, true }, records.Kept);
        // The button comes after the picture's first record: drawn after the picture, never before it.
        Assert.Equal(new[] { true, true, true, true }, records.NotBefore);
        Assert.Equal(new[] { true, false, true, true }, records.NotAfter);
        Assert.Equal(3, records.Wanted.Count);
    }

    [Fact]
    public void A_still_record_drawn_over_something_moving_after_the_picture_began_stays_out_and_keeps_its_turn()
    {
        for (int n = 0; n <= StillRecords.SettleFrames; n++) Frame(n, buttonY: 400, hintY: 450);

        Assert.Equal(new[] { true, false, true, false }, records.Kept);
        Assert.Equal(new[] { true, false, true, false }, records.NotAfter);
    }

    [Fact]
    public void A_record_that_changes_leaves_the_picture_at_once_and_comes_back_once_it_holds_again()
    {
        for (int n = 0; n <= StillRecords.SettleFrames; n++) Frame(n);
        var before = records.Wanted.ToArray();

        Frame(0, hintY: 620);
        Assert.Equal(new[] { true, false, true, false }, records.Kept);
        for (int n = 0; n < StillRecords.SettleFrames - 1; n++) Frame(n, hintY: 620);
        Assert.False(records.Kept[3]);
        Frame(0, hintY: 620);
        Assert.True(records.Kept[3]);
        Assert.False(StillRecords.Same(before.ToList(), records.Wanted));
    }
}
