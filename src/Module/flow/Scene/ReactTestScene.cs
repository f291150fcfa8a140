using EcoArcade.Module.QuizScreen;
using EcoArcade.Platform.UI;
using EcoArcade.Module.Shared;

namespace EcoArcade.Module.Flow;

/// <summary>The launcher: waits for the host's launch text, and offers one button per game on the desktop.</summary>
public static class ReactTestScene
{
    static readonly Sprite Background = UiArt.Background("launcher", Palette.Lagoon, Palette.Night);

    static readonly (string Label, string Scene, Sprite Emblem, Color Top, Color Bottom, Color Edge)[] Games =
    {
        ("Snuke", "Snuke", GameEmblems.Snake, Color.Hex("#7ED67F"), Palette.LeafDark, Color.Hex("#1E5E22")),
        ("Garble", "Garble", GameEmblems.Dots, Color.Hex("#FFD56B"), Palette.SunDark, Color.Hex("#9C6500")),
        ("Bubble Oil", "BubbleOil", GameEmblems.Bubble, Color.Hex("#7FD3E8"), Color.Hex("#2479A6"), Color.Hex("#14506F")),
    };

    public static void Build()
    {
        var canvas = ScreenKit.PortraitScreen(Background);
        ScreenKit.Leaves(canvas, 1);
        var sounds = ScreenKit.Sounds(canvas);
        var launcher = new GameObject("Launcher").AddComponent<ControllerTest>();

        var title = UIKit.Text(canvas, "Title", "EcoArcade").At(0, 640).Size(1000, 220).FontSize(180)
            .Tint(Palette.Cream).Shadow(Palette.Shadow).Outline(Palette.Night);
        Tweens.Scale(title.Transform, 1.04f, 1.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        UIKit.Text(canvas, "Subtitle", "Gioca, impara e proteggi l'ambiente").At(0, 470).Size(960, 100).FontSize(60)
            .Tint(Palette.Mint).Shadow(Palette.Shadow);

        for (int i = 0; i < Games.Length; i++)
        {
            var g = Games[i];
            // A game not in this build would leave the player on the information screen for good.
            bool soon = !Game.Scenes.IsRegistered(g.Scene);
            var face = UiArt.Panel("game-" + g.Scene, new Vector2(820, 230), g.Top, g.Bottom, g.Edge);
            var button = UIKit.Button(canvas, "Play " + g.Scene, face).At(0, 140 - i * 300).HoverTint(Palette.Hover)
                .Interactable(!soon).Scale(0.85f)
                .Label(g.Label, t => t.At(50, soon ? 22 : 0).FontSize(100).Tint(Color.White).Shadow(Palette.Shadow).Outline(g.Edge))
                .OnClick(() =>
                {
                    sounds.PlayOneShot(QuizSounds.Click);
                    launcher.LoadSceneTest(g.Scene);
                });
            UIKit.Image(button.GameObject, "Emblem", g.Emblem).At(-300, 0).Raycast(false);
            if (soon)
                UIKit.Text(button.GameObject, "Soon", "In arrivo").At(50, -60).Size(560, 70).FontSize(50)
                    .Tint(Palette.Cream).Shadow(Palette.Shadow);
            Tweens.Scale(button.Transform, 1f, 0.5f).SetDelay(0.1f + i * 0.12f).SetEase(Ease.OutBack);
        }
        UIKit.Text(canvas, "Footer", "Scegli un gioco per iniziare").At(0, -800).Size(960, 80).FontSize(48)
            .Tint(Palette.Sand.WithAlpha(0.8f)).Shadow(Palette.Shadow);
    }
}
