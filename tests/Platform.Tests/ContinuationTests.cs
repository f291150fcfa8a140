/*
 * Checks coroutines and delayed calls by name, both of which a component starts and the runtime
 * advances frame by frame. Most tests take a running scene with one Owner from Scene(), start
 * routines on it, run frames or seconds, then compare logs, counters and RunningCount. Routines
 * are local iterators that write to the test's captured variables, so the order of those writes
 * shows when they resumed.
 */
using System.Collections;

namespace EcoArcade.Platform.Tests;

public class ContinuationTests
{
    /// <summary>
    /// Counts its updates and the calls made to it by name. Ping, Pong and Echo are private, so
    /// Invoke has to find them from their names, and renaming one breaks the strings in the tests.
    /// </summary>
    sealed class Owner : Component
    {
        public int Updates, Pings, Pongs, Echoes;
        protected override void Update() => Updates++;
        void Ping() => Pings++;
        void Pong() => Pongs++;
        /// <summary>
        /// Asks for itself again with no delay, which would loop forever if a zero delay ran within
        /// the same frame.
        /// </summary>
        void Echo() { Echoes++; Invoke(nameof(Echo), 0); }
    }

    /// <summary>
    /// Runs one frame after asking for the load, so the scene is built and owner is set before it
    /// is returned.
    /// </summary>
    static (HeadlessHost Host, Owner Owner) Scene()
    {
        var host = new HeadlessHost();
        Owner owner = null!;
        host.Runtime.Scenes.Register("S", () => owner = new GameObject("owner").AddComponent<Owner>());
        host.Runtime.Scenes.Load("S");
        host.RunFrames(1);
        return (host, owner);
    }

    /// <summary>
    /// Real time is the wait divided by the time scale: 0.5 / 0.5 = 1 second, and 1 / 2 = 0.5
    /// seconds.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 0.5f)]
    [InlineData(0.5f, 0.5f, 1.0f)]
    [InlineData(2f, 1f, 0.5f)]
    public void SecondsAreScaledTime(float timeScale, float wait, float expectedRealSeconds)
    {
        var (host, owner) = Scene();
        host.Runtime.Time.TimeScale = timeScale;
        // If the routine does not resume, resumedAt stays -1, the difference is negative and the
        // range check fails.
        float startedAt = host.Runtime.Time.UnscaledTime, resumedAt = -1;
        owner.StartCoroutine(Routine());
        host.RunSeconds(expectedRealSeconds + 0.5f);

        // A wait is noticed on a frame, so it may end up to one frame late; 0.001 allows for float
        // rounding.
        Assert.InRange(resumedAt - startedAt, expectedRealSeconds - 0.001f, expectedRealSeconds + HeadlessHost.FrameDelta + 0.001f);

        IEnumerator Routine()
        {
            yield return Wait.Seconds(wait);
            resumedAt = host.Runtime.Time.UnscaledTime;
        }
    }

    [Fact]
    public void TimeScaleZeroStopsTimedWaitsAndDelayedCallsWhileFramesGoOn()
    {
        var (host, owner) = Scene();
        int frames = 0;
        bool waited = false;
        owner.StartCoroutine(Timed());
        owner.StartCoroutine(EveryFrame());
        owner.Invoke("Ping", 0.2f);
        // Set after the waits have begun, so this also covers freezing waits already under way.
        host.Runtime.Time.TimeScale = 0;
        int updatesBefore = owner.Updates;

        host.RunSeconds(2);
        Assert.False(waited);
        Assert.Equal(0, owner.Pings);
        // Two seconds are 120 frames. The routine reached its first yield inside StartCoroutine,
        // so each frame adds exactly one.
        Assert.Equal(120, frames);
        Assert.Equal(120, owner.Updates - updatesBefore);

        host.Runtime.Time.TimeScale = 1;
        // 0.35 s is enough for both the 0.3 s wait and the 0.2 s call, which made no progress
        // while paused.
        host.RunSeconds(0.35f);
        Assert.True(waited);
        Assert.Equal(1, owner.Pings);

        IEnumerator Timed() { yield return Wait.Seconds(0.3f); waited = true; }
        IEnumerator EveryFrame() { while (true) { yield return null; frames++; } }
    }

    [Fact]
    public void NestedRoutinesWaitInTurnAndTheOuterGoesOnInTheFrameTheInnerEnds()
    {
        var (host, owner) = Scene();
        var log = new List<string>();
        int innerEndFrame = -1, outerGoesOnFrame = -1;
        owner.StartCoroutine(Outer());
        // No frame has run yet: StartCoroutine itself runs the routine to its first real wait,
        // going into the nested one.
        Assert.Equal(new[] { "outer", "inner" }, log);

        host.RunSeconds(1.5f);
        Assert.Equal(new[] { "outer", "inner", "inner done", "handle done", "outer done" }, log);
        Assert.Equal(innerEndFrame, outerGoesOnFrame);
        Assert.Equal(0, host.Runtime.Coroutines.RunningCount);

        IEnumerator Outer()
        {
            log.Add("outer");
            // Yielding a bare iterator runs it as a nested routine; the later yield waits on the
            // handle of a separately started one.
            yield return Inner();
            outerGoesOnFrame = host.Runtime.Time.FrameCount;
            yield return owner.StartCoroutine(Record(log, "handle done", 0.25f));
            log.Add("outer done");
        }

        IEnumerator Inner()
        {
            log.Add("inner");
            yield return Wait.Seconds(0.25f);
            yield return Wait.Seconds(0.25f);
            log.Add("inner done");
            innerEndFrame = host.Runtime.Time.FrameCount;
        }

        IEnumerator Record(List<string> into, string text, float s) { yield return Wait.Seconds(s); into.Add(text); }
    }

    [Fact]
    public void StoppingByHandleEndsTheRoutineAndWhatItWaitsInsideOnly()
    {
        var (host, owner) = Scene();
        var log = new List<string>();
        var other = owner.StartCoroutine(Tick("other"));
        var outer = owner.StartCoroutine(Outer());
        // The nested routine logs once per frame, so it has three entries when it is stopped.
        host.RunFrames(3);
        owner.StopCoroutine(outer);
        host.RunSeconds(1);

        Assert.False(outer.IsRunning);
        Assert.DoesNotContain("outer goes on", log);
        // Still three after another second, so stopping the outer routine also stopped the inner
        // one it was waiting on.
        Assert.Equal(3, log.Count(l => l == "nested"));
        Assert.True(other.IsRunning);
        // The untouched routine ran on through about 63 frames.
        Assert.True(log.Count(l => l == "other") > 60);

        IEnumerator Outer()
        {
            yield return Tick("nested");
            log.Add("outer goes on");
        }

        IEnumerator Tick(string name) { while (true) { yield return null; log.Add(name); } }
    }

    /// <summary>
    /// The middle case leaves the owner's own flag alone and switches off its parent, which must
    /// end the routine as well.
    /// </summary>
    [Theory]
    [InlineData("deactivate")]
    [InlineData("deactivate parent")]
    [InlineData("destroy")]
    public void RoutinesEndWithoutEffectWhenTheirObjectGoes(string how)
    {
        var host = new HeadlessHost();
        Owner owner = null!;
        GameObject parent = null!;
        host.Runtime.Scenes.Register("S", () =>
        {
            parent = new GameObject("parent");
            owner = new GameObject("owner", parent).AddComponent<Owner>();
        });
        host.Runtime.Scenes.Load("S");
        host.RunFrames(1);
        bool resumed = false;
        owner.StartCoroutine(Routine());

        switch (how)
        {
            case "deactivate": owner.GameObject.SetActive(false); break;
            case "deactivate parent": parent.SetActive(false); break;
            default: Game.Destroy(owner.GameObject); break;
        }
        // A destroy takes effect at the end of a frame, so one frame is run before the checks go
        // on.
        host.RunFrames(1);
        // Switching the objects on again must not revive the routine. In the destroy case this
        // call lands on a removed object and must not throw.
        owner.GameObject.SetActive(true);
        parent.SetActive(true);
        host.RunSeconds(1);

        Assert.False(resumed);
        Assert.Equal(0, host.Runtime.Coroutines.RunningCount);

        IEnumerator Routine() { yield return Wait.Seconds(0.1f); resumed = true; }
    }

    [Fact]
    public void DelayedNamedCallsRunOnceWhenDueAndCancelByName()
    {
        var (host, owner) = Scene();
        owner.Invoke("Ping", 0.5f);
        owner.Invoke("Pong", 0.5f);
        owner.CancelInvoke("Pong");
        // An unknown name does not throw here; it leaves one log line, checked once its delay has
        // passed.
        owner.Invoke("Missing", 0.1f);

        // 0.45 s is just short of the 0.5 s delay, and the next 0.1 s passes it.
        host.RunSeconds(0.45f);
        Assert.Equal(0, owner.Pings);
        Assert.True(owner.IsInvoking("Ping"));
        host.RunSeconds(0.1f);
        Assert.Equal(1, owner.Pings);
        Assert.Equal(0, owner.Pongs);
        Assert.False(owner.IsInvoking("Ping"));
        Assert.Single(host.LogLines, l => l.Contains("Missing"));

        // A call that asks for itself again waits for the next frame rather than spinning.
        owner.Invoke("Echo", 0);
        host.RunFrames(5);
        Assert.Equal(5, owner.Echoes);
        // Without a name it drops the pending calls, including the Echo waiting for the next
        // frame.
        owner.CancelInvoke();
        host.RunFrames(5);
        Assert.Equal(5, owner.Echoes);
    }

    [Fact]
    public void RoutinesStartedWithoutHandleRunToTheirEndAlsoOnReusedRecords()
    {
        var (host, owner) = Scene();
        var log = new List<string>();
        for (int round = 0; round < 3; round++)
        {
            // The first round's records are all finished before the second round asks for them again.
            owner.RunCoroutine(Steps("a" + round, 0.1f));
            owner.RunCoroutine(Steps("b" + round, 0.2f));
            host.RunSeconds(0.5f);
        }
        // Nothing is running at this point, so stopping must do no harm to the records used next.
        owner.StopAllCoroutines();
        owner.RunCoroutine(Steps("stopped", 0.1f));
        // The routine has already logged "stopped in" when it started; stopping it here keeps
        // "stopped out" from the log, even while "c" runs after it.
        owner.StopAllCoroutines();
        owner.RunCoroutine(Steps("c", 0.1f));
        host.RunSeconds(0.5f);

        Assert.Equal(new[] { "a0 in", "b0 in", "a0 out", "b0 out", "a1 in", "b1 in", "a1 out", "b1 out",
            "a2 in", "b2 in", "a2 out", "b2 out", "stopped in", "c in", "c out" }, log);
        Assert.Equal(0, host.Runtime.Coroutines.RunningCount);

        IEnumerator Steps(string name, float wait)
        {
            log.Add(name + " in");
            yield return Wait.Seconds(wait);
            log.Add(name + " out");
        }
    }
}
