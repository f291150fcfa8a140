namespace EcoArcade.Module.Snake;

/// <summary>The in-game HUD: the score and record badges, the music and pause buttons; it slides in from above.</summary>
internal static class SnukeHudBuilder
{
    internal static (HUD Hud, UIButton PauseButton, PauseButton PauseIcon) Build(GameObject canvas)
    {
        var hudRoot = new GameObject("HUD", canvas, new Vector3(0, SnukeSpace.HudHidden, 0));
        var hudAnim = hudRoot.AddComponent<Animator>();
        hudAnim.OnTrigger("SlideIn", () => Tweens.LocalMove(hudRoot.Transform, Vector3.Zero, 0.45f).SetEase(Ease.OutBack))
               .OnTrigger("SlideOut", () => Tweens.LocalMove(hudRoot.Transform, new Vector3(0, SnukeSpace.HudHidden, 0), 0.35f).SetEase(Ease.InQuad));
        var current = ScoreBadge(hudRoot, "CurrentScore", "Punti", new Vector3(-700, 468, 0), "0");
        var best = ScoreBadge(hudRoot, "BestScore", "Record", new Vector3(300, 468, 0), "0");
        var hud = hudRoot.AddComponent<HUD>(h => { h.currentScoreText = current; h.bestScoreText = best; });

        var music = SnukeUi.Image(hudRoot, "MusicButton", SnakeArt.MusicOnIcon, new Vector3(690, 468, 0), new Vector2(112, 112));
        var controls = music.AddComponent<SoundControls>(s => { s.musicOnIcon = SnakeArt.MusicOnIcon; s.musicOffIcon = SnakeArt.MusicOffIcon; });
        controls.icon = music.GetComponent<UIImage>();
        music.AddComponent<UIButton>().Clicked += controls.ToggleMusic;

        var pause = SnukeUi.Image(hudRoot, "PauseButton", SnakeArt.PauseIcon, new Vector3(840, 468, 0), new Vector2(112, 112));
        var pauseIcon = pause.AddComponent<PauseButton>(p => { p.pauseIcon = SnakeArt.PauseIcon; p.playIcon = SnakeArt.PlayIcon; });
        var pauseButton = pause.AddComponent<UIButton>();
        // The HUD's toggle comes first: it stops the clock, then the controller shows the pause screen.
        pauseButton.Clicked += hud.OnPause;
        pauseButton.Clicked += pauseIcon.OnPause;
        return (hud, pauseButton, pauseIcon);
    }

    static UIText ScoreBadge(GameObject parent, string name, string caption, Vector3 at, string value)
    {
        var badge = SnukeUi.Image(parent, name, SnakeArt.Badge, at, new Vector2(420, 120));
        SnukeUi.Text(badge, "Caption", caption, new Vector3(-95, 0, 0), 40, SnakeArt.Cream, new Vector2(200, 60));
        return SnukeUi.Text(badge, "Value", value, new Vector3(85, 0, 0), 64, SnakeArt.Gold, new Vector2(230, 80));
    }
}
