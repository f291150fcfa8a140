using System.Collections;
using EcoArcade.Platform;
using EcoArcade.Platform.Objects;
using EcoArcade.Platform.Testing;
using EcoArcade.Platform.Timing;

namespace EcoArcade.Platform.Tests;

public class FrameOrderTests
{
    sealed class Probe : Component
    {
        public List<string> Log = null!;
        public string Id = "";
        void Add(string s) => Log.Add($"{Id}.{s}");
        protected override void Awake() => Add("Awake");
        protected override void OnEnable() => Add("OnEnable");
        protected override void Start() { Add("Start"); StartCoroutine(EndOfFrame()); }
        protected override void FixedUpdate() => Add("Fixed");
        protected override void Update() => Add("Update");
        protected override void LateUpdate() => Add("Late");
        protected override void OnDisable() => Add("OnDisable");
        protected override void OnDestroy() => Add("OnDestroy");
        IEnumerator EndOfFrame() { yield return Wait.EndOfFrame; Add("EndOfFrame"); }
    }

    [Fact]
    public void HooksRunInFrameOrderAcrossLoadFixedStepAndRemoval()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        Probe probe = null!;
        host.Runtime.Scenes.Register("A", () =>
        {
            probe = new GameObject("p").AddComponent<Probe>(p => { p.Log = log; p.Id = "a"; });
            log.Add("built");
        });
        host.Runtime.Scenes.Register("B", () => new GameObject("q").AddComponent<Probe>(p => { p.Log = log; p.Id = "b"; }));
        host.Runtime.Time.FixedDeltaTime = 1f / 60f;
        host.Runtime.Scenes.Load("A");
        host.RunFrames(1);
        Assert.Equal(new[] { "built", "a.Awake", "a.OnEnable", "a.Start", "a.Fixed", "a.Update", "a.Late", "a.EndOfFrame" }, log);

        log.Clear();
        host.Runtime.Destroy(probe.GameObject);
        Assert.True(probe.GameObject.IsAlive);
        host.RunFrames(1);
        Assert.False(probe.GameObject.IsAlive);
        Assert.Equal(new[] { "a.Fixed", "a.Update", "a.Late", "a.OnDisable", "a.OnDestroy" }, log);

        log.Clear();
        host.Runtime.Scenes.Load("B");
        host.RunFrames(1);
        Assert.Equal(new[] { "b.Awake", "b.OnEnable", "b.Start", "b.Fixed", "b.Update", "b.Late", "b.EndOfFrame" }, log);
    }

    [Fact]
    public void UnknownSceneLeavesTheSceneAsItWas()
    {
        var host = new HeadlessHost();
        host.Runtime.Scenes.Register("A", () => new GameObject("keep"));
        host.Runtime.Scenes.Load("A");
        host.RunFrames(1);
        Assert.False(host.Runtime.Scenes.Load("Nope"));
        host.RunFrames(1);
        Assert.Equal("A", host.Runtime.Scenes.ActiveScene);
        Assert.NotNull(host.Runtime.Find("keep"));
        Assert.Single(host.LogLines, l => l.Contains("Nope"));
    }
}
