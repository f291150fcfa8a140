using EcoArcade.Module.QuizScreen;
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

        var title = ScreenKit.Text(canvas, "Title", "EcoArcade", new Vector2(0, 640), new Vector2(1000, 220), 180, Palette.Cream);
        title.OutlineColor = Palette.Night;
        Tweens.Scale(title.Transform, 1.04f, 1.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        ScreenKit.Text(canvas, "Subtitle", "Gioca, impara e proteggi l'ambiente", new Vector2(0, 470), new Vector2(960, 100), 60, Palette.Mint);

        for (int i = 0; i < Games.Length; i++)
        {
            var g = Games[i];
            var face = UiArt.Panel("game-" + g.Scene, new Vector2(820, 230), g.Top, g.Bottom, g.Edge);
            var button = ScreenKit.Button(canvas, "Play " + g.Scene, g.Label, new Vector2(0, 140 - i * 300), face, Color.White, 100);
            var label = button.GetComponentInChildren<UIText>();
            label.OutlineColor = g.Edge;
            label.Transform.LocalPosition = new Vector3(50, 0, 0);
            ScreenKit.Image(button.GameObject, "Emblem", g.Emblem, new Vector2(-300, 0), g.Emblem.Size).RaycastTarget = false;
            // A game not in this build would leave the player on the information screen for good.
            if (!Game.Scenes.IsRegistered(g.Scene))
            {
                button.Interactable = false;
                label.Transform.LocalPosition = new Vector3(50, 22, 0);
                ScreenKit.Text(button.GameObject, "Soon", "In arrivo", new Vector2(50, -60), new Vector2(560, 70), 50, Palette.Cream);
            }
            button.Clicked += () =>
            {
                sounds.PlayOneShot(QuizSounds.Click);
                launcher.LoadSceneTest(g.Scene);
            };
            button.Transform.LocalScale = new Vector3(0.85f);
            Tweens.Scale(button.Transform, 1f, 0.5f).SetDelay(0.1f + i * 0.12f).SetEase(Ease.OutBack);
        }
        ScreenKit.Text(canvas, "Footer", "Scegli un gioco per iniziare", new Vector2(0, -800), new Vector2(960, 80), 48, Palette.Sand.WithAlpha(0.8f));
    }
}
