/*
 * Builds the level's canvas in the constructor and hands the pieces out through readonly fields.
 * BubbleOilScene creates it while laying the level, then gives the pivots, counter texts, swap
 * icon and orb to PlayerBubbles, the primary pivot to Shooter as well, and the level text, canvas
 * and popup stack to the screen. Those components drive the pieces afterwards; nothing here
 * updates them. LevelCompleted needs no instance and describes a banner that removes itself.
 */
using EcoArcade.Module.Bubbles.Art;
using EcoArcade.Module.Bubbles.Play;
using EcoArcade.Platform.UI;

namespace EcoArcade.Module.Bubbles.Scene;

/// <summary>The bubble level's screen-space parts: score and level number on top, the launcher slots, the
/// bubbles-left counter, the swap icon and the energy orb below, and the popup stack over everything.</summary>
public sealed class BubbleHud
{
    public readonly Canvas Canvas;
    public readonly PopupStack Popups;
    public readonly Transform PrimaryPivot, SecondaryPivot;
    public readonly GameObject EnergyOrb, SwapIcon;
    public readonly UIImage EnergyOrbFill;
    public readonly ParticleEmitter EnergyParticles;
    public readonly UIText BubblesLeft, BubblesLeftBorder, LevelText;
    public readonly GameObject Top, Bottom;

    /// <summary>
    /// Shared by the backdrop band and the Top container, so the two keep the same height.
    /// </summary>
    const float TopHeight = 200;

    // Above the collector's lane, so the running character never passes over a control or a count.
    static readonly Vector2 BubblesLeftAt = new(420, -270), EnergyOrbAt = new(240, -270), SwapIconAt = new(-420, -145);

    public BubbleHud()
    {
        var root = new GameObject("Canvas");
        Canvas = root.AddComponent<Canvas>();
        // The band keeps the labels readable over the top rows of bubbles, across the whole width of any window.
        var band = new GameObject("TopBand", root);
        // Anchored from the left to the right end of the top edge, so a width delta of 0 means the
        // full parent width; Top below keeps a fixed 1080 instead.
        band.AddComponent<UIAnchor>(a => { a.Min = new Vector2(0, 1); a.Max = Vector2.One; a.Pivot = new Vector2(0.5f, 1); a.SizeDelta = new Vector2(0, TopHeight); });
        UIKit.Image(band, "Backdrop").Tint(BubblePalette.Ink.WithAlpha(0.8f)).Stretch().Raycast(false);
        var top = Top = new GameObject("Top", root);
        top.AddComponent<UIAnchor>().Corner(new Vector2(0.5f, 1), new Vector2(1080, TopHeight));
        LevelText = UIKit.Text(top, "Level", "").At(-400, -20).Size(240, 110).FontSize(56).Outline(BubblePalette.Ink);

        var bottom = Bottom = new GameObject("Bottom", root);
        bottom.AddComponent<UIAnchor>().Corner(new Vector2(0.5f, 0), new Vector2(1080, 1920));
        // Bare transforms that only mark positions; Shooter converts the primary one to world
        // space to tell presses above the launcher from those below.
        PrimaryPivot = new GameObject("PrimaryPivot", bottom, new Vector3(PrimaryPivotAt(), 0)).Transform;
        SecondaryPivot = new GameObject("SecondaryPivot", bottom, new Vector3(BubbleOilScene.SecondaryPivot, 0)).Transform;
        UIKit.Image(bottom, "BubblesLeftBadge", HudArt.BubblesLeftBadge).At(BubblesLeftAt.X, BubblesLeftAt.Y).Size(130, 130).Raycast(false);
        // An ink-coloured copy of the count, 4 units lower, that sets it off from the badge.
        // Whoever changes one text must change the other, or the two numbers show through each
        // other.
        BubblesLeftBorder = UIKit.Text(bottom, "BubblesLeftBorder", "").At(BubblesLeftAt.X, BubblesLeftAt.Y - 4).Size(130, 90).FontSize(58).Tint(BubblePalette.Ink);
        BubblesLeft = UIKit.Text(bottom, "BubblesLeft", "").At(BubblesLeftAt.X, BubblesLeftAt.Y).Size(130, 90).FontSize(58);
        SwapIcon = UIKit.Image(bottom, "SwapIcon", HudArt.SwapIcon).At(SwapIconAt.X, SwapIconAt.Y).Size(120, 120).GameObject;
        // The animator plays no clip here: its Pressed trigger is bound to a 0.3 second shake of
        // the icon's scale.
        SwapIcon.AddComponent<Animator>().OnTrigger("Pressed", () => Tweens.ShakeScale(SwapIcon.Transform, 0.3f, new Vector3(0.2f)));
        EnergyOrb = new GameObject("EnergyOrb", bottom, new Vector3(EnergyOrbAt, 0));
        EnergyOrbFill = UIKit.Image(EnergyOrb, "Fill", HudArt.EnergyOrbFill).Size(150, 150).Fill(FillMethod.Vertical, 0).Raycast(false);
        UIKit.Image(EnergyOrb, "Orb", HudArt.EnergyOrb).Size(150, 150);
        EnergyParticles = new GameObject("Sparkle", EnergyOrb).AddComponent<ParticleEmitter>(e =>
        {
            // The preset is applied first so the values after it win; the glow loops but waits to
            // be started.
            BubbleFx.EnergyGlow.Apply(e); e.Looping = true; e.Rate = 12; e.PlayOnAwake = false;
        });
        Popups = new GameObject("Popups", root).AddComponent<PopupStack>();
        Popups.GameObject.AddComponent<UIAnchor>().Stretch();
    }

    static Vector2 PrimaryPivotAt() => BubbleOilScene.PrimaryPivot;

    /// <summary>The banner that celebrates a completed level.</summary>
    public static Prefab LevelCompleted() => new("LevelCompleted", go =>
    {
        UIKit.Image(go, "Ribbon", PopupArt.Ribbon).Size(PopupArt.Ribbon.Size).Raycast(false);
        UIKit.Text(go, "Text", Texts.Now.LevelComplete).Size(740, 140).FontSize(72).Outline(BubblePalette.Ink);
        go.Transform.LocalScale = new Vector3(0.2f);
        // Grows from 0.2 to full size in 0.4 s, holds for 1.6 s, shrinks in 0.3 s, then destroys
        // itself, about 2.3 s in total, so the caller has nothing to clean up.
        Tweens.Sequence().Append(Tweens.Scale(go.Transform, 1f, 0.4f).SetEase(Ease.OutBack)).AppendInterval(1.6f)
            .Append(Tweens.Scale(go.Transform, 0f, 0.3f).SetEase(Ease.InBack)).AppendCallback(() => Game.Destroy(go));
    });
}
