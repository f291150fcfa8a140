/*
 * Builds the opening screen: decorations first, then the launcher object, the title and one button
 * for each row of the Games table. A row holds all that differs between games, so the loop in
 * Build lays out, colours and wires every button alike. A click plays a sound and passes the row's
 * scene name to the shared ControllerTest. Rows whose scene isn't registered still get a button,
 * but it can't be pressed and carries a notice.
 */
using EcoArcade.Module.Sound;
using EcoArcade.Platform.UI;
using EcoArcade.Module.Shared;

namespace EcoArcade.Module.Flow;

/// <summary>The launcher: waits for the host's launch text, and offers one button per game on the desktop.</summary>
public static class ReactTestScene
{
    static readonly Sprite Background = UiArt.Background("launcher", Palette.Teal, Palette.Night);

    // Light faces take dark labels; the waiting game's dark face keeps a light one.
    static readonly (string Label, string Scene, Sprite Emblem, Color Top, Color Bottom, Color Edge, Color Ink)[] Games =
    {
        (Texts.Now.SnakeName, SceneNames.Snake, GameEmblems.Snake, Color.Hex("#9BE29B"), Color.Hex("#5DBB60"), Color.Hex("#1E5E22"), Palette.Ink),
        (Texts.Now.MatchThreeName, SceneNames.MatchThree, GameEmblems.Dots, Color.Hex("#FFE08A"), Color.Hex("#F2B33A"), Color.Hex("#9C6500"), Palette.Ink),
        (Texts.Now.BubbleName, SceneNames.Bubble, GameEmblems.Bubble, Color.Hex("#2F7FA8"), Color.Hex("#1B5577"), Color.Hex("#0F3C55"), Palette.Cream),
    };

    public static void Build()
    {
        var (canvas, decorations) = ScreenKit.DecoratedScreen(Background);
        ScreenKit.Leaves(canvas, 1);
        Decorate(decorations);
        var sounds = ScreenKit.Sounds(canvas);
        // Made before the buttons because each click handler captures it.
        var launcher = new GameObject("Launcher").AddComponent<ControllerTest>();

        var title = UIKit.Text(canvas, "Title", Texts.Now.LauncherTitle).At(0, 640).Size(1000, 220).FontSize(170).Face(TextFace.Title)
            .Tint(Palette.Cream).Shadow(Palette.Shadow).Outline(Palette.Night);
        Tweens.Scale(title.Transform, 1.04f, 1.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        UIKit.Text(canvas, "Subtitle", Texts.Now.LauncherSubtitle).At(0, 470).Size(960, 100).FontSize(60)
            .Tint(Palette.Cream).Shadow(Palette.Shadow);

        // Buttons are placed at y 140, -160 and -460. A step of 300 with faces 230 tall leaves
        // gaps of 70; a fourth row would land at -760, nearly on the footer at -800.
        for (int i = 0; i < Games.Length; i++)
        {
            // Declared inside the loop, so each click handler keeps its own row; a handler reading
            // Games[i] would see the final i, which is past the end of the table.
            var g = Games[i];
            // A game not in this build would leave the player on the information screen for good.
            bool soon = !Game.Scenes.IsRegistered(g.Scene);
            var face = UiArt.Panel("game-" + g.Scene, new Vector2(820, 230), g.Top, g.Bottom, g.Edge);
            var button = UIKit.Button(canvas, "Play " + g.Scene, face).At(0, 140 - i * 300).HoverTint(Palette.Hover)
                .Interactable(!soon).Scale(0.85f)
                .Label(g.Label, t => t.At(50, soon ? 22 : 0).FontSize(100).Tint(g.Ink).Face(TextFace.Title))
                .OnClick(() =>
                {
                    sounds.PlayOneShot(UiSounds.Click);
                    launcher.LoadSceneTest(g.Scene);
                });
            UIKit.Image(button.GameObject, "Emblem", g.Emblem).At(-300, 0).Raycast(false);
            // The label was raised to 22 for such a game, which makes room for this second line
            // beneath it.
            if (soon)
                UIKit.Text(button.GameObject, "Soon", Texts.Now.ComingSoon).At(50, -60).Size(560, 70).FontSize(50)
                    .Tint(Palette.Cream).Shadow(Palette.Shadow);
            // Brings the button from 0.85 up to full size. The delays are 0.1, 0.22 and 0.34
            // seconds, so they pop in from top to bottom and the last settles at 0.84 seconds.
            Tweens.Scale(button.Transform, 1f, 0.5f).SetDelay(0.1f + i * 0.12f).SetEase(Ease.OutBack);
        }
        UIKit.Text(canvas, "Footer", Texts.Now.LauncherFooter).At(0, -800).Size(960, 80).FontSize(48)
            .Tint(Palette.Sand).Shadow(Palette.Shadow);
    }

    // Droplets and a leaf leap up from the bottom edge in the margins beside the buttons, one at a time.
    static void Decorate(GameObject layer)
    {
        // Button faces reach 410 to either side of the centre, so the paths below keep their ends
        // at 450 or more.
        var water = Color.Hex("#8FD8FF").WithAlpha(0.7f);
        SceneDecor.Emblem(layer, new Vector2(0, 860), 120);
        SceneDecor.Arc(layer, "DropLeft", SceneDecor.Drop, 40, new Vector2(-500, -1020), new Vector2(-450, -1020), 700, water, 0f);
        SceneDecor.Arc(layer, "LeafRight", UiArt.Leaf, 64, new Vector2(505, -1020), new Vector2(455, -1020), 760, Palette.Mint.WithAlpha(0.65f), 1.7f, 25);
        SceneDecor.Arc(layer, "DropRight", SceneDecor.Drop, 34, new Vector2(495, -1020), new Vector2(450, -1020), 600, water, 3.4f);
    }
}
