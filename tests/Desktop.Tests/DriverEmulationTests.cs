/*
 * Checks how DriverEmulation.Parse turns a text of space-separated parts into settings, and what
 * it logs about parts it cannot use.
 */
using EcoArcade.Desktop.Window;

namespace EcoArcade.Desktop.Tests;

public class DriverEmulationTests
{
    [Fact]
    public void Every_part_is_read_and_a_part_not_understood_is_told_and_left_out()
    {
        var log = new Log(capture: true, echo: false);
        // The doubled space must be harmless, and the later 'swap=sideways' must not undo
        // 'swap=flip'. One resize part may hold several entries: '120:500x700' becomes (120, 500,
        // 700).
        var e = DriverEmulation.Parse("swap=flip  clock=fixed resize=120:500x700,240:450x800 swap=sideways resize=5:10x10", log);
        var lines = log.Lines;

        Assert.Equal(DriverEmulation.SwapKind.Flip, e.Swap);
        Assert.True(e.FixedClock);
        Assert.Equal(new[] { (120, 500, 700), (240, 450, 800) }, e.Resizes);
        Assert.Equal(2, lines.Count);
        Assert.Contains("'swap=sideways'", lines[0]);
        Assert.Contains("'resize=5:10x10'", lines[1]);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("swap=kept")]
    public void Nothing_asked_is_a_driver_that_keeps_its_buffer_and_the_real_clock(string text)
    {
        var e = DriverEmulation.Parse(text, new Log(capture: true, echo: false));
        Assert.Equal((DriverEmulation.SwapKind.Kept, false, 0), (e.Swap, e.FixedClock, e.Resizes.Count));
    }
}
