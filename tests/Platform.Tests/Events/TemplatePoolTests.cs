/*
 * Checks a pool that hands out instances of registered templates and takes them back for reuse.
 * Ready() supplies a pool already stocked with crates, and the tests follow instances by reference
 * while CountOf shows whether the pool grew.
 */
using EcoArcade.Platform.Events;

namespace EcoArcade.Platform.Tests.Events;

public class TemplatePoolTests
{
    static readonly Prefab Crate = new("Crate", _ => { });

    static TemplatePool Ready(int initialCount)
    {
        // Creates the runtime in which the pool's game objects are built, so it must come before
        // Register.
        _ = new HeadlessHost();
        var pool = new TemplatePool();
        pool.Register(Crate, initialCount);
        return pool;
    }

    [Fact]
    public void Hands_out_ready_instances_first_then_grows_and_reuses_what_is_given_back()
    {
        var pool = Ready(initialCount: 1);
        Assert.Equal(1, pool.CountOf(Crate));
        var a = pool.Take(Crate)!;
        Assert.True(a.ActiveSelf && pool.IsTaken(a));
        // The one ready crate is out, so this take builds a second and the count goes to 2.
        var b = pool.Take(Crate)!;
        Assert.NotSame(a, b);
        Assert.Equal(2, pool.CountOf(Crate));

        Assert.True(pool.GiveBack(b));
        Assert.False(b.ActiveSelf);
        Assert.Same(b, pool.Take(Crate));
        Assert.Equal(2, pool.CountOf(Crate));
    }

    [Fact]
    public void A_second_give_back_and_a_stranger_change_nothing()
    {
        var pool = Ready(initialCount: 2);
        var a = pool.Take(Crate)!;
        Assert.True(pool.GiveBack(a));
        Assert.False(pool.GiveBack(a));
        Assert.False(pool.GiveBack(new GameObject("Stranger")));

        // Had the second give-back queued the crate twice, these two takes would return the same
        // object.
        Assert.Same(a, pool.Take(Crate));
        Assert.NotSame(a, pool.Take(Crate));
        Assert.Equal(2, pool.CountOf(Crate));
    }

    [Fact]
    public void An_unknown_template_gets_nothing_and_a_name_taken_twice_is_refused()
    {
        var pool = Ready(initialCount: 1);
        Assert.Null(pool.Take(new Prefab("Barrel", _ => { })));
        // Names must be unique in a pool, even between different Prefab objects.
        Assert.Throws<ArgumentException>(() => pool.Register(new Prefab("Crate", _ => { }), 1));
    }
}
