/*
 * Pins down the motion and lifetime of small visual effects: a parabola function, a looping
 * coloured arc, a rising label, a lightning flash, a turning pickup and a projectile preview. The
 * parabola is called directly, while the others are attached to bare objects in a headless host
 * whose frames advance by a fixed amount. The tests then read positions, angles or the active
 * state, so the timings can be checked closely without drawing anything.
 */
using EcoArcade.Module.Shared;

namespace EcoArcade.Module.Tests.Shared;

public class DecorationTests
{
    /// <summary>
    /// The height added to the straight line is 4 * 5 * t * (1 - t): 3.75 at a quarter and 5 at the
    /// middle. Beyond the end x is held at 10 while the height goes on falling, so t = 2 gives 20 *
    /// 2 * -1 = -40.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 5, 5)]
    [InlineData(0f, 0, 0)]
    [InlineData(1f, 10, 0)]
    [InlineData(0.25f, 2.5f, 3.75f)]
    [InlineData(2f, 10, -40)]
    public void The_parabola_rises_its_height_at_the_middle_and_falls_past_the_end(float t, float x, float y)
    {
        var p3 = MathParabola.Parabola(Vector3.Zero, new Vector3(10, 0, 0), 5, t);
        var p2 = MathParabola.Parabola(Vector2.Zero, new Vector2(10, 0), 5, t);
        Assert.Equal(new Vector3(x, y, 0), p3);
        Assert.Equal(new Vector2(x, y), p2);
    }

    /// <summary>
    /// The middle of the line between the ends is (2, 3, 4), and the arc's height of 2 lifts y to
    /// 5.
    /// </summary>
    [Fact]
    public void The_parabola_follows_the_line_between_ends_of_different_heights()
        => Assert.Equal(new Vector3(2, 5, 4), MathParabola.Parabola(new Vector3(0, 2, 0), new Vector3(4, 4, 8), 2, 0.5f));

    [Fact]
    public void The_coloured_arc_colours_its_trail_reaches_the_end_at_two_seconds_and_starts_again_at_five()
    {
        var host = new HeadlessHost();
        var arc = new GameObject("Arc");
        var trail = new GameObject("Trail", arc).AddComponent<ParticleEmitter>();
        var color = Color.Hex("#F6B93B");
        var anim = arc.AddComponent<ColorAnimParabola>(a => { a.start = new Vector3(-3, 0, 0); a.end = new Vector3(3, 1, 0); a.color = color; });
        host.RunFrames(1);
        Assert.Equal(color, trail.StartColor);
        // Setting the clock one frame short lets the next frame land on the wanted moment without
        // simulating the seconds before it.
        anim.animation = 2f - HeadlessHost.FrameDelta;
        host.RunFrames(1);
        Assert.Equal(new Vector3(3, 1, 0), arc.Transform.LocalPosition);
        anim.animation = 5f - HeadlessHost.FrameDelta;
        host.RunFrames(1);
        Assert.Equal(new Vector3(-3, 0, 0), arc.Transform.LocalPosition);
    }

    /// <summary>
    /// A steady climb would have covered about 0.1 after a tenth of a second, so the limit of 0.05
    /// proves the slow start. The last check runs well past the second and expects exactly one
    /// unit, so the label must stop there.
    /// </summary>
    [Fact]
    public void A_rising_label_climbs_one_unit_over_a_second_easing_in_and_out()
    {
        var host = new HeadlessHost();
        var label = new GameObject("Label");
        label.Transform.LocalPosition = new Vector3(2, 3, 4);
        label.AddComponent<ScoreParentAnim>();
        host.RunFrames(1);
        host.RunSeconds(0.1f);
        float early = label.Transform.LocalPosition.Y - 3;
        host.RunSeconds(0.4f);
        Assert.InRange(label.Transform.LocalPosition.Y - 3, 0.45f, 0.55f);
        Assert.True(early < 0.05f, $"eased start: {early}");
        host.RunSeconds(1);
        Assert.Equal(new Vector3(2, 4, 4), label.Transform.LocalPosition);
    }

    [Fact]
    public void A_lightning_flash_is_gone_half_a_second_after_it_appears_and_a_pickup_turns_a_degree_a_frame()
    {
        var host = new HeadlessHost();
        var bolt = new GameObject("Bolt");
        bolt.AddComponent<LightningBoltController>();
        var pickup = new GameObject("Pickup");
        pickup.AddComponent<CollctionableAnim>();
        host.RunSeconds(0.45f);
        Assert.True(bolt.IsAlive);
        host.RunSeconds(0.1f);
        Assert.False(bolt.IsAlive);
        int frames = host.Runtime.Time.FrameCount;
        // The angle follows the number of frames and not the elapsed time. The run is far shorter
        // than 360 frames, so the angle cannot wrap.
        Assert.Equal(frames, pickup.Transform.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void Releasing_space_shows_the_projectile_until_its_particles_have_died_away()
    {
        var host = new HeadlessHost();
        var projectile = new GameObject("Projectile");
        // Emission of 0.2 seconds plus a particle life of 0.3 lets the last particle die after
        // about half a second, inside the second waited below.
        var sparks = projectile.AddComponent<ParticleEmitter>(p => { p.Duration = 0.2f; p.Lifetime = 0.3f; });
        projectile.SetActive(false);
        new GameObject("Preview").AddComponent<PlayAnimOnKeyUp>(p => { p.mainProjectile = projectile; p.mainParticleSystem = sparks; });
        host.RunFrames(2);
        host.Input.PressKey(Key.Space);
        host.RunFrames(3);
        Assert.True(projectile.ActiveSelf);
        host.RunSeconds(1);
        Assert.False(projectile.ActiveSelf);
    }
}
