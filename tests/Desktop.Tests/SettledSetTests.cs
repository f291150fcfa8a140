using EcoArcade.Desktop.Drawing.Compositing;
using EcoArcade.Desktop.Drawing.Painters;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace EcoArcade.Desktop.Tests;

/// <summary>Which records of a frame go into the settled picture, frame after frame, without a window.</summary>
public class SettledSetTests
{
    static readonly Texture2D Picture = new() { Id = 7, Width = 16, Height = 16, Mipmaps = 1 };
    static readonly Rectangle Whole = new(0, 0, 1, 1);
    static readonly object Backdrop = new(), Mover = new(), Card = new();

    readonly DrawList list = new();
    readonly SettledSet set = new();

    /// <summary>A backdrop, a thing at x (moving when x changes; none without x), and a card at 300.</summary>
    bool Frame(float? movingX, float cardX = 300, byte cardAlpha = 255)
    {
        list.Clear();
        list.BeginOwner(Backdrop);
        list.Quad(Picture, new Rectangle(0, 0, 16, 16), new Rectangle(0, 0, 450, 800), default, 0, RColor.White, true, Whole);
        if (movingX is { } x)
        {
            list.BeginOwner(Mover);
            list.Quad(Picture, new Rectangle(0, 0, 16, 16), new Rectangle(x, 10, 40, 40), default, 0, RColor.White, false, Whole);
        }
        list.BeginOwner(Card);
        list.Quad(Picture, new Rectangle(0, 0, 16, 16), new Rectangle(cardX, 10, 100, 100), default, 0, new RColor((byte)255, (byte)255, (byte)255, cardAlpha), false, Whole);
        return set.Next(list);
    }

    static bool[] Kept(SettledSet s) => s.Kept.ToArray();

    [Fact]
    public void Records_are_kept_once_they_have_stayed_the_same_for_the_settling_time_and_only_then_drawn_anew()
    {
        var renewals = Enumerable.Range(0, 30).Select(_ => Frame(10)).ToArray();

        Assert.Equal(SettledSet.SettleFrames, Array.IndexOf(renewals, true));
        Assert.Single(renewals, true);
        Assert.Equal(new[] { true, true, true }, Kept(set));
    }

    [Theory]
    [InlineData(10, new[] { true, false, true })]    // the moving thing stays clear of the card: the card settles under it
    [InlineData(280, new[] { true, false, false })]  // it touches the card: the card must be drawn after it every frame
    public void A_settled_record_goes_into_the_picture_only_when_nothing_still_moving_before_it_touches_it(float near, bool[] kept)
    {
        for (int i = 0; i < 30; i++) Frame(near + i % 2);

        Assert.Equal(kept, Kept(set));
        Assert.Equal(kept.Count(k => k), set.KeptCount);
    }

    [Fact]
    public void A_change_to_a_kept_record_or_a_mover_reaching_it_forgets_the_picture_until_it_has_settled_again()
    {
        for (int i = 0; i < 20; i++) Frame(10 + i % 2);
        Assert.Equal(2, set.KeptCount);

        Assert.True(Frame(10, cardAlpha: 200));  // the backdrop alone, at once
        Assert.Equal(1, set.KeptCount);
        // Settled again after a few frames, the card waits for the picture's next growth.
        var again = Enumerable.Range(0, 2 * SettledSet.GrowAfter).Select(_ => Frame(10, cardAlpha: 200)).ToArray();
        Assert.Equal(SettledSet.GrowAfter - 1, Array.IndexOf(again, true));
        Assert.Single(again, true);

        for (int i = 0; i < 2 * SettledSet.GrowAfter; i++) Frame(10);
        Assert.Equal(3, set.KeptCount);
        Frame(290);
        Assert.Equal(1, set.KeptCount);
    }

    [Fact]
    public void A_kept_record_leaving_the_list_has_the_picture_drawn_anew_at_once_with_the_records_after_it()
    {
        for (int i = 0; i < 20; i++) Frame(10);
        Assert.Equal(3, set.KeptCount);

        Assert.True(Frame(null));
        Assert.Equal(new[] { true, true }, Kept(set));
    }

    // A mover's 40-pixel box at x, with the two pixels its edges may bleed.
    static Rectangle MoverAt(float x) => new(x - 2, 8, 44, 44);

    [Fact]
    public void Only_where_a_record_changed_came_or_went_since_the_last_frame_is_a_moved_place()
    {
        Frame(10);
        Frame(10);
        Assert.Empty(set.Moved);

        Frame(20);
        Assert.Equal(new[] { MoverAt(10), MoverAt(20) }, set.Moved);
        Frame(null);
        Assert.Equal(new[] { MoverAt(20) }, set.Moved);
        Frame(30);
        Assert.Equal(new[] { MoverAt(30) }, set.Moved);
        Assert.False(set.Reordered);
    }

    [Fact]
    public void Records_seen_on_both_frames_drawn_in_another_order_are_told()
    {
        void Draw(params object[] owners)
        {
            list.Clear();
            foreach (var owner in owners)
            {
                list.BeginOwner(owner);
                list.Quad(Picture, new Rectangle(0, 0, 16, 16), new Rectangle(0, 0, 50, 50), default, 0, RColor.White, false, Whole);
            }
            set.Next(list);
        }

        Draw(Backdrop, Card);
        Draw(Backdrop, Mover, Card);
        Assert.False(set.Reordered);
        Draw(Card, Backdrop);
        Assert.True(set.Reordered);
        Assert.Equal(new[] { new Rectangle(-2, -2, 54, 54) }, set.Moved);  // the mover gone; the swap is no place
    }
}
