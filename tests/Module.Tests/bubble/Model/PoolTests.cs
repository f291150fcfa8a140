/*
 * Checks object pools and the objects that return themselves to them. BubblePools supplies the
 * bubble pools, the effect pools and a host whose clock moves only through RunSeconds, so delays
 * are tested by stepping to just before and just after the moment they end. The last test leaves
 * the pools aside and checks which animator gets each trigger of the launcher character.
 */
using EcoArcade.Module.Bubbles.Model;

namespace EcoArcade.Module.Tests.Bubble.Model;

public class PoolTests
{
    readonly BubblePools pools = new();

    [Fact]
    public void A_pool_starts_with_inactive_copies_grows_when_empty_and_keeps_one_entry_for_a_double_return()
    {
        var pool = BubblePools.Pool(pools.Bubbles, BubblePools.ColourTemplate(ColorBubbleType.Pink), initialSize: 2);
        // Inactive copies are children of the pool's object, so the search has to include inactive
        // ones to find them.
        Assert.Equal(2, pool.Available);
        Assert.All(pool.GameObject.GetComponentsInChildren<PooledObject>(includeInactive: true), p =>
        {
            Assert.False(p.GameObject.ActiveSelf);
            Assert.Same(pool, p.Pool);
            Assert.Equal("Pink Bubble(Clone)", p.Name);
        });
        // The third request exceeds the initial size of 2 and makes the pool create another copy.
        var taken = new[] { pool.GetObject(), pool.GetObject(), pool.GetObject() };
        Assert.Equal(3, taken.Distinct().Count());
        Assert.All(taken, go => Assert.True(go.ActiveSelf));
        Assert.Equal(0, pool.Available);
        pool.ReturnObject(taken[0]);
        // The second return must not add an entry. With two entries for one object, the two
        // requests below would hand the same bubble to two users.
        pool.ReturnObject(taken[0]);
        Assert.Equal(1, pool.Available);
        Assert.Same(taken[0], pool.GetObject());
        Assert.NotSame(taken[0], pool.GetObject());
    }

    [Fact]
    public void Reset_gives_back_only_the_copies_still_under_the_pool()
    {
        var pool = BubblePools.Pool(pools.Bubbles, BubblePools.ColourTemplate(ColorBubbleType.Pink), initialSize: 2);
        var stays = pool.GetObject();
        var away = pool.GetObject();
        // Reset finds its copies by parent, so one moved elsewhere stays active and isn't counted
        // as available.
        away.Transform.SetParent(null);
        pool.Reset();
        Assert.False(stays.ActiveSelf);
        Assert.True(away.ActiveSelf);
        Assert.Equal(1, pool.Available);
    }

    [Fact]
    public void An_effect_goes_back_to_its_pool_once_its_delay_has_passed()
    {
        var pool = pools.Effects.GetColorBubbleParticlePool(ColorBubbleType.Red);
        var fx = pool.GetObject();
        // The delay ends between 0.45 and 0.55 seconds.
        pools.Host.RunSeconds(0.45f);
        Assert.True(fx.ActiveSelf);
        pools.Host.RunSeconds(0.1f);
        Assert.False(fx.ActiveSelf);
        Assert.Same(fx, pool.GetObject());
        // The effect is now a second old in total but has been out for only 0.45 seconds since it
        // was taken again, so the countdown has to restart with each use.
        pools.Host.RunSeconds(0.45f);
        Assert.True(fx.ActiveSelf);
    }

    [Fact]
    public void A_released_leaf_plays_out_for_two_seconds_then_resets_its_face_and_goes_back()
    {
        var leaf = pools.Bubbles.LeafPool.GetObject();
        var animator = leaf.GetComponent<Animator>();
        var resets = 0;
        animator.OnTrigger("Reset", () => resets++);
        // The leaf takes its particles from this pool, so it is set before PlayParticleFx is
        // called.
        leaf.GetComponent<Leaf>().FxPool = pools.Effects;
        leaf.Transform.Position = new Vector3(3, 4, 0);
        leaf.GetComponent<Leaf>().PlayParticleFx();
        Assert.Equal(new Vector3(3, 4, 0), pools.Effects.LeafParticlePool.Transform.GetChild(0).Position);
        // Three seconds is longer than the release delay, which shows that the countdown starts
        // with Destroy and not when the leaf is taken.
        pools.Host.RunSeconds(3);
        Assert.True(leaf.ActiveSelf);
        leaf.GetComponent<Leaf>().Destroy();
        pools.Host.RunSeconds(1.95f);
        Assert.True(leaf.ActiveSelf);
        pools.Host.RunSeconds(0.1f);
        Assert.False(leaf.ActiveSelf);
        // The leaf must come back looking fresh, or its next user would get it as the last one
        // left it: full scale, the other child visible and the animator reset.
        Assert.Equal(Vector3.One, leaf.Transform.GetChild(1).LocalScale);
        Assert.True(leaf.Transform.GetChild(2).GameObject.ActiveSelf);
        // The trigger may still be waiting or may already have been consumed by the animator; both
        // count as a reset.
        Assert.True(animator.IsTriggerPending("Reset") || resets == 1);
        Assert.Same(leaf, pools.Bubbles.LeafPool.GetObject());
        // Outlasts the two-second delay, so a timer left over from the first release would switch
        // the reused leaf off here.
        pools.Host.RunSeconds(2.5f);
        Assert.True(leaf.ActiveSelf);
    }

    [Fact]
    public void The_launcher_character_fires_its_body_and_arms_triggers()
    {
        var arms = new GameObject("Arms").AddComponent<Animator>();
        var fox = new GameObject("Fox");
        var body = fox.AddComponent<Animator>();
        var character = fox.AddComponent<Fox>(f => f.armsAnimator = arms);
        character.PlayHappyAnimation();
        character.PlaySadAnimation();
        character.PlayShootingAnimation();
        // Triggers stay pending because no time is run in this test. Happy and Sad go to the
        // character's own animator, Shooting to the one on the arms.
        Assert.True(body.IsTriggerPending("Happy") && body.IsTriggerPending("Sad") && arms.IsTriggerPending("Shooting"));
        Assert.False(body.IsTriggerPending("Shooting") || arms.IsTriggerPending("Happy"));
    }
}
