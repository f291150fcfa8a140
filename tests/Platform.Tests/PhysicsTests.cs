/*
 * Checks 2D and 3D physics: rays, point and box queries, and the events sent when colliders begin
 * to overlap. Scene builds the objects inside a registered scene and runs one frame, so queries
 * and later frames find them in place. Recorder components collect the events with kind, partner
 * and game time, and tests count them to show that an overlap is reported once. The expected
 * numbers follow from the positions and sizes given in the builders.
 */
namespace EcoArcade.Platform.Tests;

public class PhysicsTests
{
    sealed class Recorder : Component
    {
        public readonly List<(string Kind, string Other, float Time)> Events = new();
        protected override void OnTriggerEnter2D(Collider2D other) => Events.Add(("trigger2d", other.Name, Game.Time.Time));
        protected override void OnTriggerEnter(Collider3D other) => Events.Add(("trigger", other.Name, Game.Time.Time));
        protected override void OnCollisionEnter(Collider3D other) => Events.Add(("contact", other.Name, Game.Time.Time));
    }

    static HeadlessHost Scene(Action build)
    {
        var host = new HeadlessHost();
        host.Runtime.Scenes.Register("S", build);
        host.Runtime.Scenes.Load("S");
        host.RunFrames(1);
        return host;
    }

    static GameObject Circle(string name, float x, int layer, float radius = 0.5f, bool trigger = false)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = new Vector3(x, 0, 0);
        go.AddComponent<CircleCollider2D>(c => { c.Radius = radius; c.IsTrigger = trigger; });
        return go;
    }

    static GameObject Box(string name, float x, int layer)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = new Vector3(x, 0, 0);
        go.AddComponent<BoxCollider2D>(b => b.Size = new Vector2(1, 2));
        return go;
    }

    /// <summary>
    /// The circle at x 2 with radius 0.5 is met at 1.5, and the box at x 5, 1 wide, at 4.5. The
    /// mask has one bit per layer: 1 &lt;&lt; 2 skips the circle, ~0 takes in all layers, and 1
    /// &lt;&lt; 3 matches no collider here. In the null row the numbers go unused, as the test
    /// returns early.
    /// </summary>
    [Theory]
    [InlineData(1 << 1, "near", 1.5f, 1.5f, -1f)]
    [InlineData(1 << 2, "far", 4.5f, 4.5f, -1f)]
    [InlineData(~0, "near", 1.5f, 1.5f, -1f)]
    [InlineData(1 << 3, null, 0f, 0f, 0f)]
    [InlineData((1 << 2) | (1 << 3), "far", 4.5f, 4.5f, -1f)]
    public void ARayOfUnlimitedLengthHitsTheNearestColliderOnTheMaskedLayers(int mask, string expected, float px, float distance, float nx)
    {
        var host = Scene(() =>
        {
            Circle("near", 2, layer: 1);
            Box("far", 5, layer: 2);
            Circle("behind", -3, layer: 1);
            Circle("above", 40, layer: 2).Transform.Position = new Vector3(40, 3, 0);
        });
        // The direction has length 3, yet distances come back in world units: 1.5 and not 0.5.
        var hit = host.Runtime.Physics2D.Raycast(Vector2.Zero, new Vector2(3, 0), layerMask: mask);
        Assert.Equal(expected, hit?.Collider.Name);
        if (hit is not { } h) return;
        Assert.Equal(px, h.Point.X, 4);
        Assert.Equal(distance, h.Distance, 4);
        Assert.Equal(new Vector2(nx, 0), h.Normal);
    }

    /// <summary>
    /// The box reaches up to y 1, so (5, 0.9) is inside it; the circle spans x 1.5 to 2.5, so 2.3
    /// is inside that.
    /// </summary>
    [Theory]
    [InlineData(5f, 0.9f, ~0, "far")]
    [InlineData(2.3f, 0f, ~0, "near")]
    [InlineData(2.3f, 0f, 1 << 2, null)]
    [InlineData(0f, 0f, ~0, null)]
    public void AZeroDirectionAsksWhatIsAtThePoint(float x, float y, int mask, string expected)
    {
        var host = Scene(() => { Circle("near", 2, layer: 1); Box("far", 5, layer: 2); });
        var hit = host.Runtime.Physics2D.Raycast(new Vector2(x, y), Vector2.Zero, layerMask: mask);
        Assert.Equal(expected, hit?.Collider.Name);
        if (hit is { } h) Assert.Equal(0, h.Distance);
        // A ray of length 2.4 from x 2 ends at 4.4, just short of the box side at 4.5. The circle
        // it starts in is masked out.
        Assert.Null(host.Runtime.Physics2D.Raycast(new Vector2(2, 0), Vector2.UnitX, distance: 2.4f, layerMask: 1 << 2));
    }

    /// <summary>
    /// One trigger of the two is enough for the event, and both sides receive it. With two triggers
    /// it is still one event per side.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void TwoMovingCirclesReportOneEnteringToBoth(bool leftIsTrigger, bool rightIsTrigger)
    {
        Recorder left = null!, right = null!;
        var host = Scene(() =>
        {
            var l = Circle("left", -2, 0, trigger: leftIsTrigger);
            l.AddComponent<Rigidbody2D>(b => { b.IsKinematic = true; b.Velocity = new Vector2(1, 0); });
            left = l.AddComponent<Recorder>();
            var r = Circle("right", 2, 0, trigger: rightIsTrigger);
            r.AddComponent<Rigidbody2D>(b => { b.IsKinematic = true; b.Velocity = new Vector2(-1, 0); });
            right = r.AddComponent<Recorder>();
        });
        host.RunSeconds(2.5f);

        // Gap of 3 closing at 2 units per second: they touch after 1.5 s, and stay overlapping afterwards.
        var l = Assert.Single(left.Events);
        var r = Assert.Single(right.Events);
        Assert.Equal(("trigger2d", "right"), (l.Kind, l.Other));
        Assert.Equal(("trigger2d", "left"), (r.Kind, r.Other));
        Assert.Equal(l.Time, r.Time);
        Assert.InRange(l.Time, 1.5f, 1.55f);
    }

    [Fact]
    public void TwoSolidsReportNoEnteringAndAFallingBodyFollowsGravity()
    {
        Recorder rec = null!;
        Rigidbody2D body = null!;
        var host = Scene(() =>
        {
            var a = Circle("a", 0, 0);
            body = a.AddComponent<Rigidbody2D>(b => b.GravityScale = 0.5f);
            rec = a.AddComponent<Recorder>();
            Circle("b", 0, 0).Transform.Position = new Vector3(0, -1, 0);
        });
        host.RunSeconds(1);
        Assert.Empty(rec.Events);
        // One second of free fall at half gravity gives 9.81 * 0.5 = 4.905 units per second; the
        // 4% either way leaves room for whole steps. The solid circle directly below does not slow
        // the body.
        Assert.InRange(body.Velocity.Y, -9.81f * 0.5f * 1.04f, -9.81f * 0.5f * 0.96f);
    }

    // A trigger box at the origin, a solid ball at x 5 and a box turned 45° at z 5, each 2 across.
    static HeadlessHost ThreeVolumes() => Scene(() =>
    {
        new GameObject("trigger box").AddComponent<BoxCollider3D>(b => { b.Size = new Vector3(2); b.IsTrigger = true; });
        var ball = new GameObject("solid ball");
        ball.Transform.Position = new Vector3(5, 0, 0);
        ball.AddComponent<SphereCollider3D>(s => s.Radius = 1);
        var turned = new GameObject("turned box");
        turned.Transform.Position = new Vector3(0, 0, 5);
        turned.Transform.EulerAngles = new Vector3(0, 45, 0);
        turned.AddComponent<BoxCollider3D>(b => b.Size = new Vector3(2));
    });

    /// <summary>
    /// Turned by 45°, the box reaches 1.41 from its centre along x and z, so offsets of 1.3 and 1.2
    /// along one axis are inside. The offset (1.2, 1.2) is within its axis-aligned bounds but
    /// outside the box, whose x and z offsets add up to 1.41 at most.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, "trigger box")]
    [InlineData(0.99f, -0.99f, 0.99f, "trigger box")]
    [InlineData(5f, 0.9f, 0f, "solid ball")]
    [InlineData(3f, 0f, 0f, null)]
    [InlineData(0f, 0f, 6.3f, "turned box")]
    [InlineData(1.2f, 0f, 5f, "turned box")]
    [InlineData(1.2f, 0f, 6.2f, null)]
    public void APointOverlapOfRadiusZeroSeesTriggersAndSolids(float x, float y, float z, string expected)
    {
        var host = ThreeVolumes();
        var p = new Vector3(x, y, z);
        Assert.Equal(expected, host.Runtime.Physics3D.OverlapPoint(p)?.Name);
        Assert.Equal(expected != null, host.Runtime.Physics3D.CheckPoint(p));
    }

    /// <summary>
    /// In the last row the query box overlaps the axis-aligned bounds of the turned box, which end
    /// at x 1.41 and z 6.41, but not the box itself. A test of bounds alone would give true there.
    /// </summary>
    [Theory]
    [InlineData(1.05f, 0f, 0f, true)]   // grazes the trigger box although its centre is outside
    [InlineData(1.25f, 0f, 0f, false)]
    [InlineData(3.95f, 0f, 0f, true)]   // grazes the ball
    [InlineData(3.7f, 0f, 0f, false)]
    [InlineData(1.45f, 0f, 5f, true)]   // the turned box reaches out to 1.41 along its diagonal
    [InlineData(1.45f, 0f, 6.4f, false)]
    public void ABoxQuerySeesVolumesItOnlyGrazes(float x, float y, float z, bool expected)
    {
        var host = ThreeVolumes();
        Assert.Equal(expected, host.Runtime.Physics3D.CheckBox(new Vector3(x, y, z), new Vector3(0.1f)));
    }

    [Theory]
    [InlineData(true, "trigger")]
    [InlineData(false, "contact")]
    public void AMovingBodyEnteringAVolumeIsReportedToBothOnce(bool volumeIsTrigger, string kind)
    {
        Recorder head = null!, wall = null!;
        var host = Scene(() =>
        {
            var h = new GameObject("head");
            h.AddComponent<SphereCollider3D>(s => s.Radius = 0.4f);
            h.AddComponent<Rigidbody3D>();
            head = h.AddComponent<Recorder>();
            var w = new GameObject("wall");
            w.Transform.Position = new Vector3(3, 0, 0);
            w.AddComponent<BoxCollider3D>(b => b.IsTrigger = volumeIsTrigger);
            wall = w.AddComponent<Recorder>();
        });
        // The head is moved by hand, 0.05 per frame for 90 frames, from x 0 to 4.5 and so past the
        // wall's centre at 3. One event per side for the whole way shows that staying inside is
        // not reported again.
        for (int i = 0; i < 90; i++)
        {
            head.Transform.Position += new Vector3(0.05f, 0, 0);
            host.RunFrames(1);
        }
        Assert.Equal((kind, "wall"), (Assert.Single(head.Events).Kind, head.Events[0].Other));
        Assert.Equal((kind, "head"), (Assert.Single(wall.Events).Kind, wall.Events[0].Other));
    }

    [Fact]
    public void VolumesOfOneBodyIgnoreEachOtherAndAVolumeMovedUnderABodyJoinsIt()
    {
        Recorder first = null!, grown = null!;
        GameObject root = null!, loose = null!;
        var host = Scene(() =>
        {
            root = new GameObject("root");
            root.AddComponent<Rigidbody3D>();
            var a = new GameObject("first", root);
            a.AddComponent<BoxCollider3D>();
            first = a.AddComponent<Recorder>();
            loose = new GameObject("grown", null, new Vector3(0.5f, 0, 0));
            loose.AddComponent<BoxCollider3D>();
            grown = loose.AddComponent<Recorder>();
        });
        // The volume was built outside the body, half a unit from first, and joins it here by a
        // change of parent.
        loose.Transform.SetParent(root.Transform);
        var pickup = new GameObject("pickup", null, new Vector3(3, 0, 0));
        pickup.AddComponent<BoxCollider3D>(b => b.IsTrigger = true);
        host.RunFrames(2);
        Assert.Empty(first.Events);
        pickup.Transform.Position = new Vector3(1, 0, 0);
        host.RunFrames(2);
        // Neither the grown volume nor the pickup has a Rigidbody3D of its own; the one body here
        // is the root's. A single event also rules out a contact with first.
        Assert.Equal(("trigger", "pickup"), (Assert.Single(grown.Events).Kind, grown.Events[0].Other));
    }

    sealed class SharedRecorder : Component
    {
        /// <summary>
        /// Shared by several objects, so that the order of calls between them can be checked.
        /// </summary>
        public List<string> Log = null!;
        protected override void OnTriggerEnter2D(Collider2D other) => Log.Add($"{Name}:{other.Name}");
    }

    [Fact]
    public void EntriesOfOneStepAreAnnouncedInTheOrderTheCollidersCameIn()
    {
        var log = new List<string>();
        var host = Scene(() =>
        {
            var floor = new GameObject("floor");
            floor.AddComponent<BoxCollider2D>(b => { b.Size = new Vector2(10, 1); b.IsTrigger = true; });
            floor.AddComponent<SharedRecorder>(r => r.Log = log);
            // Listed right, left, middle: along x they meet the floor left to right.
            foreach (var (name, x) in new[] { ("c", 3f), ("a", -3f), ("b", 0f) })
            {
                var go = Circle(name, x, 0);
                go.Transform.Position = new Vector3(x, 2, 0);
                go.AddComponent<Rigidbody2D>(b => { b.IsKinematic = true; b.Velocity = new Vector2(0, -1); });
                go.AddComponent<SharedRecorder>(r => r.Log = log);
            }
        });
        // Circles of radius 0.5 sink from y 2 at 1 unit per second and meet the floor's top at y
        // 0.5 together, after 1 s.
        host.RunSeconds(1.5f);
        // Pairs follow the order of creation, c, a, b, and not the position along x. Within a pair
        // the circle is told before the floor.
        Assert.Equal(new[] { "c:floor", "floor:c", "a:floor", "floor:a", "b:floor", "floor:b" }, log);
    }
}
