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
        var button = SnukeUi.Image(startGroup, "StartButton", SnakeArt.Button, new Vector3(0, -300, 0), new Vector2(480, 160));
        var start = button.AddComponent<UIButton>();
        start.Clicked += title.BtnStart;
        button.AddComponent<KeyboardButton>(k => { k.button = start; k.keys = new[] { Key.Space, Key.Enter }; });
        SnukeUi.Text(button, "Label", "GIOCA", new Vector3(0, 8, 0), 78, SnakeArt.Ink, new Vector2(460, 120)).Face = TextFace.Title;
        Tweens.Scale(button.Transform, new Vector3(1.06f), 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        SnukeUi.Image(startGroup, "HintPlate", SnakeArt.Plate, new Vector3(0, -430, 0), new Vector2(1440, 64));
        SnukeUi.Text(startGroup, "Hint", "Scorri sullo schermo o usa le frecce (o WASD) per guidare il serpente", new Vector3(0, -430, 0), 40, SnakeArt.Cream, new Vector2(1500, 60));

        SnukeUi.Text(panel, "Title", "SNUKE", new Vector3(0, 330, 0), 210, SnakeArt.Gold, new Vector2(1400, 240)).Face = TextFace.Title;
        SnukeUi.Image(panel, "SubtitlePlate", SnakeArt.Plate, new Vector3(0, 190, 0), new Vector2(1080, 92));
        SnukeUi.Text(panel, "Subtitle", "Mangia la frutta, evita muri e bombe!", new Vector3(0, 190, 0), 56, SnakeArt.Cream, new Vector2(1500, 80));
        int stored = PlayerSettings.GetBestScore();
        if (stored <= 0) return start;
        SnukeUi.Image(panel, "RecordPlate", SnakeArt.Plate, new Vector3(0, -175, 0), new Vector2(440, 80));
        SnukeUi.Text(panel, "Record", "Record: " + stored, new Vector3(0, -175, 0), 52, SnakeArt.Gold, new Vector2(800, 70));
        return start;
    }
}
