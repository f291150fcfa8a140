using System.Numerics;
using EcoArcade.Platform.Rendering;
using Xunit;

namespace EcoArcade.Platform.Tests;

/// <summary>How far a layer's paint reaches: a soft edge fades out past the shape, as far as its softness carries.</summary>
public class SpriteRasterizerTests
{
    const int Pixels = 64;

    static byte AlphaAt(Shape shape, float softness, float x, float y)
    {
        var sprite = new Sprite("probe", Vector2.One, new[] { new SpriteLayer(shape, Paint.Solid(Color.White), Softness: softness) }, Pixels);
        var rgba = SpriteRasterizer.Rasterize(sprite);
        int column = (int)((x + 1) / 2 * Pixels), row = (int)((1 - y) / 2 * Pixels);
        return rgba[(row * Pixels + column) * 4 + 3];
    }

    static readonly Shape FlatGlow = Shape.Ellipse(new Vector2(0.4f, 0.05f));

    [Theory]
    [InlineData(0.9f, 0f, true)]   // far beyond its long radius: an ellipse's distance grows slowly that way
    [InlineData(0f, 0.9f, false)]  // across, it fades within its softness
    public void A_flat_soft_glow_reaches_far_along_its_long_side_only(float x, float y, bool painted)
        => Assert.Equal(painted, AlphaAt(FlatGlow, 0.5f, x, y) > 0);

    [Theory]
    [InlineData(0.7f, true)]
    [InlineData(0f, false)]
    public void A_soft_ring_cut_from_a_disc_glows_outside_and_leaves_its_hole_clear(float x, bool painted)
        => Assert.Equal(painted, AlphaAt(Shape.Cut(Shape.Circle(0.6f), Shape.Circle(0.3f)), 0.3f, x, 0) > 0);
}
