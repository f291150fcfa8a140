using EcoArcade.Desktop.Drawing.Textures;


namespace EcoArcade.Desktop.Tests;

/// <summary>The smaller copies uploaded with each texture: a complete chain down to 1 x 1, each pixel the mean of
/// the four below it (edges repeat on odd sides).</summary>
public class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(4, 4, 3)]
    [InlineData(5, 3, 3)]
    [InlineData(512, 288, 10)]
    public void The_chain_halves_down_to_one_pixel(int width, int height, int levels)
    {
        var (data, count) = MipChain.Build(new byte[width * height * 4], width, height);
        Assert.Equal(levels, count);
        int bytes = 0;
        for (int w = width, h = height, l = 0; l < levels; l++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) bytes += w * h * 4;
        Assert.Equal(bytes, data.Length);
    }

    [Fact]
    public void Each_level_is_the_mean_of_the_one_above()
    {
        // Two opaque white pixels and two clear ones average to half-covered white, premultiplied.
        var rgba = new byte[] { 255, 255, 255, 255, 0, 0, 0, 0, 0, 0, 0, 0, 255, 255, 255, 255 };
        var (data, _) = MipChain.Build(rgba, 2, 2);
        Assert.Equal(new byte[] { 128, 128, 128, 128 }, data[16..]);
        Assert.Equal(rgba, data[..16]);
    }

    [Fact]
    public void A_two_channel_atlas_keeps_its_channels_apart()
    {
        // 4 x 2 grey-and-alpha: the left 2 x 2 block averages to (64, 128), the right one to (255, 0).
        var greyAlpha = new byte[] { 0, 0, 128, 255, 255, 0, 255, 0, 0, 0, 128, 255, 255, 0, 255, 0 };
        var (data, levels) = MipChain.Build(greyAlpha, 4, 2, 2);
        Assert.Equal(3, levels);
        Assert.Equal(new byte[] { 64, 128, 255, 0 }, data[16..20]);
        Assert.Equal(new byte[] { 160, 64 }, data[20..]);
    }
}
