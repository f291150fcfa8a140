/*
 * Plays the level by itself as a small state machine that Update steps once a frame. A frame binds
 * to the live screen, then clears the tutorial, then steers the collector; after that it either
 * keeps a press held, or waits until a shot is allowed and lets Decide act. Decide asks the
 * planner for aims and may click the orb or the swap icon, or call Aim, which opens a press that
 * Hold closes on a later frame. The aiming flag links those two and keeps Decide from running in
 * between.
 */
using EcoArcade.Module.Bubbles.LevelScreen;
using EcoArcade.Module.Bubbles.Model;
using EcoArcade.Module.Bubbles.Play;
using EcoArcade.Platform.Rendering;

namespace EcoArcade.Module.Bubbles.Autoplay;

/// <summary>
/// The built-in bubble player. It taps the tutorial away, runs the collector with the arrow keys, and between
/// falls aims with the mouse like a person: press above the launcher, hold while the dots show, release. It picks
/// the aim the planner rates best, swaps when the next bubble does better, and spends a full energy orb where the
/// blast frees the most without destroying oil.
/// </summary>
public sealed class BubbleAutoplayer : Component
{
    public const float SwapMargin = 1f;
    public const float EnergyWorth = 3f;
    /// <summary>
    /// Distances from the launcher in the order Aim tries them; they lie on the same ray, so
    /// falling back to another leaves the angle as it was.
    /// </summary>
    static readonly float[] Reaches = { 1.6f, 1.2f, 2.1f, 2.7f, 0.9f };

    public float thinkSeconds = 0.35f;
    public float holdSeconds = 0.6f;
    public float tutorialTapSeconds = 1.2f;

    GameScreen screen;
    InputInjector input;
    readonly AimPlanner planner = new();
    CollectorPilot pilot;
    float waited, tutorialWait, held;
    bool aiming;
    Vector2 pressAt;

    // A gesture cut short by the end of the level is dropped, not finished on the next screen.
    protected override void OnDestroy() => input?.Clear();

    protected override void Update()
    {
        if (!Ready()) return;
        if (TutorialShown())
        {
            TapTutorial();
            return;
        }
        pilot.Steer();
        if (aiming)
        {
            Hold();
            return;
        }
        if (!CanAim())
        {
            // Thinking time must be unbroken, so a moment when no shot is allowed starts it again
            // from zero.
            waited = 0;
            return;
        }
        waited += Game.Time.DeltaTime;
        if (waited >= thinkSeconds) Decide();
    }

    bool Ready()
    {
        if (screen.IsLive()) return true;
        screen = GameScreen.instance;
        if (!screen.IsLive() || screen.levelInfo == null) return false;
        input = Runtime.Injector;
        pilot = new CollectorPilot(input, screen.Collector, screen.BubblePool);
        return true;
    }

    bool TutorialShown()
        => screen.TutorialLevel != null && screen.TutorialLevel.ActiveSelf && screen.TutorialLevel.GetComponent<TutorialManager>() is { TutorialActive: true };

    void TapTutorial()
    {
        // Unscaled time, so the taps keep coming even when the game's time scale is zero.
        tutorialWait += Game.Time.UnscaledDeltaTime;
        if (tutorialWait < tutorialTapSeconds) return;
        tutorialWait = 0;
        input.Click(new Vector2(Game.Screen.Width / 2f, Game.Screen.Height / 2f));
    }

    bool CanAim()
    {
        var player = screen.PlayerBubbles;
        var logic = screen.GameLogic;
        // Oil in the air bars a new shot because the collector still has drops to meet, and a shot
        // in flight bars it because the plan reads the grid as it stands.
        return screen.CanPlayerShoot() && !logic.cantShoot && !screen.Shooter.OnPause && !pilot.OilFalling
            && player.currentBubble.IsLive() && !player.swappingBubbles && !player.IsPlayingEndGameSequence()
            && (player.LastShotBubble == null || !player.LastShotBubble.IsShooting);
    }

    void Decide()
    {
        waited = 0;
        var player = screen.PlayerBubbles;
        var logic = screen.GameLogic;
        var shooter = screen.Shooter;
        var loaded = player.currentBubble.GetComponent<Bubble>();
        var kiro = screen.Collector.Kiro.Transform.Position;
        var from = new Vector2(loaded.Transform.Position.X, shooter.Transform.Position.Y);
        planner.Prepare(Camera.Main, TopEdge(), loaded.Speed, screen.tileWidth, 2 * Art.BubbleArt.Radius);
        (planner.CollectorMinX, planner.CollectorMaxX) = (screen.Collector.MinX, screen.Collector.MaxX);

        // Each call reloads the grid and sweeps the whole cone, so the conditions below put their
        // cheap tests first.
        AimChoice Plan(ColorBubbleType? color) => planner.Best(logic, from, shooter.MaxAngle, color, kiro.X, kiro.Y);

        if (loaded is SpecialBubble)
        {
            Aim(Plan(null));
            return;
        }
        if (loaded is not ColorBubble color) return;
        // The energy bubble counts itself in the value: landing in row 10 and taking two others,
        // with no goal met and nothing falling, is worth 3 - 0.1 = 2.9, just short of EnergyWorth,
        // so the orb is kept.
        if (!player.IsSpecialBubbleActive && player.energyOrbFillLevel >= 1f && Plan(null).Value >= EnergyWorth)
        {
            input.Click(OrbFace(player));
            return;
        }
        var best = Plan(color.Type);
        // The margin stops swapping to and fro, since on the same grid two colours cannot each
        // beat the other by more than 1. With no landing for the loaded colour its value is
        // negative infinity, so any landing found for the next one wins.
        if (!player.spawningNextBubbles && player.NumBubblesLeft > 1 && player.secondaryBubble.IsLive()
            && player.secondaryBubble.GetComponent<ColorBubble>() is { } next && next.Type != color.Type
            && Plan(next.Type).Value > best.Value + SwapMargin)
        {
            input.Click(player.SwapBubblesIcon.GetComponent<UIImage>());
            return;
        }
        Aim(best);
    }

    static UIImage OrbFace(PlayerBubbles player)
    {
        foreach (var image in player.EnergyOrb.GetComponentsInChildren<UIImage>())
            if (image.RaycastTarget) return image;
        return player.EnergyOrb.GetComponentInChildren<UIImage>();
    }

    float TopEdge()
    {
        var cam = Camera.Main;
        return cam.ScreenToWorldPoint(new Vector3(0, cam.PixelHeight, 0)).Y - 0.1f;
    }

    void Aim(AimChoice choice)
    {
        var dir = choice.Found ? choice.Direction : Vector2.UnitY;
        pilot.RestX = float.IsNaN(choice.OilX) ? 0 : choice.OilX;
        var origin = screen.Shooter.Transform.Position;
        foreach (float reach in Reaches)
        {
            var world = origin + new Vector3(dir * reach, 0);
            // Points over a collider or a UI element are skipped. If all five are taken no press
            // is made, and Decide can try again after another thinkSeconds.
            if (Game.Physics2D.OverlapPoint(new Vector2(world.X, world.Y)) != null) continue;
            var s = Camera.Main.WorldToScreenPoint(world);
            pressAt = new Vector2(s.X, s.Y);
            if (Game.UI.Raycast(pressAt) != null) continue;
            input.PointerDown(pressAt);
            aiming = true;
            held = 0;
            return;
        }
    }

    void Hold()
    {
        held += Game.Time.DeltaTime;
        if (held < holdSeconds)
        {
            input.PointerMoveTo(pressAt);
            return;
        }
        input.PointerUp();
        aiming = false;
    }
}
