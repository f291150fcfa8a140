using EcoArcade.Platform.UI;

namespace EcoArcade.Module.Snake;

/// <summary>The title panel: the game's name, the start button with its keys, the controls hint and the record.</summary>
internal static class SnukeTitleBuilder
{
    /// <summary>Returns the start button, which the built-in player presses too.</summary>
    internal static UIButton Build(GameObject canvas, HUD hud, GameObject rig, GameObject trail)
    {
        var panel = new GameObject("TitlePanel", canvas);
        var panelAnim = panel.AddComponent<Animator>();
        panelAnim.OnTrigger("SlideOut", () => Tweens.LocalMove(panel.Transform, new Vector3(0, -2600, 0), 0.6f).SetEase(Ease.InBack))
                 .OnTrigger("SlideIn", () => Tweens.LocalMove(panel.Transform, Vector3.Zero, 0.5f).SetEase(Ease.OutBack));
        var title = panel.AddComponent<TitlePanel>(t => { t.hudScript = hud; t.player = trail; t.RotationCamera = rig; });

        var startGroup = new GameObject("StartGroup", panel);
        var button = UIKit.Button(startGroup, "StartButton", SnakeArt.Button).At(0, -300).Size(480, 160).OnClick(title.BtnStart);
        UIButton start = button;
        button.GameObject.AddComponent<KeyboardButton>(k => { k.button = start; k.keys = new[] { Key.Space, Key.Enter }; });
        UIKit.Text(button.GameObject, "Label", "GIOCA").At(0, 8).Size(460, 120).FontSize(78).Tint(SnakeArt.Cream).With(SnakeArt.Inked);
        Tweens.Scale(button.Transform, new Vector3(1.06f), 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        UIKit.Text(startGroup, "Hint", "Scorri sullo schermo o usa le frecce (o WASD) per guidare il serpente").At(0, -430).Size(1500, 60)
            .FontSize(40).Tint(SnakeArt.Cream).With(SnakeArt.Inked);

        UIKit.Text(panel, "Title", "SNUKE").At(0, 330).Size(1400, 240).FontSize(210).Tint(SnakeArt.Gold).With(SnakeArt.Inked);
        UIKit.Text(panel, "Subtitle", "Mangia la frutta, evita muri e bombe!").At(0, 190).Size(1500, 80)
            .FontSize(56).Tint(SnakeArt.Cream).With(SnakeArt.Inked);
        int stored = PlayerSettings.GetBestScore();
        if (stored > 0)
            UIKit.Text(panel, "Record", "Record: " + stored).At(0, -175).Size(800, 70).FontSize(52).Tint(SnakeArt.Gold).With(SnakeArt.Inked);
        return start;
    }
}
