/*
 * Plays tweens on a headless host and compares the values they write with ones worked out by hand.
 * Host gives each test a running scene and RunFor turns seconds into frames, so time moves only
 * when a test asks for it. Tweens are created through the static Tweens class and run by the
 * host's runtime, whose active and pooled counts show whether finished records are given back. The
 * order matters: create the tween, run frames, then read the value.
 */
namespace EcoArcade.Platform.Tests;

public class TweenTests
{
    /// <summary>
    /// Loads an empty scene and runs one frame, so that the scene is in place before a test creates
    /// objects or tweens.
    /// </summary>
    static HeadlessHost Host()
    {
        var host = new HeadlessHost();
        host.Runtime.Scenes.Register("S", () => { });
        host.Runtime.Scenes.Load("S");
        host.RunFrames(1);
        return host;
    }

    /// <summary>
    /// Sixty frames make a second, so 0.25 s is 15 frames. Rounding keeps a product such as 0.1 *
    /// 60 from losing a frame to float error.
    /// </summary>
    static void RunFor(HeadlessHost host, float seconds) => host.RunFrames((int)MathF.Round(seconds * 60));

    /// <summary>
    /// Expected values are fractions of the way, taken from the curve: InQuad at 0.5 is 0.5² =
    /// 0.25, so a tween from 0 to 10 stands at 2.5. InOutQuad at 0.25 is 2 * 0.25² = 0.125. The
    /// last row checks that the end is reached exactly.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14645f)]
    [InlineData(Ease.InCirc, 0.5f, 0.13397f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.86603f)]
    [InlineData(Ease.InOutCirc, 0.25f, 0.06699f)]
    [InlineData(Ease.OutQuad, 1f, 1f)]
    public void EasedValueAtAChosenTime(Ease ease, float at, float expected)
    {
        var host = Host();
        float value = -1;
        Tweens.Float(0, 10, 1f, v => value = v).SetEase(ease);
        RunFor(host, at);
        Assert.Equal(expected * 10, value, 3);
    }

    /// <summary>
    /// Four passes of one second between 0 and 10. At 1.25 the second pass is a quarter of the way
    /// back, giving 7.5; at 2.25 the third is a quarter forward, giving 2.5; at 3.75 the fourth has
    /// a quarter left, again 2.5. An even number of passes ends at the start.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 5f)]
    [InlineData(1.25f, 7.5f)]
    [InlineData(2.25f, 2.5f)]
    [InlineData(3.75f, 2.5f)]
    [InlineData(5f, 0f)]
    public void BackAndForthLoopsPlayForwardThenBackAndEndAtTheStart(float at, float expected)
    {
        var host = Host();
        float value = -1;
        int completed = 0;
        var go = new GameObject("mover");
        Tweens.LocalMove(go.Transform, new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).SetLoops(4, LoopType.Yoyo)
            .OnUpdate(() => value = go.Transform.LocalPosition.X).OnComplete(() => completed++);
        RunFor(host, at);
        Assert.Equal(expected, value, 3);
        // Four loops of 1 s end at 4 s. Completion fires once for the whole tween, not after each
        // pass.
        Assert.Equal(at >= 4 ? 1 : 0, completed);
        Assert.Equal(at >= 4 ? 0 : 1, host.Runtime.Tweens.ActiveCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASequenceFiresCallbacksAndCompletionsInTimelineOrder(bool inOneJump)
    {
        var host = Host();
        var log = new List<string>();
        var times = new Dictionary<string, float>();
        float t0 = host.Time;
        // Records both order and time since the start; times are used only when the sequence is
        // played frame by frame.
        void Mark(string name) { log.Add(name); times[name] = host.Time - t0; }
        // The timeline: A runs from 0 to 1 and cb1 follows at 1. Join starts B together with the
        // last appended step, at 1, so B ends at 1.5. The interval carries the end to 2, and the
        // inserted callback sits at 0.25 whatever was added before it.
        var seq = Tweens.Sequence()
            .Append(Tweens.Float(0, 1, 1f, _ => { }).OnComplete(() => Mark("A done")))
            .AppendCallback(() => Mark("cb1"))
            .Join(Tweens.Float(0, 1, 0.5f, _ => { }).OnComplete(() => Mark("B done")))
            .InsertCallback(0.25f, () => Mark("inserted"))
            .AppendInterval(0.5f)
            .AppendCallback(() => Mark("end"))
            .OnComplete(() => Mark("sequence done"));

        // Completing by Kill covers the whole timeline in a single call and must still fire
        // everything in the same order as normal play.
        if (inOneJump) seq.Kill(complete: true);
        else RunFor(host, 2.2f);

        Assert.Equal(new[] { "inserted", "A done", "cb1", "B done", "end", "sequence done" }, log);
        Assert.False(seq.IsActive);
        if (inOneJump) return;
        // The upper limits allow about one frame of 1/60 s, since a callback fires on the first
        // frame at or after its time.
        Assert.InRange(times["inserted"], 0.25f, 0.27f);
        Assert.InRange(times["B done"], 1.5f, 1.52f);
        Assert.InRange(times["end"], 2f, 2.02f);
    }

    /// <summary>
    /// One round lasts 2 s: first x goes to 1, then y. At 1.5 x must be 1, which shows that the
    /// second move starts where the first ended; from the position at creation it would be 0.5. At
    /// 2.25 Restart has put y back to 0, while Yoyo at 2.5 is undoing y and has 0.5 left.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 0.5f, 0.5f, 0f)]
    [InlineData(LoopType.Restart, 1.5f, 1f, 0.5f)]
    [InlineData(LoopType.Restart, 2.25f, 0.25f, 0f)]
    [InlineData(LoopType.Restart, 5f, 1f, 1f)]
    [InlineData(LoopType.Yoyo, 2.5f, 1f, 0.5f)]
    [InlineData(LoopType.Yoyo, 3.5f, 0.5f, 0f)]
    [InlineData(LoopType.Yoyo, 5f, 0f, 0f)]
    public void ALoopedSequenceRestartsFromItsStartOrPlaysBack(LoopType type, float at, float x, float y)
    {
        var host = Host();
        var go = new GameObject("mover");
        Tweens.Sequence()
            .Append(Tweens.LocalMove(go.Transform, new Vector3(1, 0, 0), 1f).SetEase(Ease.Linear))
            .Append(Tweens.LocalMove(go.Transform, new Vector3(1, 1, 0), 1f).SetEase(Ease.Linear))
            .SetLoops(2, type);
        RunFor(host, at);
        Assert.Equal(x, go.Transform.LocalPosition.X, 3);
        Assert.Equal(y, go.Transform.LocalPosition.Y, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AShakeEndsExactlyWhereItBegan(bool scale)
    {
        var host = Host();
        var go = new GameObject("shaken");
        var start = new Vector3(1.5f, 2, 1);
        if (scale) go.Transform.LocalScale = start; else go.Transform.LocalPosition = start;
        Vector3 Now() => scale ? go.Transform.LocalScale : go.Transform.LocalPosition;
        var tween = scale
            ? Tweens.ShakeScale(go.Transform, 0.5f, new Vector3(0.3f), 12)
            : Tweens.ShakePosition(go.Transform, 0.5f, new Vector3(0.3f), 12);

        var moved = 0f;
        // The shake lasts 30 frames, so 29 stay just inside it. The largest distance is kept
        // because a single frame may happen to pass near the start.
        for (int i = 0; i < 29; i++) { host.RunFrames(1); moved = MathF.Max(moved, Vector3.Distance(Now(), start)); }
        // Each axis may move by 0.3 at most, so the longest possible distance is the diagonal, 0.3
        // * √3, about 0.52. The lower limit proves that it moved at all.
        Assert.InRange(moved, 0.05f, 0.3f * MathF.Sqrt(3));
        host.RunFrames(2);
        // Compared without tolerance: repeated shakes would drift if each left a small remainder.
        Assert.Equal(start, Now());
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void AShakeMovesTheSameWayInEverySeededRunWhateverElseTheProcessDid()
    {
        Vector3 ShakeAfterATenth(int unrelatedObjectsHashed)
        {
            var host = Host();
            // Asking for hash codes changes those that later objects receive. A shake seeded from
            // an object's hash would then differ between the two runs.
            for (int i = 0; i < unrelatedObjectsHashed; i++) _ = new object().GetHashCode();
            var go = new GameObject("shaken");
            Tweens.ShakePosition(go.Transform, 0.5f, new Vector3(0.3f), 12);
            RunFor(host, 0.1f);
            return go.Transform.LocalPosition;
        }

        Assert.Equal(ShakeAfterATenth(0), ShakeAfterATenth(1000));
    }

    [Fact]
    public void AKilledTweenLeavesNoStaleWork()
    {
        var host = Host();
        var go = new GameObject("target");
        bool fired = false;
        var move = Tweens.Move(go.Transform, new Vector3(5, 0, 0), 1f);
        var call = Tweens.DelayedCall(0.2f, () => fired = true);
        RunFor(host, 0.1f);
        move.Kill();
        call.Kill();
        var stoppedAt = go.Transform.Position;
        // Killed tweens are cleared out and their records returned to the pool when a frame runs,
        // so the counts are read after this one.
        host.RunFrames(1);
        Assert.Equal(0, host.Runtime.Tweens.ActiveCount);
        int pooled = host.Runtime.Tweens.PooledCount;
        Assert.True(pooled >= 2);

        // The recycled record serves a new tween; the old handle no longer reaches it.
        var scale = Tweens.Scale(go.Transform, 3f, 0.5f);
        Assert.Equal(pooled - 1, host.Runtime.Tweens.PooledCount);
        // move's record may now be driving the scale tween. If the old handle still had effect,
        // scale would be stopped, or made endless by the next line, and the checks on size and
        // IsActive below would fail.
        move.Kill();
        move.SetLoops(-1);
        // Runs past the 0.5 s scale and past the 0.2 s at which the killed call was due.
        RunFor(host, 0.6f);
        Assert.False(fired);
        Assert.Equal(stoppedAt, go.Transform.Position);
        Assert.Equal(new Vector3(3), go.Transform.LocalScale);
        Assert.False(scale.IsActive);
        Assert.Equal(0, host.Runtime.Tweens.ActiveCount);
    }

    [Fact]
    public void KillingATargetStopsItsPiecesInsideASequenceAndRemovedTargetsEndTheirTweens()
    {
        var host = Host();
        var a = new GameObject("a");
        var b = new GameObject("b");
        bool done = false;
        Tweens.Sequence()
            .Append(Tweens.LocalMove(a.Transform, new Vector3(4, 0, 0), 1f))
            .Join(Tweens.LocalMove(b.Transform, new Vector3(4, 0, 0), 1f))
            .OnComplete(() => done = true);
        var endless = Tweens.Scale(b.Transform, 2f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        RunFor(host, 0.25f);
        // Counts one: the piece inside the sequence that moves a. The sequence and the tweens on b
        // go on.
        Assert.Equal(1, Tweens.Kill(a.Transform));
        var aStopped = a.Transform.LocalPosition;
        // Removing b ends its piece in the sequence and also the endless tween, which nothing else
        // would stop.
        Game.Destroy(b);
        RunFor(host, 1f);

        Assert.Equal(aStopped, a.Transform.LocalPosition);
        // A sequence whose pieces were cut short still runs to its end and reports completion.
        Assert.True(done);
        Assert.False(endless.IsActive);
        Assert.Equal(0, host.Runtime.Tweens.ActiveCount);
    }

    [Theory]
    [InlineData("transform")]
    [InlineData("object")]
    [InlineData("component")]
    public void EndlessValueTweensEndWithTheirTargetsObject(string kind)
    {
        var host = Host();
        var go = new GameObject("leaf");
        var renderer = go.AddComponent<SpriteRenderer>();
        // The target may be named in three ways, and all must lead to the same game object when it
        // is destroyed.
        object target = kind switch { "transform" => go.Transform, "object" => go, _ => renderer };
        int calls = 0;
        // The setter is a plain callback, so only the target argument ties this tween to the
        // object's life.
        Tweens.Float(-6, 6, 1f, _ => calls++, target).SetLoops(-1, LoopType.Yoyo);
        Tweens.ColorTo(() => renderer.Color, _ => calls++, Color.Clear, 1f, target).SetLoops(-1);
        RunFor(host, 0.5f);
        Assert.Equal(2, host.Runtime.Tweens.ActiveCount);

        Game.Destroy(go);
        RunFor(host, 0.1f);
        // Counted after a few frames that let the removal take effect; from here on no callback
        // may arrive.
        int atEnd = calls;
        RunFor(host, 0.5f);

        Assert.Equal(0, host.Runtime.Tweens.ActiveCount);
        Assert.Equal(atEnd, calls);
    }

    [Fact]
    public void AScaledTweenWaitsWhilePausedAndAnUnscaledOneGoesOn()
    {
        var host = Host();
        float scaled = 0, unscaled = 0;
        Tweens.Float(0, 1, 0.5f, v => scaled = v).SetEase(Ease.Linear);
        Tweens.Float(0, 1, 0.5f, v => unscaled = v).SetEase(Ease.Linear).SetUnscaled();
        // With a time scale of 0, frames still run but scaled time stands still. The 15 frames are
        // 0.25 s of unscaled time, half of the 0.5 s tween.
        host.Runtime.Time.TimeScale = 0;
        RunFor(host, 0.25f);
        Assert.Equal(0, scaled, 3);
        Assert.Equal(0.5f, unscaled, 3);
    }

    /// <summary>
    /// The columns are the kind, the time of the first check, the value then and the value at the
    /// end. For "moveBy late" the object is put at x = 5 during the 0.5 s delay, so at 1 s half of
    /// the distance of 2 is done, giving 6, and the end is 7.
    /// </summary>
    [Theory]
    [InlineData("move", 0.5f, 2f, 4f)]
    [InlineData("moveBy", 0.5f, 2f, 3f)]
    [InlineData("moveBy late", 1f, 6f, 7f)]
    [InlineData("scale", 0.5f, 2f, 3f)]
    [InlineData("fade sprite", 0.5f, 0.5f, 0f)]
    [InlineData("fade image", 0.5f, 0.5f, 0f)]
    [InlineData("fill", 0.5f, 0.5f, 1f)]
    [InlineData("color", 0.5f, 0.5f, 0f)]
    [InlineData("color image", 0.5f, 0.5f, 0f)]
    public void EachKindWritesItsProperty(string kind, float midTime, float mid, float end)
    {
        var host = Host();
        var go = new GameObject("target");
        go.Transform.Position = new Vector3(1, 0, 0);
        var sprite = go.AddComponent<SpriteRenderer>();
        // The fill starts empty so that the way to 1 can be seen.
        var image = go.AddComponent<UIImage>(i => i.FillAmount = 0);
        // Reads the one component that changes: the colour tweens go from white to (1, 1, 0), so
        // only blue moves.
        Func<float> read = kind switch
        {
            "move" => () => go.Transform.Position.Y,
            "scale" => () => go.Transform.LocalScale.X,
            "fade sprite" => () => sprite.Color.A,
            "fade image" => () => image.Color.A,
            "fill" => () => image.FillAmount,
            "color" => () => sprite.Color.B,
            "color image" => () => image.Color.B,
            _ => () => go.Transform.Position.X,
        };
        var tween = kind switch
        {
            "move" => Tweens.Move(go.Transform, new Vector3(1, 4, 0), 1),
            "moveBy" => Tweens.MoveBy(go.Transform, new Vector3(2, 0, 0), 1),
            // Relative to where the object is when the delay is over.
            "moveBy late" => Tweens.MoveBy(go.Transform, new Vector3(2, 0, 0), 1).SetDelay(0.5f),
            "scale" => Tweens.Scale(go.Transform, 3f, 1),
            "fade sprite" => Tweens.Fade(sprite, 0, 1),
            "fade image" => Tweens.Fade(image, 0, 1),
            "fill" => Tweens.Fill(image, 1, 1),
            "color image" => Tweens.ColorTo(image, new Color(1, 1, 0), 1),
            _ => Tweens.ColorTo(sprite, new Color(1, 1, 0), 1),
        };
        tween.SetEase(Ease.Linear);
        // The 0.25 s spent here count towards midTime, so they are taken off to keep the check at
        // 1 s from the start.
        if (kind == "moveBy late") { RunFor(host, 0.25f); go.Transform.Position = new Vector3(5, 0, 0); midTime -= 0.25f; }
        RunFor(host, midTime);
        Assert.Equal(mid, read(), 3);
        RunFor(host, 1f);
        Assert.Equal(end, read(), 3);
    }

    [Fact]
    public void APathGoesThroughEveryPointAndEndsOnTheLast()
    {
        var host = Host();
        var go = new GameObject("flyer");
        var points = new[] { new Vector3(2, 0, 0), new Vector3(2, 2, 0), new Vector3(0, 2, 1) };
        Tweens.Path(go.Transform, points, 2f, resolution: 8);
        var nearest = new float[points.Length];
        Array.Fill(nearest, float.MaxValue);
        // 130 frames are about 2.17 s, enough to finish the 2 s path.
        for (int f = 0; f < 130; f++)
        {
            host.RunFrames(1);
            for (int i = 0; i < points.Length; i++)
                nearest[i] = MathF.Min(nearest[i], Vector3.Distance(points[i], go.Transform.Position));
        }
        // Positions are sampled once per frame and may fall on either side of a point, hence the
        // tolerance; the last point must be hit exactly.
        Assert.All(nearest, d => Assert.True(d < 0.1f, $"passed {d} away"));
        Assert.Equal(points[^1], go.Transform.Position);
    }

    [Fact]
    public void PathsOnRecycledRecordsRunTogetherEachOnItsOwnPoints()
    {
        var host = Host();
        var a = new GameObject("a");
        var b = new GameObject("b");
        // Records that carried paths and pieces before, so that the next ones get their lists second-hand.
        Tweens.Sequence()
            .Append(Tweens.Path(a.Transform, new[] { new Vector3(5, 5, 0), new Vector3(4, 0, 0) }, 0.3f))
            .Append(Tweens.Path(b.Transform, new[] { new Vector3(-5, 5, 0), new Vector3(-4, 0, 0) }, 0.3f));
        // The two paths take 0.6 s together, so by now the sequence is over and its records are
        // free for reuse.
        RunFor(host, 1f);
        var ownA = new[] { new Vector3(2, -1, 0), new Vector3(1, -3, 0) };
        // Three points against two for ownA, so a list shared between the records, or one not
        // emptied, would lead a path to the wrong places.
        var ownB = new[] { new Vector3(-2, -1, 0), new Vector3(-1, -3, 0), new Vector3(0, -5, 0) };
        Tweens.Path(a.Transform, ownA, 1f, resolution: 8);
        Tweens.Path(b.Transform, ownB, 1f, resolution: 8);
        float nearestA = float.MaxValue, nearestB = float.MaxValue;
        for (int f = 0; f < 70; f++)
        {
            host.RunFrames(1);
            nearestA = MathF.Min(nearestA, Vector3.Distance(ownA[0], a.Transform.Position));
            nearestB = MathF.Min(nearestB, Vector3.Distance(ownB[1], b.Transform.Position));
        }
        Assert.True(nearestA < 0.1f && nearestB < 0.1f, $"passed {nearestA} and {nearestB} away");
        Assert.Equal(ownA[^1], a.Transform.Position);
        Assert.Equal(ownB[^1], b.Transform.Position);
    }
}
