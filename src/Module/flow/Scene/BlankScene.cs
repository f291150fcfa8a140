/*
 * Builds the screen after the quiz in one pass: background, launcher, card, labels and the
 * play-again button. The launcher does its reporting in its own start-up, and ReportSummary later
 * reads the result from it, so both sit on the same object. From then on the endless tweens and
 * the button's click handler are what is left running.
 */
using EcoArcade.Module.QuizScreen;
using EcoArcade.Module.Shared;
using EcoArcade.Platform.UI;

namespace EcoArcade.Module.Flow;

/// <summary>The hand-back screen: the launcher sends the report as it starts; the screen shows it and offers
/// another round.</summary>
public static class BlankScene
{
    /// <summary>
    /// Static, so the three pictures are made once per process and reused on each later visit.
    /// </summary>
    static readonly Sprite Background = UiArt.Background("handback", Palette.Lagoon, Palette.Night);
    static readonly Sprite Card = UiArt.Card("handback-card", new Vector2(920, 900), 0.14f);
    static readonly Sprite Again = UiArt.Panel("again", new Vector2(760, 210), Color.Hex("#7ED67F"), Palette.LeafDark, Color.Hex("#1E5E22"));

    public static void Build()
    {
        var canvas = ScreenKit.PortraitScreen(Background);
        ScreenKit.Leaves(canvas, 4);
        var sounds = ScreenKit.Sounds(canvas);
        // The flag is set in the creation callback because the launcher's Awake already reads it.
        // With a score of 120 that includes a quiz bonus of 20, the launcher reports 100 and 20.
        var launcher = new GameObject("Launcher").AddComponent<ControllerTest>(c => c.sendsReport = true);

        var card = UIKit.Image(canvas, "Card", Card).At(0, 160).Raycast(false).Scale(0.8f).GameObject;
        UIKit.Text(canvas, "Heading", "Partita finita!").At(0, 820).Size(1000, 160).FontSize(120)
            .Tint(Palette.Cream).Shadow(Palette.Shadow).Outline(Palette.Night);
        var ink = Palette.Ink;
        UIKit.Text(card, "ScoreCaption", "Punteggio del gioco").At(0, 290).Size(800, 100).FontSize(70).Tint(Palette.Lagoon);
        UIText score = UIKit.Text(card, "Score", "").At(0, 110).Size(800, 220).FontSize(200).Tint(ink);
        UIText bonus = UIKit.Text(card, "Bonus", "").At(0, -90).Size(800, 100).FontSize(72).Tint(Palette.SunDark);
        UIKit.Text(card, "Thanks", "Grazie per aver giocato!").At(0, -270).Size(800, 100).FontSize(60).Tint(ink);
        var star = UIKit.Image(canvas, "Star", UiArt.Star).At(0, 610).Raycast(false).Turn(-6);
        // Swings between -6 and 6 degrees without end, starting from the turn given above.
        Tweens.Rotate(star.Transform, 6, 1.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        Tweens.Scale(card.Transform, 1f, 0.5f).SetEase(Ease.OutBack);

        launcher.GameObject.AddComponent<ReportSummary>(r => { r.launcher = launcher; r.scoreLabel = score; r.bonusLabel = bonus; });

        var again = UIKit.Button(canvas, "PlayAgain", Again).At(0, -560).HoverTint(Palette.Hover)
            .Label("Gioca ancora", t => t.FontSize(92).Shadow(Palette.Shadow).Outline(Color.Hex("#1E5E22")))
            .OnClick(() =>
            {
                sounds.PlayOneShot(QuizSounds.Click);
                // Only loads the first scene; it sends nothing to the host.
                launcher.reset();
            });
        Tweens.Scale(again.Transform, 1.05f, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
