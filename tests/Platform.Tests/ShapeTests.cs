/*
 * Checks signed distances of built shapes: a point counts as inside when its distance is below
 * zero.
 */
using System.Numerics;
using EcoArcade.Platform.Rendering;
using Xunit;

namespace EcoArcade.Platform.Tests;

public class ShapeTests
{
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0.95f, 0f, true)]
    [InlineData(1.05f, 0f, false)]
    [InlineData(0f, -1.2f, false)]
    public void A_smooth_outline_passes_through_its_points(float x, float y, bool inside)
    {
        var diamond = Shape.Smooth(new(1, 0), new(0, 1), new(-1, 0), new(0, -1));
        Assert.Equal(inside, diamond.Distance(new Vector2(x, y)) < 0);
        Assert.True(MathF.Abs(diamond.Distance(new Vector2(0, 1))) < 1e-3f);
    }

    [Theory]
    [InlineData(-0.8f, 0f, true)]
    [InlineData(0.5f, 0f, false)]
    [InlineData(1.2f, 0f, false)]
    public void A_cut_removes_the_hole_from_the_shape(float x, float y, bool inside)
    {
        // The hole spans x from -0.4 to 1.2, so on this axis only -1 to -0.4 is left: -0.8 is
        // inside, 0.5 falls in the hole.
        var crescent = Shape.Cut(Shape.Circle(1), Shape.Circle(0.8f, new Vector2(0.4f, 0)));
        Assert.Equal(inside, crescent.Distance(new Vector2(x, y)) < 0);
    }
}
