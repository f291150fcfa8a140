using EcoArcade.Desktop.Controls;

namespace EcoArcade.Desktop.Tests;

public class QuickClicksTests
{
    /// <param name="frames">What the server reported before each frame, one group per frame: p a press, r a release.</param>
    /// <param name="down">The button as each frame sees it: 1 down, 0 up.</param>
    [Theory]
    [InlineData("p|||r|", "11100")]
    [InlineData("pr||", "100")]
    [InlineData("p|r|", "10")]
    [InlineData("prpr|||", "1010")]
    // A press the window layer also sent through a second device, or twice, is one press.
    [InlineData("pp|rr|", "10")]
    [InlineData("ppr||", "100")]
    [InlineData("r|p|r", "010")]
    [InlineData("rr|rr", "00")]
    // Changes far faster than frames drop whole clicks and still end where the button did.
    [InlineData("prprprpr||||||", "1010000")]
    [InlineData("prprprp||||||", "1011111")]
    public void Each_press_and_release_shows_for_at_least_one_frame(string frames, string down)
    {
        var clicks = new QuickClicks();
        var seen = "";
        var groups = frames.Split('|');
        for (int i = 0; i < down.Length; i++)
        {
            foreach (var e in i < groups.Length ? groups[i] : "")
                if (e == 'p') clicks.Press(); else clicks.Release();
            clicks.NextFrame();
            seen += clicks.Down ? '1' : '0';
        }
        Assert.Equal(down, seen);
    }
}
