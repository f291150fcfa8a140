using EcoArcade.Module.QuizScreen;
using EcoArcade.Module.Shared;

namespace EcoArcade.Module.Flow;

/// <summary>The hand-back screen: the launcher sends the report as it starts; the screen shows it and offers
/// another round.</summary>
public static class BlankScene
{
    static readonly Sprite Background = UiArt.Background("handback", Palette.Lagoon, Palette.Night);
    static readonly Sprite Card = UiArt.Card("handback-card", new Vector2(920, 900), 0.14f);
    static readonly Sprite Again = UiArt.Panel("again", new Vector2(760, 210), Color.Hex("#7ED67F"), Palette.LeafDark, Color.Hex("#1E5E22"));

    public static void Build()
    {
        var canvas = ScreenKit.PortraitScreen(Background);
        ScreenKit.Leaves(canvas, 4);
        var sounds = ScreenKit.Sounds(canvas);
        var launcher = new GameObject("Launcher").AddComponent<ControllerTest>(c => c.sendsReport = true);

        var card = ScreenKit.Image(canvas, "Card", Card, new Vector2(0, 160), Card.Size);
        card.RaycastTarget = false;
        ScreenKit.Text(canvas, "Heading", "Partita finita!", new Vector2(0, 820), new Vector2(1000, 160), 120, Palette.Cream).OutlineColor = Palette.Night;
        var ink = Palette.Ink;
        ScreenKit.CardText(card.GameObject, "ScoreCaption", "Punteggio del gioco", new Vector2(0, 290), new Vector2(800, 100), 70, Palette.Lagoon);
        var score = ScreenKit.CardText(card.GameObject, "Score", "", new Vector2(0, 110), new Vector2(800, 220), 200, ink);
        var bonus = ScreenKit.CardText(card.GameObject, "Bonus", "", new Vector2(0, -90), new Vector2(800, 100), 72, Palette.SunDark);
        ScreenKit.CardText(card.GameObject, "Thanks", "Grazie per aver giocato!", new Vector2(0, -270), new Vector2(800, 100), 60, ink);
        var star = ScreenKit.Image(canvas, "Star", UiArt.Star, new Vector2(0, 610), UiArt.Star.Size);
        star.RaycastTarget = false;
        Tweens.Float(-6, 6, 1.8f, a => star.Transform.LocalEulerAngles = new Vector3(0, 0, a), star.Transform).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        card.Transform.LocalScale = new Vector3(0.8f);
        Tweens.Scale(card.Transform, 1f, 0.5f).SetEase(Ease.OutBack);

        launcher.GameObject.AddComponent<ReportSummary>(r => { r.launcher = launcher; r.scoreLabel = score; r.bonusLabel = bonus; });

        var again = ScreenKit.Button(canvas, "PlayAgain", "Gioca ancora", new Vector2(0, -560), Again, Color.White, 92);
        again.GetComponentInChildren<UIText>().OutlineColor = Color.Hex("#1E5E22");
        again.Clicked += () =>
        {
            sounds.PlayOneShot(QuizSounds.Click);
            launcher.reset();
        };
        Tweens.Scale(again.Transform, 1.05f, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
