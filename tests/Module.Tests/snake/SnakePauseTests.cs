/*
 * Checks when the snake game may be paused and what leaving it from the pause screen does. Pausing
 * is tried through the manager, the button and a change of window focus, and each time the clock's
 * scale and the screen's visibility are compared as a pair, since they must change together. The
 * host's own time runs on while the game clock stands at scale 0, which lets the tests run on
 * through a pause.
 */
using EcoArcade.Module.Flow;
using EcoArcade.Module.Snake;
using EcoArcade.Module.Tests.Flow;

namespace EcoArcade.Module.Tests.Snake;

public class SnakePauseTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pausing_while_the_start_button_is_offered_does_nothing(bool afterDeath)
    {
        var s = new SnakeScene();
        if (afterDeath)
        {
            // After a game over the start button is offered again, so a pause must be refused
            // there as on the title.
            s.StartPlaying();
            s.Hub.GameOverEvent.Raise();
        }
        PauseScreen.Manager.SetGameOnPause();
        Assert.Equal((1f, false), (s.Runtime.Time.TimeScale, PauseScreen.Shown));
    }

    [Fact]
    public void The_pause_button_stops_the_snake_behind_the_screen_and_continue_lets_it_go_on()
    {
        var s = new SnakeScene();
        s.StartPlaying();
        s.Host.RunSeconds(1);
        s.Host.TapPause();
        Assert.Equal((0f, true), (s.Runtime.Time.TimeScale, PauseScreen.Shown));
        var head = s.Head;
        float clock = s.Runtime.Time.Time;
        s.Host.RunSeconds(2);
        Assert.Equal((head, clock), (s.Head, s.Runtime.Time.Time));

        s.Host.TapContinue();
        Assert.Equal((1f, false), (s.Runtime.Time.TimeScale, PauseScreen.Shown));
        Assert.Equal("snake-pause", Game.Find("PauseButton")!.GetComponent<UIImage>()!.Sprite!.Name);
        s.RunSteps();
        Assert.NotEqual(head, s.Head);
    }

    [Fact]
    public void Focus_lost_or_regained_pauses_a_snake_in_play_only()
    {
        var s = new SnakeScene();
        s.Host.SendFocus(false);
        s.Host.SendFocus(true);
        Assert.False(PauseScreen.Shown);
        s.StartPlaying();
        // Both losing and regaining focus open the screen. Each pass ends with a continue, so the
        // next one starts from a running clock.
        foreach (bool focused in new[] { false, true })
        {
            s.Host.SendFocus(focused);
            Assert.Equal((0f, true), (s.Runtime.Time.TimeScale, PauseScreen.Shown));
            s.Host.TapContinue();
            Assert.Equal(1f, s.Runtime.Time.TimeScale);
        }
        // The button was not pressed, so its icon never left "pause".
        Assert.Equal("snake-pause", Game.Find("PauseButton")!.GetComponent<UIImage>()!.Sprite!.Name);
    }

    [Fact]
    public void Exit_hands_the_score_so_far_to_the_quiz_without_a_game_over_or_a_new_record()
    {
        var s = new SnakeScene();
        s.Host.Settings.SetInt("bestScore", 500);
        s.Host.Settings.SetInt("isSoundEffectsMuted", 1);
        // Loads the scene again so that it starts from the settings stored just above.
        s.Runtime.Scenes.Load("Snuke");
        s.Host.RunFrames(1);
        // The reload made a new hub, and the helper's own GameOvers count listens to the former
        // one, so this test keeps a counter of its own.
        int gameOvers = 0;
        s.Hub.GameOverEvent.Subscribe(() => gameOvers++);
        s.StartPlaying();
        s.RaiseFruitAte();
        s.RaiseFruitAte();
        s.Host.TapPause();
        // Wiped on purpose: the 1000 found later can only have been handed over by the exit.
        StaticClass.Score = 0;
        s.Host.TapExit();
        float left = s.Host.Time;
        // A second tap on the screen still up finds its buttons gone still.
        s.Host.TapExit();
        s.Host.TapContinue();
        // Nothing moves on the field once the player has left: a wall ahead is no death.
        s.Snake.headRB.Position = new Vector3(WorldBorders.RightBorder - 0.05f, 0, 9.25f);
        s.Snake.direction = PlayerDirection.Right;

        s.RunUntil(() => s.Host.Sent.Contains("{\"method\":\"rotateUp\"}"), 2, "rotateUp");
        Assert.InRange(s.Host.Time - left, 0.98f, 1.1f);
        Assert.Equal(1000, StaticClass.Score);
        s.RunUntil(() => s.Runtime.Scenes.ActiveScene == "Quiz", 2, "quiz");
        // The second tap on exit must not send the message again.
        Assert.Equal(1, s.Host.Sent.Count(t => t == "{\"method\":\"rotateUp\"}"));
        Assert.Equal(0, gameOvers);
        // The score of 1000 beats 500, yet the record stays, because leaving is not a game over.
        Assert.Equal(500, s.Host.Settings.GetInt("bestScore", 0));
        // The default of -1 tells a stored 0 from a missing key; leaving switches the effects back
        // on.
        Assert.Equal(0, s.Host.Settings.GetInt("isSoundEffectsMuted", -1));
    }
}
