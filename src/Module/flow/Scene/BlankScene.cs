/*
 * Builds the closing screen in one pass: the canvas, the launcher object, the card with its text,
 * and last the replay button. One ControllerTest ties it together: ReportSummary receives it along
 * with the three labels, and the button's click calls reset on it. So the launcher and the labels
 * have to exist before the summary is attached.
 */
using EcoArcade.Module.Sound;
using EcoArcade.Module.Shared;
using EcoArcade.Platform.UI;

namespace EcoArcade.Module.Flow;

/// <summary>The hand-back screen: the launcher sends the report as it starts; the screen shows it and offers
/// another round.</summary>
public static class BlankScene
{
    static readonly Sprite Background = UiArt.Background("handback", Palette.Teal, Palette.Night);
    static readonly Sprite Card = UiArt.Card("handback-card", new Vector2(920, 900), 0.14f);
    static readonly Sprite Again = UiArt.Panel("again", new Vector2(760, 210), Color.Hex("#9BE29B"), Color.Hex("#5DBB60"), Color.Hex("#1E5E22"));

    public static void Build()
    {
        var canvas = ScreenKit.PortraitScreen(Background);
        ScreenKit.Leaves(canvas, 4);
        var sounds = ScreenKit.Sounds(canvas);
        // The game-choosing screen adds this same component without setting sendsReport; the flag
        // is what makes this one report.
        var launcher = new GameObject("Launcher").AddComponent<ControllerTest>(c => c.sendsReport = true);

        // Starts at 0.8 so the tween below can pop it to full size; the captions and numbers are
        // its children and grow with it, while the heading and star sit on the canvas and don't.
        var card = UIKit.Image(canvas, "Card", Card).At(0, 160).Raycast(false).Scale(0.8f).GameObject;
        UIKit.Text(canvas, "Heading", EndingScreen.GameOver).At(0, 820).Size(1000, 160).FontSize(120).Face(TextFace.Title)
            .Tint(Palette.Cream).Shadow(Palette.Shadow).Outline(Palette.Night);
        var ink = Palette.Ink;
        UIKit.Text(card, "ScoreCaption", Texts.Now.GameScoreCaption).At(0, 300).Size(800, 80).FontSize(60).Tint(Palette.Deep);
        // Score, bonus and total start empty and are handed to ReportSummary below.
        UIText score = UIKit.Text(card, "Score", "").At(0, 205).Size(800, 130).FontSize(120).Tint(ink).Face(TextFace.Title);
        UIText bonus = UIKit.Text(card, "Bonus", "").At(0, 100).Size(800, 90).FontSize(64).Tint(Palette.Amber);
        UIKit.Image(card, "Rule").At(0, 35).Size(700, 6).Tint(Palette.Sand).Raycast(false);
        UIKit.Text(card, "TotalCaption", Texts.Now.TotalCaption).At(0, -35).Size(800, 90).FontSize(64).Tint(Palette.Deep);
        UIText total = UIKit.Text(card, "Total", "").At(0, -160).Size(800, 200).FontSize(180).Tint(ink).Face(TextFace.Title);
        UIKit.Text(card, "Thanks", Texts.Now.Thanks).At(0, -330).Size(800, 90).FontSize(56).Tint(ink);
        // The turn of -6 is the swing's other end: the looping tween goes to 6 and back, 3.6
        // seconds a cycle.
        var star = UIKit.Image(canvas, "Star", UiArt.Star).At(0, 640).Raycast(false).Turn(-6);
        Tweens.Rotate(star.Transform, 6, 1.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        Tweens.Scale(card.Transform, 1f, 0.5f).SetEase(Ease.OutBack);

        launcher.GameObject.AddComponent<ReportSummary>(r => { r.launcher = launcher; r.scoreLabel = score; r.bonusLabel = bonus; r.totalLabel = total; });

        var again = UIKit.Button(canvas, "PlayAgain", Again).At(0, -560).HoverTint(Palette.Hover)
            .Label(Texts.Now.PlayAgain, t => t.FontSize(92).Tint(Palette.Ink).Face(TextFace.Title))
            .OnClick(() =>
            {
                sounds.PlayOneShot(UiSounds.Click);
                launcher.reset();
            });
        Tweens.Scale(again.Transform, 1.05f, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
