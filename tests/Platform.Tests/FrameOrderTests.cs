/*
 * Checks the order in which a frame runs component hooks, scene loads, removals and fixed steps.
 * Probes write their hook names to a shared list, and the tests compare that list after whole
 * frames. The remaining tests cover objects kept across loads, a load of an unknown scene, and how
 * a frame's delta turns into scaled time and fixed steps.
 */
using System.Collections;

namespace EcoArcade.Platform.Tests;

public class FrameOrderTests
{
    sealed class Probe : Component
    {
        /// <summary>
        /// Must be set in AddComponent's callback, which runs ahead of Awake: Awake already writes
        /// to it.
        /// </summary>
        public List<string> Log = null!;
        public string Id = "";
        public Action OnUpdate;
        void Add(string s) => Log.Add($"{Id}.{s}");
        protected override void Awake() => Add("Awake");
        protected override void OnEnable() => Add("OnEnable");
        /// <summary>
        /// The end-of-frame routine is started here and does not loop, so a probe logs "EndOfFrame"
        /// in its first frame and not again.
        /// </summary>
        protected override void Start() { Add("Start"); StartCoroutine(EndOfFrame()); }
        protected override void FixedUpdate() => Add("Fixed");
        protected override void Update() { Add("Update"); OnUpdate?.Invoke(); }
        protected override void LateUpdate() => Add("Late");
        protected override void OnDisable() => Add("OnDisable");
        protected override void OnDestroy() => Add("OnDestroy");
        IEnumerator EndOfFrame() { yield return Wait.EndOfFrame; Add("EndOfFrame"); }
    }

    [Fact]
    public void HooksRunInFrameOrderAcrossALoadFixedStepsAndARemoval()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        Probe a = null!, c = null!;
        host.Runtime.Scenes.Register("A", () =>
        {
            a = new GameObject("a").AddComponent<Probe>(p => { p.Log = log; p.Id = "a"; });
            c = new GameObject("c").AddComponent<Probe>(p => { p.Log = log; p.Id = "c"; });
            // Appears ahead of both Awake entries, which shows that hooks wait until the scene's
            // builder has returned.
            log.Add("built");
        });
        host.Runtime.Scenes.Register("B", () => new GameObject("b").AddComponent<Probe>(p => { p.Log = log; p.Id = "b"; }));
        // One fixed step per frame makes the order exact.
        host.Runtime.Time.FixedDeltaTime = HeadlessHost.FrameDelta;
        host.Runtime.Scenes.Load("A");

        host.RunFrames(1);
        Assert.Equal(new[]
        {
            "built", "a.Awake", "a.OnEnable", "c.Awake", "c.OnEnable", "a.Start", "c.Start", "a.Fixed", "c.Fixed",
            "a.Update", "c.Update", "a.Late", "c.Late", "a.EndOfFrame", "c.EndOfFrame",
        }, log);

        // A removal and a load asked for during a frame: the frame finishes first, the removal at its end,
        // the load at the start of the next one.
        log.Clear();
        a.OnUpdate = () =>
        {
            // Cleared first so that the removal and the load are asked for once, not on later
            // updates.
            a.OnUpdate = null;
            Game.Destroy(c.GameObject);
            Game.Scenes.Load("B");
        };
        host.RunFrames(1);
        // The destroyed probe still gets its LateUpdate; OnDisable and OnDestroy follow at the end
        // of the frame.
        Assert.Equal(new[] { "a.Fixed", "c.Fixed", "a.Update", "c.Update", "a.Late", "c.Late", "c.OnDisable", "c.OnDestroy" }, log);
        Assert.Equal("A", host.Runtime.Scenes.ActiveScene);
        Assert.False(c.IsAlive);

        log.Clear();
        host.RunFrames(1);
        // The old scene is torn down before the new one wakes, and b goes through a full first
        // frame in the same frame as the load. Nothing from c appears, since it has already gone.
        Assert.Equal(new[]
        {
            "a.OnDisable", "a.OnDestroy", "b.Awake", "b.OnEnable", "b.Start", "b.Fixed", "b.Update", "b.Late", "b.EndOfFrame",
        }, log);
        Assert.Equal("B", host.Runtime.Scenes.ActiveScene);
        Assert.False(a.GameObject.IsAlive);

        // Paused: no fixed steps, per-frame hooks go on.
        log.Clear();
        host.Runtime.Time.TimeScale = 0;
        host.RunFrames(2);
        // Two frames give two update pairs, with no "Fixed" entry while scaled time stands still.
        Assert.Equal(new[] { "b.Update", "b.Late", "b.Update", "b.Late" }, log);
    }

    [Fact]
    public void ObjectsKeptAcrossLoadsSurviveWithTheirChildren()
    {
        var host = new HeadlessHost();
        GameObject kept = null!, child = null!;
        host.Runtime.Scenes.Register("A", () =>
        {
            // The flag is set on the parent alone; the child survives through its parent.
            kept = new GameObject("music") { KeepAcrossLoads = true };
            child = new GameObject("voice", kept);
            new GameObject("scenery");
        });
        host.Runtime.Scenes.Register("B", () => new GameObject("other"));
        host.Runtime.Scenes.Load("A");
        host.RunFrames(1);
        host.Runtime.Scenes.Load("B");
        host.RunFrames(1);

        Assert.True(kept.IsAlive && child.IsAlive);
        Assert.Null(host.Runtime.Find("scenery"));
        Assert.NotNull(host.Runtime.Find("other"));
    }

    [Fact]
    public void UnknownSceneLeavesTheSceneAsItWas()
    {
        var host = new HeadlessHost();
        host.Runtime.Scenes.Register("A", () => new GameObject("keep"));
        host.Runtime.Scenes.Load("A");
        host.RunFrames(1);
        // An unknown name is refused at once with false, and no load is left pending: the next
        // frame keeps scene A and LoadCount stays at 1.
        Assert.False(host.Runtime.Scenes.Load("Nope"));
        host.RunFrames(1);
        Assert.Equal("A", host.Runtime.Scenes.ActiveScene);
        Assert.Equal(1, host.Runtime.Scenes.LoadCount);
        Assert.NotNull(host.Runtime.Find("keep"));
        Assert.Single(host.LogLines, l => l.Contains("Nope"));
    }

    sealed class FixedCounter : Component
    {
        public int Steps;
        protected override void FixedUpdate() => Steps++;
    }

    /// <summary>
    /// With fixed steps of 0.02 s, a delta of 5 is cut to 0.1 and gives five steps. A delta of 0.05
    /// at scale 2 also gives 0.1 and five; at scale 0.5 it gives 0.025, room for one. A negative
    /// delta counts as zero.
    /// </summary>
    [Theory]
    [InlineData(5f, 1f, 0.1f, 5)]
    [InlineData(0.05f, 2f, 0.1f, 5)]
    [InlineData(0.05f, 0.5f, 0.025f, 1)]
    [InlineData(-1f, 1f, 0f, 0)]
    public void AFrameAdvancesScaledTimeByItsCappedDeltaAndRunsTheFixedStepsThatFit(float delta, float scale, float advanced, int steps)
    {
        var host = new HeadlessHost();
        var counter = new GameObject("c").AddComponent<FixedCounter>();
        // A first frame gets the counter started; its steps are then cleared so that the measured
        // frame stands alone.
        host.Runtime.Frame(0.02f);
        counter.Steps = 0;
        float before = host.Runtime.Time.Time;
        host.Runtime.Time.TimeScale = scale;
        host.Runtime.Frame(delta);
        // Compares the difference, because the first frame has already moved scaled time.
        Assert.Equal(advanced, host.Runtime.Time.Time - before, 4);
        Assert.Equal(steps, counter.Steps);
    }
}
