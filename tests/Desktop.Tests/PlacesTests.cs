using EcoArcade.Desktop.Drawing;
using Raylib_cs;

namespace EcoArcade.Desktop.Tests;

/// <summary>The rectangles drawn again over a kept frame: whole pixels, inside the window, never overlapping.</summary>
public class PlacesTests
{
    static List<Rectangle> Of(params Rectangle[] rs)
    {
        var places = new Places();
        places.Begin(100, 80);
        foreach (var r in rs) places.Add(r);
        places.End();
        return places.Items;
    }

    [Fact]
    public void Overlapping_rectangles_merge_even_through_a_third_and_apart_ones_stay_apart()
    {
        var merged = Of(new Rectangle(0, 0, 10, 10), new Rectangle(30, 0, 10, 10), new Rectangle(8, 2, 25, 4));
        Assert.Equal(new[] { new Rectangle(0, 0, 40, 10) }, merged);

        var apart = Of(new Rectangle(0, 0, 10, 10), new Rectangle(10, 0, 10, 10));
        Assert.Equal(2, apart.Count);
    }

    [Fact]
    public void Rectangles_are_widened_to_whole_pixels_and_cut_to_the_window_and_many_become_one()
    {
        Assert.Equal(new[] { new Rectangle(0, 1, 4, 4) }, Of(new Rectangle(-2.5f, 1.5f, 6, 3.2f)));
        Assert.Empty(Of(new Rectangle(120, 10, 5, 5)));

        var many = Of(Enumerable.Range(0, 13).Select(i => new Rectangle(i * 7, i * 5, 3, 3)).ToArray());
        Assert.Equal(new[] { new Rectangle(0, 0, 87, 63) }, many);
    }
}
