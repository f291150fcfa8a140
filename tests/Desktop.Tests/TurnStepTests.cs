using EcoArcade.Desktop.Drawing;
using Xunit;

namespace EcoArcade.Desktop.Tests;

public class TurnStepTests
{
    // An 800 x 450 window's corners lie 459 pixels from its centre: a whole pixel there is 0.1248 degrees.
    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(0f, 0.12f, false)]
    [InlineData(0f, 0.126f, true)]
    [InlineData(10f, 9.88f, false)]
    [InlineData(10f, 9.87f, true)]
    [InlineData(179.9f, -179.9f, true)]
    public void A_turned_picture_is_turned_anew_once_a_corner_would_move_a_whole_pixel(float shown, float now, bool due)
        => Assert.Equal(due, TurnStep.Due(shown, now, 800, 450));
}
