/*
 * Checks how Places turns any set of rectangles into a short list that covers them without
 * overlap. Every test goes through Of, which keeps the needed order: Begin with the window size,
 * Add for each rectangle, End, then Items. Fixed cases pin when rectangles merge, are cut or are
 * dropped, and a seeded random test counts how often each pixel is covered.
 */
using EcoArcade.Desktop.Drawing.Compositing;
using Raylib_cs;

namespace EcoArcade.Desktop.Tests;

/// <summary>The rectangles drawn again over a kept frame: whole pixels, inside the window, never overlapping.</summary>
public class PlacesTests
{
    static List<Rectangle> Of(int width, int height, params Rectangle[] rs)
    {
        var places = new Places();
        places.Begin(width, height);
        foreach (var r in rs) places.Add(r);
        places.End();
        return places.Items;
    }

    [Fact]
    public void Small_overlapping_rectangles_merge_even_through_a_third_and_apart_ones_stay_apart()
    {
        // The first two lie 20 pixels apart, but the third runs from x 8 to 33 and overlaps both,
        // so all three become the box from 0 to 40.
        var merged = Of(100, 80, new Rectangle(0, 0, 10, 10), new Rectangle(30, 0, 10, 10), new Rectangle(8, 2, 25, 4));
        Assert.Equal(new[] { new Rectangle(0, 0, 40, 10) }, merged);

        // These share the edge at x 10 but no pixel, so they do not merge.
        var apart = Of(100, 80, new Rectangle(0, 0, 10, 10), new Rectangle(10, 0, 10, 10));
        Assert.Equal(2, apart.Count);
    }

    [Fact]
    public void A_small_rectangle_over_the_edge_of_a_wide_one_is_cut_around_it_instead_of_widening_it()
    {
        // The small one covers y 90 to 130; its top 10 rows are already in the wide one, which
        // leaves y 100 to 130.
        var places = Of(400, 300, new Rectangle(0, 0, 400, 100), new Rectangle(180, 90, 40, 40));
        Assert.Equal(new[] { new Rectangle(0, 0, 400, 100), new Rectangle(180, 100, 40, 30) }, places);
    }

    [Theory]
    [InlineData(30, true)]    // the box around both wastes 1,800 pixels: one rectangle is cheaper than cutting
    [InlineData(35, false)]   // 2,450 wasted: the second is cut around the first
    public void Two_overlapping_squares_become_one_only_while_the_box_around_them_wastes_little(int offset, bool merged)
    {
        // At offset 30 the box is 70 x 70, or 4,900 pixels, and the squares cover 3,200 less the
        // 100 they share, so 1,800 are wasted.
        var places = Of(400, 300, new Rectangle(0, 0, 40, 40), new Rectangle(offset, offset, 40, 40));
        Assert.Equal(merged, places.SequenceEqual(new[] { new Rectangle(0, 0, offset + 40, offset + 40) }));
        // Cutting leaves an L shape of the second square, which takes two rectangles beside the
        // first.
        Assert.Equal(merged ? 1 : 3, places.Count);
    }

    [Fact]
    public void Rectangles_are_widened_to_whole_pixels_and_cut_to_the_window_and_many_become_one()
    {
        // The left edge -2.5 is cut to 0 and the right edge 3.5 widens to 4; the top 1.5 goes down
        // to 1 and the bottom 4.7 up to 5.
        Assert.Equal(new[] { new Rectangle(0, 1, 4, 4) }, Of(100, 80, new Rectangle(-2.5f, 1.5f, 6, 3.2f)));
        Assert.Empty(Of(100, 80, new Rectangle(120, 10, 5, 5)));

        // None of the 25 squares touch, yet they become one box; the last starts at (168, 120) and
        // is 3 wide, which gives 171 x 123.
        var many = Of(200, 150, Enumerable.Range(0, 25).Select(i => new Rectangle(i * 7, i * 5, 3, 3)).ToArray());
        Assert.Equal(new[] { new Rectangle(0, 0, 171, 123) }, many);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_pixel_asked_for_is_in_exactly_one_place(int seed)
    {
        const int width = 300, height = 200;
        var random = new Random(seed);
        for (int round = 0; round < 40; round++)
        {
            // Each round asks for 1 to 44 rectangles, some with fractional sides and some partly
            // outside the window.
            var asked = Enumerable.Range(0, random.Next(1, 45)).Select(_ => new Rectangle(
                random.Next(-20, width) + random.NextSingle(), random.Next(-20, height), random.Next(1, 120) + random.NextSingle(), random.Next(1, 90))).ToArray();
            var times = new int[width * height];
            foreach (var p in Of(width, height, asked))
                for (int y = (int)p.Y; y < p.Y + p.Height; y++)
                    for (int x = (int)p.X; x < p.X + p.Width; x++) times[y * width + x]++;
            // No pixel of the window may be covered twice, asked for or not. Pixels nobody asked
            // for may be covered once, since merging takes in some around.
            Assert.DoesNotContain(times, t => t > 1);
            foreach (var r in asked)
                for (int y = Math.Max(0, (int)r.Y); y < Math.Min(height, r.Y + r.Height); y++)
                    for (int x = Math.Max(0, (int)r.X); x < Math.Min(width, r.X + r.Width); x++) Assert.Equal(1, times[y * width + x]);
        }
    }
}
