/*
 * Checks the order of creation, update and destruction steps, how templates are copied, and that
 * exceptions in game code do not stop the game. Probe is the common tool: it writes the steps it
 * receives to a list, which the tests compare with the expected order. Some steps run inside the
 * call that causes them and others wait for a frame, so where RunFrames stands between the
 * assertions is part of what is tested.
 */
namespace EcoArcade.Platform.Tests;

public class LifecycleTests
{
    sealed class Probe : Component
    {
        public readonly List<string> Log = new();
        protected override void Awake() => Log.Add("Awake");
        protected override void OnEnable() => Log.Add("OnEnable");
        protected override void Start() => Log.Add("Start");
        /// <summary>
        /// A run of updates is written once, so the expected lists do not depend on how many frames
        /// passed.
        /// </summary>
        protected override void Update() { if (Log.Count == 0 || Log[^1] != "Update") Log.Add("Update"); }
        protected override void OnDisable() => Log.Add("OnDisable");
        protected override void OnDestroy() => Log.Add("OnDestroy");
    }

    sealed class Marker : Component { }

    [Fact]
    public void AnInactiveParentHoldsItsChildrenBackUntilItIsSwitchedOn()
    {
        var host = new HeadlessHost();
        GameObject parent = null!;
        Probe child = null!;
        host.Runtime.Scenes.Register("S", () =>
        {
            parent = new GameObject("parent");
            // The parent is switched off before the child exists, so the child is created under an
            // inactive parent and its Awake is held back.
            parent.SetActive(false);
            child = new GameObject("child", parent) { Tag = "Player" }.AddComponent<Probe>();
            child.GameObject.AddComponent<Marker>();
        });
        host.Runtime.Scenes.Load("S");
        host.RunFrames(3);
        Assert.Empty(child.Log);
        Assert.False(child.GameObject.ActiveInHierarchy);
        // ActiveSelf is the object's own switch and stays on, while ActiveInHierarchy also depends
        // on the parent. The searches below skip the child because of the latter, unless inactive
        // objects are asked for.
        Assert.True(child.GameObject.ActiveSelf);
        Assert.Null(host.Runtime.Find("child"));
        Assert.Null(host.Runtime.FindWithTag("Player"));
        Assert.Null(host.Runtime.FindObjectOfType<Marker>());
        Assert.NotNull(host.Runtime.FindObjectOfType<Marker>(includeInactive: true));

        parent.SetActive(true);
        // Awake and OnEnable run inside SetActive, with no frame needed. Start waits for the next
        // frame and comes before the first Update.
        Assert.Equal(new[] { "Awake", "OnEnable" }, child.Log);
        host.RunFrames(1);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update" }, child.Log);
        Assert.Same(child.GameObject, host.Runtime.Find("child"));
        Assert.Same(child.GameObject, host.Runtime.FindWithTag("Player"));

        parent.SetActive(false);
        parent.SetActive(true);
        Game.Destroy(parent);
        // Destroy is put off: the child stays alive until the next frame, in which it gets one
        // more Update and then OnDisable and OnDestroy. Switching off and on before that repeated
        // OnDisable and OnEnable, but not Awake or Start.
        Assert.True(child.IsAlive);
        host.RunFrames(1);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "OnDisable", "OnEnable", "Update", "OnDisable", "OnDestroy" }, child.Log);
        Assert.False(child.IsAlive);
        Assert.False(child.GameObject.IsAlive);
        Assert.Null(host.Runtime.FindObjectOfType<Marker>(includeInactive: true));
    }

    [Fact]
    public void CopiesOfATemplateAreNamedAfterItAndWiredBeforeTheirCreationSteps()
    {
        var host = new HeadlessHost();
        var seen = new List<string>();
        // Creation steps are held back while this callback runs, so parts can be added and wired
        // first. Awake and OnEnable follow before Instantiate returns.
        var prefab = new Prefab("Fruit", go =>
        {
            var probe = go.AddComponent<Probe>();
            new GameObject("leaf", go);
            seen.Add($"built, awake before return: {probe.Log.Count > 0}");
        });
        var parent = new GameObject("board");
        var copy = prefab.Instantiate(new Vector3(1, 2, 3), Quaternion.Identity, parent.Transform);

        Assert.Equal("Fruit(Clone)", copy.Name);
        Assert.Equal(prefab.CloneName, copy.Name);
        Assert.Equal(new[] { "built, awake before return: False" }, seen);
        Assert.Equal(new[] { "Awake", "OnEnable" }, copy.GetComponent<Probe>()!.Log);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.NotNull(copy.Transform.Find("leaf"));
    }

    [Theory]
    [InlineData("per-frame hook")]
    [InlineData("scene builder")]
    [InlineData("click handler")]
    [InlineData("host text handler")]
    [InlineData("tween callback")]
    [InlineData("routine")]
    [InlineData("physics callback")]
    public void AFailureInGameCodeIsLoggedAndTheGameGoesOn(string where)
    {
        var host = new HeadlessHost();
        Probe after = null!;
        static void Boom() => throw new InvalidOperationException("boom");
        host.Runtime.Scenes.Register("S", () =>
        {
            switch (where)
            {
                case "per-frame hook": new GameObject("bad").AddComponent<Thrower>(); break;
                case "click handler":
                    new GameObject("canvas").AddComponent<Canvas>();
                    var b = new GameObject("button", Game.Find("canvas")).AddComponent<UIButton>();
                    b.GameObject.AddComponent<UIImage>();
                    b.Clicked += Boom;
                    break;
                case "host text handler": Game.Host.Register(_ => Boom()); break;
                case "tween callback": Tweens.DelayedCall(0.01f, Boom); break;
                case "physics callback":
                    // Mover and wall share one position, so they overlap from the start and the
                    // trigger callback comes without any movement.
                    var mover = new GameObject("mover");
                    mover.AddComponent<CircleCollider2D>(c => c.IsTrigger = true);
                    mover.AddComponent<Rigidbody2D>(r => r.IsKinematic = true);
                    mover.AddComponent<TriggerThrower>();
                    new GameObject("wall").AddComponent<CircleCollider2D>();
                    break;
            }
            after = new GameObject("good").AddComponent<Probe>();
            // The routine yields once before it fails, so the exception comes up on a later resume
            // and not inside StartCoroutine.
            if (where == "routine") after.StartCoroutine(Failing());
            // Thrown last in the builder, so the good object already exists and can show that
            // updates go on.
            if (where == "scene builder") Boom();
        });
        host.Runtime.Scenes.Load("S");
        // Matters to the host text handler case. Elsewhere no handler is registered, and the check
        // below searches for boom, so other log lines do no harm.
        host.HostSends("hello");
        host.RunFrames(2);
        if (where == "click handler") host.Tap(new Vector2(225, 400));
        host.RunFrames(2);

        Assert.Contains("Update", after.Log);
        Assert.Contains(host.LogLines, l => l.Contains("boom"));

        System.Collections.IEnumerator Failing() { yield return null; Boom(); }
    }

    sealed class TriggerThrower : Component
    {
        protected override void OnTriggerEnter2D(Collider2D other) => throw new InvalidOperationException("boom");
    }

    sealed class Thrower : Component
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }
}
