/*
 * Checks the snake's object pool: hand-outs, the delayed calls that tell an object it was switched
 * on or off, returns, growth and a bad set-up. Pool loads a small scene with one pool manager and
 * returns it with its headless host; the tests then take and give back objects and advance frames
 * by hand, because the callbacks run at frame ends. Recorder writes these callbacks to one static
 * list, which Pool clears, so a test that reads the list calls Pool first. The last test plays the
 * real snake scene and counts live objects instead.
 */
using EcoArcade.Module.Snake;
using EcoArcade.Module.Snake.Pooling;

namespace EcoArcade.Module.Tests.Snake;

public class PoolTests
{
    sealed class Recorder : PooledObject
    {
        public static readonly List<string> Calls = new();
        /// <summary>
        /// Name and frame are read when the callback runs, not at the hand-out, so a test can still
        /// rename an object after taking it.
        /// </summary>
        public override void OnPooledObjectActivated() => Calls.Add($"on {Name} {Game.Time.FrameCount}");
        public override void OnPooledObjectDeactivated() => Calls.Add($"off {Name} {Game.Time.FrameCount}");
    }

    static readonly Prefab Thing = new("Thing", go => go.AddComponent<Recorder>());
    /// <summary>
    /// This prefab is not listed with the pool, so it exercises a kind the pool has no stock of.
    /// </summary>
    static readonly Prefab Loose = new("Loose", go => { });

    static (HeadlessHost, ObjectsPoolManager) Pool(int initialCount = 1)
    {
        Recorder.Calls.Clear();
        var host = new HeadlessHost();
        host.Runtime.Scenes.Register("Pool", () => new GameObject("Pool").AddComponent<ObjectsPoolManager>(p =>
            p.ObjectsPoolPropertiesList = new() { new ObjectsPoolProperties { ObjectTemplate = Thing, InitialCount = initialCount } }));
        host.Runtime.Scenes.Load("Pool");
        host.RunFrames(1);
        return (host, ObjectsPoolManager.Instance);
    }

    [Fact]
    public void Three_hand_outs_in_one_frame_are_told_at_the_ends_of_three_frames_in_order()
    {
        var (host, pool) = Pool(initialCount: 3);
        var a = pool.GetPooledObject(Thing);
        var b = pool.GetPooledObject(Thing);
        var c = pool.GetPooledObject(Thing);
        a.Name = "a"; b.Name = "b"; c.Name = "c";
        Assert.Empty(Recorder.Calls);
        // The counter still holds this value during the callback of the next frame run: starting
        // from 7, the three calls carry 7, 8 and 9.
        int frame = host.Runtime.Time.FrameCount;
        host.RunFrames(3);
        Assert.Equal(new[] { $"on a {frame}", $"on b {frame + 1}", $"on c {frame + 2}" }, Recorder.Calls);
        Assert.True(a.ActiveSelf && b.ActiveSelf && c.ActiveSelf);
    }

    [Fact]
    public void A_given_back_object_is_not_handed_out_again_until_its_call_has_run()
    {
        var (host, pool) = Pool();
        var first = pool.GetPooledObject(Thing, new Vector3(1, 2, 3), Quaternion.Identity);
        host.RunFrames(1);
        Assert.Equal(new Vector3(1, 2, 3), first.Transform.Position);
        pool.ReleasePooledObject(first);
        // Giving the object back twice must lead to one deactivation call, which the single "off"
        // entry below confirms.
        pool.ReleasePooledObject(first);
        Assert.False(first.ActiveSelf);
        var second = pool.GetPooledObject(Thing);
        Assert.NotSame(first, second);
        // This frame runs the deactivation call and so frees first for reuse; the count then stays
        // at 2, idle and used instances together.
        host.RunFrames(1);
        Assert.Single(Recorder.Calls, c => c.StartsWith("off"));
        Assert.Same(first, pool.GetPooledObject(Thing));
        Assert.Equal(2, pool.Pool.CountOf(Thing));
    }

    [Fact]
    public void With_one_initial_instance_a_second_in_use_grows_the_kind_and_is_kept_for_reuse()
    {
        var (host, pool) = Pool();
        var a = pool.GetPooledObject(Thing);
        var b = pool.GetPooledObject(Thing);
        Assert.NotSame(a, b);
        Assert.Equal(2, pool.Pool.CountOf(Thing));
        pool.ReleasePooledObject(b);
        // Frames must pass here, since b cannot be handed out again before its deactivation call
        // has run.
        host.RunFrames(2);
        Assert.Same(b, pool.GetPooledObject(Thing));
        Assert.Equal(2, pool.Pool.CountOf(Thing));
    }

    [Fact]
    public void Giving_back_with_children_detaches_them_and_a_loose_object_is_destroyed()
    {
        var (host, pool) = Pool(initialCount: 2);
        var parent = new GameObject("Parent");
        var child = pool.GetPooledObject(Thing);
        child.Transform.SetParent(parent.Transform);
        // The parent did not come from the pool and is destroyed, so its pooled child must be
        // unhooked first or it would go with it.
        pool.ReleaseWithPooledChildren(parent);
        Assert.Null(child.Transform.Parent);
        Assert.False(child.ActiveSelf);
        host.RunFrames(1);
        Assert.False(parent.IsAlive);
        Assert.True(child.IsAlive);

        var loose = pool.GetPooledObject(Loose);
        Assert.Equal("Loose(Clone)", loose.Name);
        pool.ReleasePooledObject(loose);
        host.RunFrames(1);
        Assert.False(loose.IsAlive);
    }

    [Fact]
    public void Two_kinds_with_one_key_fail_the_pool()
    {
        var host = new HeadlessHost();
        // The two prefabs are different objects that share the name Thing. The failure is looked
        // for in the host's log, not as an exception reaching the test.
        host.Runtime.Scenes.Register("Pool", () => new GameObject("Pool").AddComponent<ObjectsPoolManager>(p =>
            p.ObjectsPoolPropertiesList = new() { new() { ObjectTemplate = Thing }, new() { ObjectTemplate = new Prefab("Thing", _ => { }) } }));
        host.Runtime.Scenes.Load("Pool");
        host.RunFrames(1);
        Assert.Contains(host.LogLines, l => l.Contains("ObjectsPoolManager"));
    }

    [Fact]
    public void After_the_first_30_fruits_eating_growing_and_spawning_make_no_new_objects()
    {
        var s = new SnakeScene(seed: 3, autoplay: true);
        int eaten = 0, grown = 0;
        // Null until the first meal, so that one always counts as growth. Two meals at one head
        // position add 2 to eaten but 1 to grown.
        Vector3? lastMealAt = null;
        s.Hub.FruitAteEvent.Subscribe((_, _) =>
        {
            eaten++;
            // A fruit that appears against the body is eaten before the next step and shares one growth.
            if (s.Head != lastMealAt) grown++;
            lastMealAt = s.Head;
        });
        s.RunUntil(() => eaten == 30, 120, "30 fruits");
        s.Host.RunFrames(1);
        int made = Count(s);
        s.RunUntil(() => eaten == 45, 120, "45 fruits");
        // Leaves time for the last meal's segment to join before the nodes are compared with the
        // starting 3 plus the growths.
        s.Host.RunSeconds(0.5f);
        Assert.Equal(0, s.GameOvers);
        Assert.Equal(3 + grown, s.Snake.nodes.Count);
        Assert.Equal(made, Count(s));
    }

    // Floating labels are made and removed per fruit by design; everything else must come from the pool.
    static int Count(SnakeScene s) => s.Runtime.Objects.Count(o => o.IsAlive && o.GetComponentInParent<ScoreText>() == null);
}
