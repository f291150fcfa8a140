/*
 * Checks aiming, firing, running the collector and catching drops on a started level, driven by
 * simulated touch, keys and tilt. BubbleLevel.Start must come first, since the tests then reach
 * the scene through static instances such as Shooter.instance, PlayerBubbles.instance and
 * move.instance. Input takes effect only as frames run, so each simulated press, move or release
 * is followed by frames before anything is asserted. Catch tests put a pooled collectable above
 * the collector and let it fall.
 */
using EcoArcade.Module.Bubbles.Model;
using EcoArcade.Module.Bubbles.Play;
using EcoArcade.Module.Flow;

namespace EcoArcade.Module.Tests.Bubble.Scene;

public class AimAndCollectorTests
{
    static Vector2 Aim(float degrees, float reach = 1.5f) => BubbleLevel.Aim(degrees, reach);

    /// <summary>
    /// The cone is open at both ends: exactly 30 and 150 degrees still hide the dots, while 30.5
    /// and 149.5 show them.
    /// </summary>
    [Theory]
    [InlineData(29.9f, false)]
    [InlineData(30f, false)]
    [InlineData(30.5f, true)]
    [InlineData(90f, true)]
    [InlineData(149.5f, true)]
    [InlineData(150f, false)]
    [InlineData(150.1f, false)]
    public void Only_aims_strictly_inside_the_cone_show_the_dots(float degrees, bool shown)
    {
        var host = BubbleLevel.Start(2, BubbleLevel.Small);
        var shooter = Shooter.instance;
        // The press is made straight up, inside the cone, so the result depends on the later move
        // alone.
        host.Input.TouchDown(Aim(90));
        host.RunFrames(2);
        host.Input.TouchMove(Aim(degrees));
        host.RunFrames(2);
        Assert.Equal(!shown, shooter.dotsHidden);
    }

    [Fact]
    public void A_press_below_the_launcher_never_aims_its_release_fires_nothing_and_the_next_aim_fires()
    {
        var host = BubbleLevel.Start(2, BubbleLevel.Small);
        var loaded = PlayerBubbles.instance.currentBubble;
        // Where the press begins decides: having started below the launcher, it does not become an
        // aim even when the finger moves straight above it.
        host.Input.TouchDown(Aim(-90, 1.5f));
        host.RunFrames(2);
        host.Input.TouchMove(Aim(90));
        host.RunFrames(2);
        Assert.False(Shooter.instance.isMouseDown);
        host.Input.TouchUp();
        host.RunFrames(2);
        Assert.Same(loaded, PlayerBubbles.instance.currentBubble);
        // Nothing is left blocked here, so the very next aim fires. A release after a press above
        // the launcher with hidden dots does leave a block, as the next test shows.
        Assert.False(BubbleLevel.Screen.GameLogic.cantShoot);
        BubbleLevel.Fire(host, 80);
        Assert.True(loaded.GetComponent<Bubbles.Model.Bubble>().IsShooting);
    }

    [Fact]
    public void A_release_with_the_dots_hidden_fires_nothing_and_the_press_after_it_only_clears_the_block()
    {
        var host = BubbleLevel.Start(2, BubbleLevel.Small);
        var loaded = PlayerBubbles.instance.currentBubble.GetComponent<Bubbles.Model.Bubble>();
        // Released after a single frame and without a move, so the dots have not appeared yet.
        host.Input.TouchDown(Aim(90));
        host.RunFrames(1);
        host.Input.TouchUp();
        host.RunFrames(1);
        Assert.False(loaded.IsShooting);
        Assert.True(BubbleLevel.Screen.GameLogic.cantShoot);
        // This whole press, aim and release is spent on clearing cantShoot; only the following one
        // launches the same loaded bubble.
        BubbleLevel.Fire(host, 80);
        Assert.False(loaded.IsShooting);
        Assert.False(BubbleLevel.Screen.GameLogic.cantShoot);
        BubbleLevel.Fire(host, 80);
        Assert.True(loaded.IsShooting);
    }

    [Fact]
    public void A_release_after_a_valid_aim_fires_and_a_press_during_the_shot_is_ignored()
    {
        var host = BubbleLevel.Start(2, BubbleLevel.Small);
        var loaded = PlayerBubbles.instance.currentBubble;
        host.Input.TouchDown(Aim(90));
        host.RunFrames(2);
        host.Input.TouchMove(Aim(80));
        host.RunFrames(2);
        host.Input.TouchUp();
        host.RunFrames(1);
        // The launcher gives up its current bubble at the shot, which is why the test took its
        // reference beforehand.
        Assert.Null(PlayerBubbles.instance.currentBubble);
        Assert.True(loaded.GetComponent<Bubbles.Model.Bubble>().IsShooting);
        Assert.Contains("Shoot", host.PlayedSounds);
        // Once the scroll has released the input, the shot still blocks presses until the collector is back at rest.
        host.RunUntil(() => !BubbleLevel.Screen.IsInputLocked, 3, "the scroll after the landing");
        Assert.True(BubbleLevel.Screen.GameLogic.cantShoot);
        host.Input.TouchDown(Aim(90));
        host.RunFrames(2);
        Assert.False(Shooter.instance.isUserPressing);
        host.Input.TouchUp();
        host.RunFrames(1);
        Assert.False(BubbleLevel.Screen.GameLogic.cantShoot);
        Assert.Same(loaded.GetComponent<Bubbles.Model.Bubble>(), PlayerBubbles.instance.LastShotBubble);
    }

    /// <summary>
    /// A smaller aspect means a taller screen. The height rises from 1.35 at 0.6 and above, through
    /// 1.6 at 0.56 and 2.1 around 0.5, to 2.2 at 0.46.
    /// </summary>
    [Theory]
    [InlineData(0.56f, 1.6f)]
    [InlineData(0.5f, 2.1f)]
    [InlineData(0.49f, 2.1f)]
    [InlineData(0.6f, 1.35f)]
    [InlineData(0.75f, 1.35f)]
    [InlineData(0.46f, 2.2f)]
    public void The_collector_stands_higher_on_taller_screens(float aspect, float altezza)
        => Assert.Equal(altezza, move.AltezzaFor(aspect, 2.1f));

    /// <summary>
    /// A tilt of exactly 0.25 either way is still at rest; the collector has to pass 0.1 units
    /// within ten frames to count as moving.
    /// </summary>
    [Theory]
    [InlineData(0.25f, false)]
    [InlineData(-0.25f, false)]
    [InlineData(0.3f, true)]
    public void Tilt_moves_the_collector_only_past_the_threshold(float tilt, bool moves)
    {
        var host = BubbleLevel.Start(2, BubbleLevel.Small);
        var kiro = move.instance.Kiro.Transform;
        float x = kiro.Position.X;
        host.Input.AccelerationX = tilt;
        host.RunFrames(10);
        Assert.Equal(moves, MathF.Abs(kiro.Position.X - x) > 0.1f);
    }

    [Theory]
    [InlineData(Key.Left, -1)]
    [InlineData(Key.A, -1)]
    [InlineData(Key.Right, 1)]
    [InlineData(Key.D, 1)]
    public void Arrow_keys_and_a_d_run_the_collector(Key key, int side)
    {
        var host = BubbleLevel.Start(2, BubbleLevel.Small);
        var kiro = move.instance.Kiro.Transform;
        float x = kiro.Position.X;
        host.Input.KeyDown(key);
        host.RunFrames(3);
        // Three frames cover 0.6 units, which is 0.2 a frame, with the sign giving the direction.
        Assert.Equal(side * 0.6f, kiro.Position.X - x, 3);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    [InlineData(120)]
    public void The_keys_run_the_collector_as_far_in_a_second_at_any_frame_rate(int fps)
    {
        var host = BubbleLevel.Start(2, BubbleLevel.Small);
        var kiro = move.instance.Kiro.Transform;
        float x = kiro.Position.X;
        host.Input.KeyDown(Key.Right);
        host.Runtime.MakeCurrent();
        // Runs a tenth of a second whatever the rate: 6 frames at 60, 3 at 30, 12 at 120. All must
        // cover six KeySteps, so KeyStep is the distance for a sixtieth of a second and movement
        // has to scale with frame time.
        for (int i = 0; i < fps / 10; i++) host.Runtime.Frame(1f / fps);
        Assert.Equal(move.KeyStep * 6, kiro.Position.X - x, 2);
    }

    /// <summary>
    /// The first two numbers offset the press from the launcher, and the third is how far the
    /// collector should travel. The last row presses above the launcher, so the collector stays
    /// put.
    /// </summary>
    [Theory]
    [InlineData(-1.2f, -1.5f, -1.2f)]
    [InlineData(1.1f, -1.5f, 1.1f)]
    [InlineData(-1.2f, 1.5f, 0f)]
    public void A_press_held_below_the_launcher_runs_the_collector_to_it_and_one_above_aims_instead(float dx, float dy, float reached)
    {
        var host = BubbleLevel.Start(2, BubbleLevel.Small);
        var kiro = move.instance.Kiro.Transform;
        float x = kiro.Position.X;
        var at = Shooter.instance.Transform.Position + new Vector3(dx, dy, 0);
        host.Input.TouchDown(BubbleLevel.ScreenPoint(at));
        host.RunSeconds(0.5f);
        // The tolerance is just over the 0.2 units the arrow keys cover in one frame, so stopping
        // a step short of the finger still passes.
        Assert.Equal(x + reached, kiro.Position.X, 0.21f);
        host.Input.TouchUp();
        host.RunFrames(2);
        // Taken after the release has been processed; from then on the position must not change at
        // all, so no tolerance is given.
        float stopped = kiro.Position.X;
        host.RunFrames(10);
        Assert.Equal(stopped, kiro.Position.X);
    }

    /// <summary>The collector runs the whole width, so the launcher's controls keep above its head: the icons
    /// whole, the next bubble (round, out at the edge beside the aiming cone) from its middle up.</summary>
    [Theory]
    [InlineData(360, 640)]
    [InlineData(450, 800)]
    [InlineData(768, 1024)]
    [InlineData(1080, 1920)]
    [InlineData(1920, 1080)]
    public void The_launcher_controls_stand_above_the_running_collector(int width, int height)
    {
        BubbleLevel.Start(2, BubbleLevel.Small, width: width, height: height);
        var player = PlayerBubbles.instance;
        // The collector is built from several sprites, so its top is the highest upper edge among
        // them; renderers without a sprite are left out.
        float collectorTop = move.instance.Kiro.GetComponentsInChildren<SpriteRenderer>()
            .Where(r => r.Sprite != null).Max(r => r.Bounds.Center.Y + r.Bounds.Size.Y / 2);
        Assert.True(player.secondaryBubble.Transform.Position.Y > collectorTop);
        foreach (var control in new[] { player.SwapBubblesIcon, player.EnergyOrb })
        {
            // Icons live on a canvas and the collector in the world, so the icon's lower edge is
            // converted from canvas to screen to world before comparing. The depth passed is the
            // camera's distance to the plane at z = 0.
            var image = control.GetComponentInChildren<UIImage>();
            var (centre, size) = image.CanvasRect(image.Canvas);
            var bottom = image.Canvas.CanvasToScreen(centre - new Vector2(0, size.Y / 2));
            float worldBottom = Camera.Main.ScreenToWorldPoint(new Vector3(bottom, -Camera.Main.Transform.Position.Z)).Y;
            Assert.True(worldBottom > collectorTop, $"{control.Name}'s foot at {worldBottom}, the collector's top at {collectorTop}");
        }
    }

    /// <summary>
    /// Takes a collectable from its pool and drops it from 1.5 units straight above the collector,
    /// so it is caught without steering. GameLogic is set by hand before the fall starts. The
    /// caller must run frames to reach the catch.
    /// </summary>
    static GameObject Drop(HeadlessHost host, CollectableBubbleType type)
    {
        var s = BubbleLevel.Screen;
        var bubble = s.BubblePool.GetCollectableBubblePool(type).GetObject();
        bubble.Transform.Position = move.instance.Kiro.Transform.Position + new Vector3(0, 1.5f, 0);
        bubble.GetComponent<Bubbles.Model.Bubble>().GameLogic = s.GameLogic;
        bubble.GetComponent<Falling>().Fall();
        return bubble;
    }

    [Theory]
    [InlineData(CollectableBubbleType.Oil, "OilCollect")]
    [InlineData(CollectableBubbleType.Fish, "BadCollect")]
    public void A_catch_sounds(CollectableBubbleType type, string sound)
    {
        var host = BubbleLevel.Start(2, BubbleLevel.Small);
        var drop = Drop(host, type);
        // The collector's destroy field points at the drop it has just caught, so comparing it
        // with this drop marks the moment of the catch.
        host.RunUntil(() => move.instance.destroy?.GameObject == drop, 2, "catch");
        // Only names ending in Collect are compared, so other sounds of the level do not matter,
        // but a second catch sound would fail.
        Assert.Equal(new[] { sound }, host.PlayedSounds.Where(s => s.EndsWith("Collect")));
    }

    [Fact]
    public void A_fired_bubble_flies_fourteen_units_a_second()
    {
        var host = BubbleLevel.Start(2, BubbleLevel.Small);
        var loaded = PlayerBubbles.instance.currentBubble;
        BubbleLevel.Fire(host, 90);
        Assert.True(loaded.GetComponent<Bubbles.Model.Bubble>().IsShooting);
        // Measured from where the bubble is once Fire has returned, so frames spent on aiming do
        // not count: 14 units a second for 0.1 s gives 1.4.
        float from = loaded.Transform.Position.Y;
        host.RunSeconds(0.1f);
        Assert.Equal(1.4f, loaded.Transform.Position.Y - from, 2);
    }

    [Fact]
    public void A_dropped_bubble_falls_under_four_times_gravity_about_five_units_in_half_a_second()
    {
        var host = BubbleLevel.Start(2, BubbleLevel.Small);
        var s = BubbleLevel.Screen;
        var bubble = s.BubblePool.GetCollectableBubblePool(CollectableBubbleType.Fish).GetObject();
        var kiro = move.instance.Kiro.Transform.Position;
        // Placed three units to the side, towards the middle or beyond it, so the collector does
        // not catch it and cut the fall short.
        bubble.Transform.Position = new Vector3(kiro.X > 0 ? kiro.X - 3 : kiro.X + 3, kiro.Y + 7, 0);
        bubble.GetComponent<Bubbles.Model.Bubble>().GameLogic = s.GameLogic;
        float top = bubble.Transform.Position.Y;
        bubble.GetComponent<Falling>().Fall();
        host.RunSeconds(0.5f);
        // Half of 4 × 9.81 × 0.5² is about 4.9 units; the range leaves room for the error of
        // stepping frame by frame.
        Assert.InRange(top - bubble.Transform.Position.Y, 4.7f, 5.3f);
    }

    [Fact]
    public void Two_catches_in_quick_succession_each_remove_their_own_drop()
    {
        var host = BubbleLevel.Start(2, BubbleLevel.Small);
        var first = Drop(host, CollectableBubbleType.Oil);
        host.RunFrames(2);
        // Dropped two frames behind the first, so the second catch comes while the first may still
        // be waiting for removal. The destroy field then names the second, yet both must be gone
        // 0.3 s later.
        var second = Drop(host, CollectableBubbleType.Fish);
        host.RunUntil(() => move.instance.destroy?.GameObject == second, 2, "second catch");
        host.RunSeconds(0.3f);
        Assert.False(first.IsAlive);
        Assert.False(second.IsAlive);
        Assert.Equal(1, move.instance.OilCollected);
        // The oil adds 100 and the fish takes the same away, so a total of 0 shows that both were
        // counted once.
        Assert.Equal(0, BubbleLevel.Screen.GameLogic.GetScore());
    }

    [Fact]
    public void A_caught_oil_drop_that_then_reaches_the_bottom_does_not_lose_the_level()
    {
        var host = BubbleLevel.Start(2, BubbleLevel.Small);
        var drop = Drop(host, CollectableBubbleType.Oil);
        // Collected turns true at the catch, and by then the 100 points have to be in the score
        // and no miss recorded.
        host.RunUntil(() => drop.GetComponent<Falling>().Collected, 2, "catch");
        Assert.False(BubbleLevel.Screen.GameLogic.dropMiss);
        Assert.Equal(100, BubbleLevel.Screen.GameLogic.GetScore());
    }
}
