/*
 * Checks tweens that add to a value (MoveBy, RotateBy), tweens that go to an angle (Rotate), and
 * the fade of a world text with its outline. Host loads an empty scene and runs one frame, so that
 * objects made afterwards have a running game to be animated in. The tests start tweens, let
 * simulated seconds pass and read the transform or colour part-way and after the end.
 */
namespace EcoArcade.Platform.Tests;

public class RelativeAndTurnTweenTests
{
    static HeadlessHost Host()
    {
        var host = new HeadlessHost();
        host.Runtime.Scenes.Register("S", () => { });
        host.Runtime.Scenes.Load("S");
        host.RunFrames(1);
        return host;
    }

    /// <summary>
    /// Compares by distance, since sums of many small frame steps don't come out exact.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{actual} is not {expected}");

    [Fact]
    public void OverlappingRelativeMovesAddUp()
    {
        var host = Host();
        var t = new GameObject("Shaken").Transform;
        t.LocalPosition = new Vector3(10, 0, 0);
        Tweens.MoveBy(t, new Vector3(0, 30, 0), 0.5f);
        // Starts at 0.2 and ends at 0.5 seconds, together with the first move. The end is (10 + 5,
        // 30 - 10) = (15, 20).
        Tweens.MoveBy(t, new Vector3(5, -10, 0), 0.3f).SetDelay(0.2f);
        host.RunSeconds(0.3f);
        // Part-way, the later move shows on top of the first one rather than replacing it.
        Assert.True(t.LocalPosition.Y > 0 && t.LocalPosition.X > 10);
        host.RunSeconds(0.5f);
        Near(new Vector3(15, 20, 0), t.LocalPosition);
    }

    [Fact]
    public void ARelativeMoveKeepsAMoveMadeMeanwhile()
    {
        var host = Host();
        var t = new GameObject("Walker").Transform;
        Tweens.MoveBy(t, new Vector3(4, 0, 0), 0.5f);
        host.RunSeconds(0.25f);
        // Moves the object by hand mid-tween. A relative tween adds only its own progress per
        // frame; one that wrote start plus progress would wipe out these 7 units.
        t.LocalPosition += new Vector3(0, 7, 0);
        host.RunSeconds(0.5f);
        Near(new Vector3(4, 7, 0), t.LocalPosition);
    }

    [Fact]
    public void ARestartLoopOfARelativeMoveComesBackToItsStart()
    {
        var host = Host();
        var t = new GameObject("Bob").Transform;
        Tweens.MoveBy(t, new Vector3(0, 2, 0), 0.5f).SetLoops(2).SetEase(Ease.Linear);
        host.RunSeconds(0.6f);
        // At 0.6 seconds the second pass is 0.1 of 0.5 seconds in, so y is 2 * 0.2 = 0.4. The
        // restart has to take back the first pass's 2 units, or the end would be 4.
        Assert.InRange(t.LocalPosition.Y, 0.3f, 0.5f);
        host.RunSeconds(0.5f);
        Assert.Equal(2f, t.LocalPosition.Y, 4);
    }

    /// <summary>
    /// Half-way in time, OutQuad has covered 1 - 0.5² = 0.75 of the 90 degrees and InQuad 0.5² =
    /// 0.25.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 45f)]
    [InlineData(Ease.OutQuad, 67.5f)]
    [InlineData(Ease.InQuad, 22.5f)]
    public void ATurnReachesItsAngleAlongItsEase(Ease ease, float halfway)
    {
        var host = Host();
        var t = new GameObject("Dial").Transform;
        Tweens.Rotate(t, 90f, 1f).SetEase(ease);
        host.RunSeconds(0.5f);
        Assert.Equal(halfway, t.LocalEulerAngles.Z, 2);
        host.RunSeconds(0.6f);
        Assert.Equal(90f, t.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void TurningToAnAngleGoesTheShortWayRound()
    {
        var host = Host();
        var t = new GameObject("Dial").Transform;
        t.LocalEulerAngles = new Vector3(0, 0, 350);
        Tweens.Rotate(t, 10f, 1f).SetEase(Ease.Linear);
        host.RunSeconds(0.5f);
        // From 350 to 10 the short way is 20 degrees through 0, so half-way is 0; the long way
        // would be at 180. The angle may read as just under 360 or just over 0, and Min accepts
        // both.
        Assert.Equal(0f, Math.Min(t.LocalEulerAngles.Z, 360 - t.LocalEulerAngles.Z), 2);
    }

    [Fact]
    public void TurnsByAnAmountAddUpBeyondAFullCircle()
    {
        var host = Host();
        var t = new GameObject("Wheel").Transform;
        Tweens.RotateBy(t, 400f, 1f).SetEase(Ease.Linear);
        Tweens.RotateBy(t, -10f, 0.5f);
        host.RunSeconds(1.1f);
        // 400 - 10 = 390 degrees, read back as 30. Turning by an amount doesn't look for a shorter
        // way, unlike turning to an angle.
        Assert.Equal(30f, t.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void ATurnInThreeAxesEndsAtItsAngles()
    {
        var host = Host();
        var t = new GameObject("Cube").Transform;
        Tweens.Rotate(t, new Vector3(30, 60, 0), 0.5f);
        host.RunSeconds(0.6f);
        var e = t.LocalEulerAngles;
        Assert.Equal(30f, e.X, 2);
        Assert.Equal(60f, e.Y, 2);
    }

    /// <summary>
    /// The outline's alpha is scaled by the text's. Fading 1 to 0, an outline of 0.8 is at 0.4
    /// half-way. From 0.5 to 1 an outline already at 1 stays there. From 0 there is no ratio to
    /// work from, so the outline's 0.6 counts as its value at full text, giving 0.3 half-way.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.8f, 0f, 0.5f, 0.5f, 0.4f)]
    [InlineData(0.5f, 1f, 1f, 0.5f, 0.75f, 1f)]
    [InlineData(0f, 0.6f, 1f, 0.5f, 0.5f, 0.3f)]
    public void AWorldTextFadeTakesItsOutlineAlong(float from, float outline, float to, float seconds, float textAt, float outlineAt)
    {
        var host = Host();
        var w = new GameObject("Label").AddComponent<WorldText>(t =>
        {
            t.Color = Color.Hex("#FFD040").WithAlpha(from);
            t.OutlineColor = Color.Black.WithAlpha(outline);
        });
        Tweens.Fade(w, to, 1f).SetEase(Ease.Linear);
        host.RunSeconds(seconds);
        // The float argument is a tolerance, not a number of decimals as in the integer overloads
        // above. It leaves room for the fade being a frame off.
        Assert.Equal(textAt, w.Color.A, 0.03f);
        Assert.Equal(outlineAt, w.OutlineColor.A, 0.03f);
        Assert.Equal(Color.Hex("#FFD040").R, w.Color.R);
        host.RunSeconds(1f);
        Assert.Equal(to, w.Color.A, 0.001f);
    }
}
