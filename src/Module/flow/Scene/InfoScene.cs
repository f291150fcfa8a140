using EcoArcade.Module.Shared;

namespace EcoArcade.Module.Flow;

/// <summary>The information screen: one fact in large type, a skip hint and the ten-second progress bar.</summary>
public static class InfoScene
{
    static readonly Sprite Background = UiArt.Background("info", Palette.Lagoon, Palette.Night);
    static readonly Sprite Card = UiArt.Card("fact-card", new Vector2(960, 1180), 0.12f);
    static readonly Sprite Badge = UiArt.Panel("fact-badge", new Vector2(560, 150), Palette.Sun, Palette.SunDark, Color.Hex("#9C6500"));
    static readonly Sprite Track = UiArt.Bar("info-track", new Vector2(800, 36), Palette.Night.WithAlpha(0.6f), Palette.Night.WithAlpha(0.6f));
    static readonly Sprite Fill = UiArt.Bar("info-fill", new Vector2(800, 36), Palette.Mint, Palette.Leaf);

    public static void Build()
    {
        var canvas = ScreenKit.PortraitScreen(Background);
        ScreenKit.Leaves(canvas, 2);

        ScreenKit.Image(canvas, "Card", Card, new Vector2(0, 40), Card.Size).RaycastTarget = false;
        var badge = ScreenKit.Image(canvas, "Badge", Badge, new Vector2(0, 640), Badge.Size);
        badge.RaycastTarget = false;
        ScreenKit.Text(badge.GameObject, "Heading", "Lo sapevi?", Vector2.Zero, new Vector2(520, 130), 84, Color.White).OutlineColor = Color.Hex("#9C6500");
        var fact = ScreenKit.CardText(canvas, "InfoTxt", "", new Vector2(0, 0), new Vector2(820, 1000), 74, Palette.Ink);
        fact.LineSpacing = 1.25f;

        var hint = ScreenKit.Text(canvas, "Hint", "Tocca lo schermo per continuare", new Vector2(0, -690), new Vector2(960, 90), 56, Palette.Cream);
        Tweens.Fade(hint, 0.45f, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        ScreenKit.Image(canvas, "Progress", Track, new Vector2(0, -790), Track.Size).RaycastTarget = false;
        var fill = ScreenKit.Image(canvas, "ProgressFill", Fill, new Vector2(0, -790), Fill.Size);
        fill.RaycastTarget = false;
        fill.Fill = FillMethod.Horizontal;
        fill.FillAmount = 0;
        Tweens.Fill(fill, 1f, InfoManager.ShowSeconds).SetEase(Ease.Linear);

        var manager = new GameObject("InfoManager");
        manager.AddComponent<InfoManager>(m => m.InfoTxt = fact);
        if (ModuleOptions.Autoplay) manager.AddComponent<InfoAutoplay>();
    }
}
