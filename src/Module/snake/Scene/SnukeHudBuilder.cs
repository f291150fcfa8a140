/*
 * Builds the HUD under one root that starts HudHidden units above its resting place, so moving the
 * root moves all of it. The animator's SlideIn and SlideOut triggers start the tweens between the
 * two places. The returned HUD goes on to the title panel, while the pause button and its icon go
 * to the pause screen.
 */
using EcoArcade.Platform.UI;

namespace EcoArcade.Module.Snake;

/// <summary>The in-game HUD: the score and record badges, the music and pause buttons along the top edge; it
/// slides in from above.</summary>
internal static class SnukeHudBuilder
{
    static readonly Vector2 TopLeft = new(0, 1), TopRight = new(1, 1);

    internal static (HUD Hud, UIButton PauseButton, PauseButton PauseIcon) Build(GameObject canvas)
    {
        var hudRoot = new GameObject("HUD", canvas, new Vector3(0, SnukeSpace.HudHidden, 0));
        var hudAnim = hudRoot.AddComponent<Animator>();
        // The tween is made inside the callback, so each trigger starts a new one from wherever
        // the root then is.
        hudAnim.OnTrigger("SlideIn", () => Tweens.LocalMove(hudRoot.Transform, Vector3.Zero, 0.45f).SetEase(Ease.OutBack))
               .OnTrigger("SlideOut", () => Tweens.LocalMove(hudRoot.Transform, new Vector3(0, SnukeSpace.HudHidden, 0), 0.35f).SetEase(Ease.InQuad));
        var current = ScoreBadge(hudRoot, "CurrentScore", Texts.Now.SnakeScoreCaption, TopLeft, new Vector2(50, 12), "0");
        var best = ScoreBadge(hudRoot, "BestScore", Texts.Now.SnakeBestCaption, TopRight, new Vector2(450, 12), "0");
        var hud = hudRoot.AddComponent<HUD>(h => { h.currentScoreText = current; h.bestScoreText = best; });

        // Margins count from the corner: pause takes 64 to 176, music 214 to 326 and the record
        // badge 450 to 870. Widening one means moving its neighbours.
        var music = UIKit.Button(hudRoot, "MusicButton", SnakeArt.MusicOnIcon).Size(112, 112).Corner(TopRight, new Vector2(214, 16));
        var controls = music.GameObject.AddComponent<SoundControls>(s => { s.musicOnIcon = SnakeArt.MusicOnIcon; s.musicOffIcon = SnakeArt.MusicOffIcon; });
        controls.icon = music;
        music.OnClick(controls.ToggleMusic);

        var pause = UIKit.Button(hudRoot, "PauseButton", SnakeArt.PauseIcon).Size(112, 112).Corner(TopRight, new Vector2(64, 16));
        var pauseIcon = pause.GameObject.AddComponent<PauseButton>(p => { p.pauseIcon = SnakeArt.PauseIcon; p.playIcon = SnakeArt.PlayIcon; });
        // The HUD's toggle comes first: it stops the clock, then the controller shows the pause screen.
        pause.OnClick(hud.OnPause).OnClick(pauseIcon.OnPause);
        return (hud, pause, pauseIcon);
    }

    static UIText ScoreBadge(GameObject parent, string name, string caption, Vector2 corner, Vector2 margin, string value)
    {
        var badge = UIKit.Image(parent, name, SnakeArt.Badge).Size(420, 120).Corner(corner, margin).GameObject;
        UIKit.Text(badge, "Caption", caption).At(-95, 0).Size(200, 60).FontSize(40).Tint(SnakeArt.Cream).With(SnakeArt.Inked);
        // Just the value's text is returned, since the caption stays as built; HUD keeps it to
        // show the score.
        return UIKit.Text(badge, "Value", value).At(85, 0).Size(230, 80).FontSize(64).Tint(SnakeArt.Gold).With(SnakeArt.Inked);
    }
}
