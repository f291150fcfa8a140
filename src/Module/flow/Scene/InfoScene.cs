using System.Runtime.CompilerServices;
using EcoArcade.Module.Shared;
using EcoArcade.Platform.UI;

namespace EcoArcade.Module.Flow;

/// <summary>The information screen: one fact in large type, a skip hint and the ten-second progress bar.</summary>
public static class InfoScene
{
    static readonly Sprite Background = UiArt.Background("info", Palette.Teal, Palette.Night);
    static readonly Sprite Card = UiArt.Card("fact-card", new Vector2(960, 1180), 0.12f);
    static readonly Sprite Badge = UiArt.Panel("fact-badge", new Vector2(560, 150), Palette.Sun, Palette.SunDark, Color.Hex("#9C6500"));
    static readonly Sprite Track = UiArt.Bar("info-track", new Vector2(800, 36), Palette.Night.WithAlpha(0.6f), Palette.Night.WithAlpha(0.6f));
    static readonly Sprite Fill = UiArt.Bar("info-fill", new Vector2(800, 36), Palette.Mint, Palette.Leaf);

    /// <summary>Made by the screen before this one, so that its first frame waits for no painting.</summary>
    public static void PrepareAhead() => RuntimeHelpers.RunClassConstructor(typeof(InfoScene).TypeHandle);

    public static void Build()
    {
        var (canvas, decorations) = ScreenKit.DecoratedScreen(Background);
        ScreenKit.Leaves(canvas, 2);
        // Now and then a leaf swoops down from above the heading and away again, clear of the words.
        SceneDecor.Arc(decorations, "Leaf", UiArt.Leaf, 56, new Vector2(-470, 1010), new Vector2(470, 1010), -220, Palette.Mint.WithAlpha(0.6f), 0.8f, 70);

        UIKit.Image(canvas, "Card", Card).At(0, 40).Raycast(false);
        var badge = UIKit.Image(canvas, "Badge", Badge).At(0, 640).Raycast(false);
        UIKit.Text(badge.GameObject, "Heading", Texts.Now.InfoHeading).Size(540, 130).FontSize(70).Tint(Palette.Ink).Face(TextFace.Title);
        UIText fact = UIKit.Text(canvas, "InfoTxt", "").Size(820, 1000).FontSize(74).Tint(Palette.Ink).LineSpacing(1.25f);

        UIText hint = UIKit.Text(canvas, "Hint", Texts.Now.InfoHint).At(0, -690).Size(960, 90).FontSize(56)
            .Tint(Palette.Cream).Shadow(Palette.Shadow);
        // A gentle pulse: at its faintest the hint still reads clearly.
        Tweens.Fade(hint, 0.8f, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        UIKit.Image(canvas, "Progress", Track).At(0, -790).Raycast(false);
        UIImage fill = UIKit.Image(canvas, "ProgressFill", Fill).At(0, -790).Raycast(false).Fill(FillMethod.Horizontal, 0);
        Tweens.Fill(fill, 1f, InfoManager.ShowSeconds).SetEase(Ease.Linear);

        var manager = new GameObject("InfoManager");
        manager.AddComponent<InfoManager>(m => m.InfoTxt = fact);
        if (AutoplaySwitch.On) manager.AddComponent<InfoAutoplay>();
    }
}
