/*
 * Checks what pausing, continuing, restarting and leaving a bubble level do to the time scale, the
 * shooter, the running score and the next scene. Playing brings a level to the point where no
 * popup is open, TapPause opens the pause popup and Popup fetches it from the screen's open
 * popups. The tests then act through popup handlers, keys or PauseManager and let the host run
 * before they read results. Level, shooter and score are reached through statics
 * (BubbleLevel.Screen, Shooter.instance, StaticClass), so a test sets the values it depends on
 * after its level has started.
 */
using EcoArcade.Module.Bubbles.Menus;
using EcoArcade.Module.Bubbles.Play;
using EcoArcade.Module.Flow;
using EcoArcade.Module.QuizScreen;
using EcoArcade.Module.Tests.Bubble.Scene;
using EcoArcade.Module.Tests.Flow;

namespace EcoArcade.Module.Tests.Bubble.Menus;

public class BubblePauseTests
{
    static HeadlessHost Playing(int level = 2, int score = 0)
    {
        var host = BubbleLevel.Start(level, BubbleLevel.Json(level, 6, 10, "112233", "11223", "O....."), untilPlaying: false, score: score);
        // Both conditions matter: a started game with a popup still open would not yet take the
        // pause press or the shot a test makes next.
        host.RunUntil(() => BubbleLevel.Screen.GameLogic.GameStarted && BubbleLevel.Screen.CurrentPopups.Count == 0, 3, "play");
        // The goals popup's dimmer goes on taking presses while it fades out.
        host.RunSeconds(0.5f);
        return host;
    }

    static void TapPause(HeadlessHost host)
    {
        host.TapOn(Game.Find("Pause")!.GetComponent<UIButton>()!);
        // The half second lets the pause popup open, so that Popup finds it on top afterwards.
        host.RunSeconds(0.5f);
    }

    /// <summary>
    /// Looks only at the top popup, so it must be read before a confirmation opens over the pause
    /// popup; with no popup open, Peek throws.
    /// </summary>
    static PausePopup Popup => BubbleLevel.Screen.CurrentPopups.Peek().GetComponent<PausePopup>();

    [Fact]
    public void Pause_stops_the_clock_behind_the_popup_and_the_shooter_stays_still_a_second_after_continue()
    {
        var host = Playing();
        host.Input.PressKey(Key.P);
        host.RunSeconds(0.5f);
        var shooter = Shooter.instance;
        // Four separate holds are checked together: stopped time, the shooter's own pause, its
        // input switch and the rules' shooting ban.
        Assert.Equal((0f, true, false, true), (host.Runtime.Time.TimeScale, shooter.OnPause, shooter.isInputEnabled, BubbleLevel.Screen.GameLogic.cantShoot));
        Assert.NotNull(Popup);

        host.Input.PressKey(Key.Escape);
        host.RunUntil(() => host.Runtime.Time.TimeScale == 1, 0.5f, "the popup's continue");
        // Timing starts when the time scale is back at 1. Input and the shooting ban are released
        // at that moment, while OnPause lasts about one second more.
        float resumed = host.Time;
        Assert.Equal((1f, true, false), (host.Runtime.Time.TimeScale, shooter.isInputEnabled, BubbleLevel.Screen.GameLogic.cantShoot));
        host.RunUntil(() => !shooter.OnPause, 2, "the shooter back");
        // The lower bound of 0.98 leaves room for a wait that ends about a frame early.
        Assert.InRange(host.Time - resumed, 0.98f, 1.05f);
    }

    /// <summary>
    /// Both stored values are tried, because a continue that wrote a fixed value would still pass
    /// with one of them.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Continue_from_the_pause_popup_keeps_the_snakes_stored_effects_switch(int muted)
    {
        var host = Playing();
        host.Settings.SetInt("isSoundEffectsMuted", muted);
        TapPause(host);
        Popup.OnContinueButtonPressed();
        // Outlasts the one-second hold on the shooter, so a late write to the switch would be
        // caught too.
        host.RunSeconds(1.5f);
        // The default of -1 differs from both cases, so a deleted key fails instead of passing as
        // 0.
        Assert.Equal(muted, host.Settings.GetInt("isSoundEffectsMuted", -1));
    }

    [Fact]
    public void A_restart_accepted_from_the_pause_popup_lets_go_of_the_held_game_and_the_next_shot_fires()
    {
        var host = Playing();
        TapPause(host);
        Popup.OnRestartButtonPressed();
        host.RunFrames(2);
        // The confirmation now lies over the pause popup, so it is the one Peek returns.
        BubbleLevel.Screen.CurrentPopups.Peek().GetComponent<ConfirmationPopup>().OnAcceptButtonPressed();
        host.RunSeconds(3);
        var shooter = Shooter.instance;
        Assert.Equal((1f, false, true, false), (host.Runtime.Time.TimeScale, shooter.OnPause, shooter.isInputEnabled, BubbleLevel.Screen.GameLogic.cantShoot));
        // Taken before firing, so the check follows the bubble that was shot whatever the shooter
        // loads next.
        var loaded = PlayerBubbles.instance.currentBubble.GetComponent<Bubbles.Model.Bubble>();
        BubbleLevel.Fire(host, 80);
        Assert.True(loaded.IsShooting);
    }

    /// <summary>
    /// Level 1 must keep the stored question number; levels 2 and 14 must replace it.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(14, true)]
    public void Exit_hands_the_level_score_on_once_and_draws_a_new_question_from_level_two_on(int level, bool redrawn)
    {
        // Level 1 opens on its tutorial: the exit is taken from there.
        var host = BubbleLevel.Start(level, BubbleLevel.Json(level, 6, 10, "112233", "11223", "O....."), untilPlaying: false, score: 40);
        // 999 is a marker: it has to survive level 1, and on later levels an index below the
        // question count has to take its place.
        host.Settings.SetInt("InfoNum", 999);
        StaticClass.Win = true;
        BubbleLevel.Screen.GameLogic.GameState.Score = 70;
        var pause = Game.FindObjectOfType<PauseManager>()!;
        pause.Exit();
        // The second exit must add nothing: from level 2 on the score is 40 + 70 = 110, and a
        // repeated hand-over would make it 180.
        pause.Exit();
        host.RunFrames(1);
        // Level 1 starts the playthrough's score afresh.
        Assert.Equal(("Quiz", level == 1 ? 70 : 110, false, 1f), (host.Scene(), StaticClass.Score, StaticClass.Win, host.Runtime.Time.TimeScale));
        int infoNum = host.Settings.GetInt("InfoNum", -1);
        if (redrawn) Assert.InRange(infoNum, 0, QuizQuestions.Count() - 1);
        else Assert.Equal(999, infoNum);
    }

    [Fact]
    public void A_redrawn_question_may_be_any_one_the_last_included()
    {
        var host = Playing(3);
        var drawn = new HashSet<int>();
        // Repeats the draw so often that missing one index by chance is unlikely, as long as the
        // question count is small beside 400.
        for (int i = 0; i < 400; i++)
        {
            LevelHandOver.NewQuestion(BubbleLevel.Screen.LoadedLvl);
            drawn.Add(host.Settings.GetInt("InfoNum", -1));
        }
        // Comparing the sorted set with the full range proves two things at once: no index lies
        // outside the list, and none is left out, the last one included.
        Assert.Equal(Enumerable.Range(0, QuizQuestions.Count()), drawn.Order());
    }

    [Fact]
    public void Leaving_after_a_won_level_still_ends_at_the_hand_back()
    {
        var host = Playing(3, score: 500);
        // Set after the level has started, so that Exit meets a win that is already recorded.
        StaticClass.Win = true;
        TapPause(host);
        Game.FindObjectOfType<PauseManager>()!.Exit();
        // The quiz needs time to come up: its manager must be live and its answers created before
        // one can be tapped.
        host.RunUntil(() => QEAManager.instance.IsLive() && QEAManager.instance.answerPrefs.Count > 0, 2, "answers");
        host.RunFrames(1);
        host.TapOn(QEAManager.instance.Answer(right: true));
        host.RunUntil(() => host.Scene() != "Quiz", 8, "the quiz to hand on");
        Assert.Equal("BlankScene", host.Scene());
        // Exactly one score message may go out over the whole way from exit through the quiz to
        // the blank scene.
        Assert.Single(host.Sent, t => t.StartsWith("{\"Score\""));
    }

    [Fact]
    public void Focus_loss_does_not_pause_the_bubble_game()
    {
        var host = Playing();
        host.SendFocus(false);
        host.SendFocus(true);
        Assert.Equal((1f, false), (host.Runtime.Time.TimeScale, Shooter.instance.OnPause));
    }
}
