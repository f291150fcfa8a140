/*
 * Checks the launcher on level 2: which bubble is loaded after a shot, how the aiming dots are
 * laid out, and how a flying bubble or a high grid meets the screen edges. The queue tests fire
 * through real touches and then call SettleShot before reading PlayerBubbles, because the refill
 * takes several frames. The dot and side tests set a direction or position by hand instead, so
 * that the geometry is known exactly.
 */
using EcoArcade.Module.Bubbles.Model;
using EcoArcade.Module.Bubbles.Play;
using EcoArcade.Platform.UI;

namespace EcoArcade.Module.Tests.Bubble.Scene;

public class LauncherQueueTests
{
    /// <summary>The oil hangs in the top row, so no shot wins and the level plays on.</summary>
    static string Endless(int bubbles) => BubbleLevel.Json(2, 6, bubbles, "O12312", "12312");

    /// <summary>
    /// A shot has settled when shooting is allowed again, a bubble is loaded and no swap is
    /// running. Checking only one of these could read the queue halfway through its refill.
    /// </summary>
    static void SettleShot(HeadlessHost host)
        => host.RunUntil(() => !BubbleLevel.Screen.GameLogic.cantShoot && PlayerBubbles.instance.currentBubble != null
            && !PlayerBubbles.instance.swappingBubbles, 5, "the next bubble loaded");

    [Fact]
    public void With_one_bubble_left_the_refill_loads_it_makes_no_new_next_bubble_and_refuses_a_swap()
    {
        var host = BubbleLevel.Start(2, Endless(2));
        var player = PlayerBubbles.instance;
        // Held before the shot, because the refill moves this same object into the current place
        // and leaves the secondary one null.
        var next = player.secondaryBubble;
        BubbleLevel.Fire(host, 100);
        SettleShot(host);
        host.RunSeconds(0.5f);
        Assert.Equal(1, player.NumBubblesLeft);
        Assert.Same(next, player.currentBubble);
        Assert.Null(player.secondaryBubble);
        // With no secondary bubble there is nothing to swap in, so the loaded bubble must be the
        // same object afterwards.
        host.Tap(BubbleLevel.ScreenPointOf(player.SwapBubblesIcon.GetComponent<UIImage>()));
        host.RunSeconds(0.5f);
        Assert.Same(next, player.currentBubble);
    }

    [Fact]
    public void An_energy_shot_leaves_the_count_and_brings_the_hidden_bubble_back_shown_loaded_and_touchable()
    {
        var host = BubbleLevel.Start(2, Endless(5));
        var player = PlayerBubbles.instance;
        var primary = player.primaryBubble;
        // Filled by hand to make the orb ready at once, without playing for the energy.
        player.energyOrbFillLevel = 1;
        host.Tap(BubbleLevel.ScreenPointOf(player.EnergyOrb.GetComponentsInChildren<UIImage>().Last()));
        Assert.True(player.IsSpecialBubbleActive);
        host.RunSeconds(0.4f);
        Assert.True(player.IsSpecialBubbleActive);
        // The ordinary bubble is only deactivated while the special one is loaded. The reference
        // is kept to prove that the same object returns.
        Assert.False(primary.ActiveSelf);
        Assert.IsType<SpecialBubble>(player.currentBubble.GetComponent<Bubbles.Model.Bubble>());

        BubbleLevel.Fire(host, 95);
        SettleShot(host);
        Assert.Equal(5, player.NumBubblesLeft);
        Assert.False(player.IsSpecialBubbleActive);
        Assert.Same(primary, player.currentBubble);
        Assert.True(primary.ActiveSelf);
        Assert.True(primary.GetComponent<CircleCollider2D>().Enabled);
        Assert.Contains("Energy", host.PlayedSounds);

        // A second shot shows that the returned bubble answers to touch. Fire runs just one frame
        // after the release, so the bubble is still in flight when it is checked.
        BubbleLevel.Fire(host, 85);
        Assert.True(primary.GetComponent<Bubbles.Model.Bubble>().IsShooting);
    }

    [Fact]
    public void The_dotted_line_turns_once_at_a_side_and_its_dots_after_the_turn_fade_in_again_from_a_fifth()
    {
        BubbleLevel.Start(2, Endless(5));
        var shooter = Shooter.instance;
        shooter.ApplySuperAim();
        // At 32 degrees the line runs flat to the right, so it reaches the side well before its
        // dots run out.
        float r = 32f * MathF.PI / 180f;
        shooter.shootDir = new Vector2(MathF.Cos(r), MathF.Sin(r));
        shooter.OrientDots();
        var xs = shooter.dots.Select(d => d.Transform.LocalPosition.X).ToList();
        // The turn is the first dot lying left of the one before it: for X values 1, 2, 1.5 that
        // is index 2. Without a turn, First throws and the test fails.
        int turn = Enumerable.Range(1, xs.Count - 1).First(i => xs[i] < xs[i - 1]);
        Assert.Equal(Shooter.SuperAimMaxDots, xs.Count);
        for (int i = turn + 1; i < xs.Count; i++) Assert.True(xs[i] < xs[i - 1], $"dot {i} turns back again");
        var alpha = shooter.dots.Select(d => d.GetComponent<SpriteRenderer>().Color.A).ToList();
        Assert.Equal(0.2f, alpha[turn], 3);
        Assert.Equal(0.4f, alpha[turn + 1], 3);
        // Dot 1 has the same alpha as the dot at the turn, which shows that the fade starts over
        // there.
        Assert.Equal(0.2f, alpha[1], 3);
    }

    [Fact]
    public void A_bubble_flying_along_the_side_turns_back_every_step_its_picture_overlaps_the_edge()
    {
        var host = BubbleLevel.Start(2, Endless(5));
        var cam = Camera.Main;
        float rightX = cam.ScreenToWorldPoint(new Vector3(cam.PixelWidth, 0, 0)).X;
        var bubble = BubbleLevel.Screen.BubbleFactory.CreateColorBubble(ColorBubbleType.Red).GetComponent<Bubbles.Model.Bubble>();
        // Half a tile in from the edge the picture just touches it, so the extra 0.01 makes it
        // overlap from the start.
        float x0 = rightX - BubbleLevel.Screen.tileWidth / 2 + 0.01f;
        bubble.Transform.Position = new Vector3(x0, -3f, 0);
        // Almost straight up, so each sideways step is tiny and the bubble stays beside the edge
        // for all six frames.
        bubble.Shoot(new Vector2(0.02f, 1));
        var seen = new List<float>();
        for (int i = 0; i < 6; i++)
        {
            host.RunFrames(1);
            seen.Add(bubble.Transform.Position.X);
        }
        Assert.All(seen, x => Assert.InRange(x, x0 - 0.01f, x0 + 0.01f));
        // Staying in the band would also hold for a bubble that never moved sideways. These two
        // checks require a step outwards and a position further in.
        Assert.Contains(seen, x => x > x0);
        Assert.Contains(seen, x => x < seen.Max());
    }

    [Fact]
    public void Grid_bubbles_above_the_view_touch_the_top_edge_without_landing_anywhere()
    {
        // With null no hand-written level is registered, so the host's own level 2 is used, whose
        // grid is taller than the view.
        var host = BubbleLevel.Start(2, null);
        var grid = BubbleLevel.Screen.level.ToString();
        // The precondition of the test: if the top row were inside the view, no bubble would be
        // touching the edge from above.
        Assert.True(BubbleLevel.Screen.GetTopRowHeight() > Camera.Main.ScreenToWorldPoint(new Vector3(0, Camera.Main.PixelHeight, 0)).Y);
        host.RunSeconds(1);
        Assert.DoesNotContain("Bubble", host.PlayedSounds);
        Assert.Equal(grid, BubbleLevel.Screen.level.ToString());
    }
}
