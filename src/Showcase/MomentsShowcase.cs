/*
 * Registers a pause scene and an end scene for each of two games. Each builds the game's own scene
 * and adds a MomentCheck, whose coroutine starts the snake from its title panel, lets the game
 * run, and then brings about the pause or the end.
 */
using System.Collections;
using EcoArcade.Module.Flow;
using EcoArcade.Module.Match3;
using EcoArcade.Module.Snake;
using EcoArcade.Platform;
using EcoArcade.Platform.Objects;
using EcoArcade.Platform.Timing;

namespace EcoArcade.Showcase;

/// <summary>The snake and the match-three at their pause and at their end, for looking at (--scene Moments.SnakePause,
/// Moments.SnakeEnd, Moments.GarblePause, Moments.GarbleEnd): a second and a half after the game starts.</summary>
public static class MomentsShowcase
{
    public static void Register(SceneManager scenes)
    {
        foreach (var moment in new[] { "Pause", "End" })
        {
            scenes.Register("Moments.Snake" + moment, () => { SnukeScene.Build(); Add(moment, snake: true); });
            scenes.Register("Moments.Garble" + moment, () => { GarbleScene.Build(); Add(moment, snake: false); });
        }
    }

    static void Add(string moment, bool snake) => new GameObject("MomentCheck").AddComponent<MomentCheck>(c => (c.Moment, c.Snake) = (moment, snake));

    sealed class MomentCheck : Component
    {
        public string Moment = "";
        public bool Snake;

        protected override void Start() => StartCoroutine(Show());

        IEnumerator Show()
        {
            yield return Wait.Seconds(0.5f);
            if (Snake) Game.FindObjectOfType<TitlePanel>()?.BtnStart();
            yield return Wait.Seconds(1.5f);
            // Pausing works alike for both games, and any other Moment counts as the end. The ends
            // differ: the snake's game-over event is raised directly, while the match-three has
            // its remaining time cut to almost nothing.
            if (Moment == "Pause") Game.FindObjectOfType<PauseManager>()?.SetGameOnPause();
            else if (Snake) GameManager.Instance.GameOverEvent.Raise();
            else timerController.instance.remainingtime = 0.01f;
        }
    }
}
