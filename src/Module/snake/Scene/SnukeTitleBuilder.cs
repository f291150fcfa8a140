/*
 * Builds the title view over the play field and returns the start button. A press or one of its
 * keys calls TitlePanel.BtnStart, and the panel holds the HUD, the camera rig and the snake's
 * trail for that. Everything hangs under one panel, so its two slide triggers move the whole
 * title.
 */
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
        // 2600 is more than twice the canvas's reference height of 1080, so even the banner at the
        // top leaves the screen.
        panelAnim.OnTrigger("SlideOut", () => Tweens.LocalMove(panel.Transform, new Vector3(0, -2600, 0), 0.6f).SetEase(Ease.InBack))
                 .OnTrigger("SlideIn", () => Tweens.LocalMove(panel.Transform, Vector3.Zero, 0.5f).SetEase(Ease.OutBack));
        // The player field receives the trail object under the head, not the snake. The component
        // must exist before the button below can bind its BtnStart.
        var title = panel.AddComponent<TitlePanel>(t => { t.hudScript = hud; t.player = trail; t.RotationCamera = rig; });

        var startGroup = new GameObject("StartGroup", panel);
        UIButton start = UIKit.Button(startGroup, "StartButton", SnakeArt.Button).At(0, -290).Size(540, 180).OnClick(title.BtnStart);
        start.GameObject.AddComponent<KeyboardButton>(k => { k.button = start; k.keys = new[] { Key.Space, Key.Enter }; });
        // Dark lettering on the gold face: well over the contrast a label of this size needs.
        UIKit.Text(start.GameObject, "Label", Texts.Now.SnakePlay).At(0, 12).Size(500, 120).FontSize(88).Tint(SnakeArt.Ink).Face(TextFace.Title);
        // The button swells to 1.06 and shrinks back without end, 0.8 seconds each way.
        Tweens.Scale(start.Transform, new Vector3(1.06f), 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        UIKit.Image(startGroup, "HintPlate", SnakeArt.Plate).At(0, -440).Size(1440, 64);
        UIKit.Text(startGroup, "Hint", Texts.Now.SnakeHint).At(0, -440).Size(1500, 60)
            .FontSize(40).Tint(SnakeArt.Cream).With(SnakeArt.Inked);

        // The plate is made before its lettering so that the text is drawn over it.
        UIKit.Image(panel, "Banner", SnakeArt.Panel).At(0, 285).Size(1240, 400);
        UIKit.Text(panel, "Title", Texts.Now.SnakeTitle).At(0, 335).Size(1200, 240).FontSize(220).Tint(SnakeArt.Gold).With(SnakeArt.Inked).Face(TextFace.Title);
        UIKit.Text(panel, "Subtitle", Texts.Now.SnakeSubtitle).At(0, 170).Size(1180, 80)
            .FontSize(56).Tint(SnakeArt.Cream).With(SnakeArt.Inked);
        int stored = PlayerSettings.GetBestScore();
        // With no record yet, the plate and its line are left out. Anything added below this
        // return is missing on a first game too.
        if (stored <= 0) return start;
        UIKit.Image(panel, "RecordPlate", SnakeArt.Plate).At(0, -140).Size(440, 80);
        UIKit.Text(panel, "Record", TextTable.Fill(Texts.Now.BestLine, stored)).At(0, -140).Size(800, 70).FontSize(52).Tint(SnakeArt.Gold).With(SnakeArt.Inked);
        return start;
    }
}
