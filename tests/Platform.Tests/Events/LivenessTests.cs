/*
 * Checks that IsLive tells a usable component or object from one that is null, removed, or owned
 * by another runtime.
 */
using EcoArcade.Platform.Events;

namespace EcoArcade.Platform.Tests.Events;

public class LivenessTests
{
    sealed class Marker : Component { }

    [Fact]
    public void Null_removed_and_other_runtime_references_are_gone()
    {
        var earlier = new HeadlessHost();
        var stale = new GameObject("Stale").AddComponent<Marker>();
        // A new host takes over as the current runtime, which leaves "Stale" belonging to the
        // earlier one.
        var host = new HeadlessHost();
        var kept = new GameObject("Kept").AddComponent<Marker>();
        var removed = new GameObject("Removed").AddComponent<Marker>();
        Game.Destroy(removed.GameObject);
        host.RunFrames(1);

        Assert.True(kept.IsLive());
        Assert.True(kept.GameObject.IsLive());
        // Calling on null works because IsLive is an extension method.
        Assert.False(((Marker)null!).IsLive());
        Assert.False(((GameObject)null!).IsLive());
        Assert.False(removed.IsLive());
        Assert.False(removed.GameObject.IsLive());
        Assert.False(stale.IsLive());
        Assert.False(stale.GameObject.IsLive());
        // Keeps the earlier host from being collected, so "Stale" is not live because of its
        // runtime and not because of garbage collection.
        GC.KeepAlive(earlier);
    }
}
