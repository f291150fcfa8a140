/*
 * Checks that one press can't act on two screens: the touch that leaves the information screen
 * must not also turn the first tutorial page of the level it opens.
 */
using EcoArcade.Module.Bubbles.LevelScreen;
using EcoArcade.Module.Bubbles.Play;
using EcoArcade.Module.Flow;
using EcoArcade.Module.Tests.Flow;

namespace EcoArcade.Module.Tests.Bubble.Scene;

public class CarriedPressTests
{
    /// <summary>
    /// The finger is down for one frame or for seven, covering a quick tap and a longer hold.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void The_press_that_leaves_the_information_screen_turns_no_tutorial_page(int heldFrames)
    {
        var host = Playthrough.Start();
        host.HostSends("{\"game\":\"BubbleOil\"}");
        host.RunFrames(3);
        Assert.Equal("InfoScene", host.Scene());
        var at = new Vector2(225, 400);
        host.Input.TouchDown(at);
        host.RunFrames(1 + heldFrames);
        host.Input.TouchUp();
        host.RunFrames(3);
        Assert.Equal("BubbleOil", host.Scene());
        var tutorial = host.Runtime.FindObjectOfType<TutorialManager>();
        // Thirty more frames leave time for a carried press to show its effect before the page is
        // checked.
        host.RunFrames(30);
        Assert.True(tutorial.Level1Image[0].ActiveSelf, "the first page is still up");

        host.Tap(at);
        Assert.True(tutorial.Level1Image[1].ActiveSelf, "a new tap turns the page");
        // Level 1's goal counters would hear the events of later tests' levels.
        host.Runtime.Scenes.Load("BlankScene");
        host.RunFrames(2);
    }
}
