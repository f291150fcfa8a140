/*
 * Checks how hidden drawing is found, in two steps. OpaqueCore.Of looks in a picture's RGBA bytes
 * for a solid rectangle, given in fractions of the picture's size, with width 0 when there is
 * none. DrawList.DropHidden then removes the records that lie wholly under a cover added after
 * them. The tests use pictures made in memory and a texture that is never loaded, so they need no
 * window.
 */
using EcoArcade.Desktop.Drawing.Painters;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace EcoArcade.Desktop.Tests;

/// <summary>What a card hides of the things under it.</summary>
public class OpaqueCoreTests
{
    /// <summary>A 40 x 20 picture, solid but for see-through pixels where <paramref name="clear"/> says.</summary>
    static byte[] Picture(Func<int, int, bool> clear)
    {
        var rgba = new byte[40 * 20 * 4];
        // Only the alpha byte, the fourth of each pixel, is written; the colours stay 0.
        for (int y = 0; y < 20; y++)
            for (int x = 0; x < 40; x++)
                rgba[(y * 40 + x) * 4 + 3] = clear(x, y) ? (byte)0 : (byte)255;
        return rgba;
    }

    [Fact]
    public void The_core_holds_no_see_through_pixel_and_keeps_clear_of_the_edges()
    {
        // Cut corners, as on a rounded card.
        var rgba = Picture((x, y) => Math.Min(x, 39 - x) + Math.Min(y, 19 - y) < 4);
        // The distances to the nearest two sides add up to less than 4 only in the corners: (3, 0)
        // is clear, (4, 0) is solid.
        var core = OpaqueCore.Of(rgba, 40, 20);

        Assert.True(core.Width > 0.5f && core.Height > 0.2f, $"core too small: {core}");
        // Scaling by 40 and 20 turns the fractions into pixels, and the walk goes about four
        // pixels past the core on every side, so the margin must be solid too.
        for (int y = (int)(core.Y * 20) - 4; y < (core.Y + core.Height) * 20 + 4; y++)
            for (int x = (int)(core.X * 40) - 4; x < (core.X + core.Width) * 40 + 4; x++)
                Assert.Equal(255, rgba[(y * 40 + x) * 4 + 3]);
    }

    [Fact]
    public void A_picture_see_through_in_the_middle_has_no_core()
    {
        Assert.Equal(0, OpaqueCore.Of(Picture((x, y) => x == 20 && y == 10), 40, 20).Width);
    }

    static readonly Texture2D Card = new() { Id = 7, Width = 16, Height = 16, Mipmaps = 1 };

    [Fact]
    public void Records_wholly_under_a_later_cover_are_left_out_and_the_rest_keep_their_order()
    {
        var list = new DrawList();
        var hidden = new object();
        var peeking = new object();
        var card = new object();
        var after = new object();
        void Quad(object owner, float x, float y, float size)
        {
            // The owner is set before the record is added, and KeyOf gives it back below to tell
            // the records apart.
            list.BeginOwner(owner);
            list.Quad(Card, new Rectangle(0, 0, 16, 16), new Rectangle(x, y, size, size), default, 0, RColor.White, false, new Rectangle(0, 0, 1, 1));
        }
        Quad(hidden, 50, 50, 20);
        Quad(peeking, 90, 50, 20);
        Quad(card, 0, 0, 120);
        // The cover spans 10 to 110 both ways. The hidden quad at 50 to 70 lies well inside; the
        // peeking one ends at 110, and its soft edge reaches past that. The last quad comes after
        // the cover and so lies on top of it.
        list.Cover(new Rectangle(10, 10, 100, 100));
        Quad(after, 50, 50, 20);

        list.DropHidden();

        Assert.Equal(new[] { peeking, card, after }, Enumerable.Range(0, list.Count).Select(i => list.KeyOf(i).Owner));
    }
}
