/*
 * Follows the popups that lie over a bubble level: the goals popup that opens it, the pause popup,
 * and the confirmation asked before a restart or an exit. Playing waits until the goals popup has
 * gone, OpenPause puts the pause popup on top, and Confirmation reads the popup that a restart or
 * quit press lays over it. Each opening needs a few frames before the top popup can be read.
 * Lives, score and scene are checked before and after acceptance, because only the acceptance may
 * change them.
 */
using EcoArcade.Module.Bubbles.Menus;
using EcoArcade.Module.Bubbles.Model;
using EcoArcade.Module.Flow;
using EcoArcade.Module.Tests.Bubble.Scene;

namespace EcoArcade.Module.Tests.Bubble.Menus;

public class PopupFlowTests
{
    /// <summary>The level once its goals popup has gone; the rules' single-instance link may still name an
    /// earlier test's level, so the screen's own is asked.</summary>
    static HeadlessHost Playing(int score = 0)
    {
        var host = BubbleLevel.Start(2, BubbleLevel.Small, untilPlaying: false, score: score);
        host.RunUntil(() => BubbleLevel.Screen.GameLogic.GameStarted && BubbleLevel.Screen.CurrentPopups.Count == 0, 3, "play");
        return host;
    }

    /// <summary>
    /// Asks the screen directly instead of tapping the button, then gives the popup two frames to
    /// appear before taking the top one.
    /// </summary>
    static PausePopup OpenPause(HeadlessHost host)
    {
        BubbleLevel.Screen.OnPauseButtonPressed();
        host.RunFrames(2);
        return BubbleLevel.Screen.CurrentPopups.Peek().GetComponent<PausePopup>();
    }

    /// <summary>
    /// Call it only after a restart or quit press; before that the top popup is still the pause
    /// popup and has no such component.
    /// </summary>
    static ConfirmationPopup Confirmation(HeadlessHost host)
    {
        host.RunFrames(2);
        return BubbleLevel.Screen.CurrentPopups.Peek().GetComponent<ConfirmationPopup>();
    }

    [Fact]
    public void The_goals_popup_shows_the_goals_closes_itself_after_a_second_and_a_half_and_only_then_the_level_starts()
    {
        var host = BubbleLevel.Start(2, BubbleLevel.Small, untilPlaying: false);
        host.RunFrames(1);
        var screen = BubbleLevel.Screen;
        var popup = screen.CurrentPopups.Peek().GetComponent<LevelGoalsPopup>();
        var item = popup.goalGroup.GetComponentInChildren<GoalItem>();
        Assert.Equal(("1", "Livello 2"), (item.Text.Text, popup.titleText.Text));
        // While the goals are showing, the number of available colours must not have been stored
        // yet.
        Assert.False(host.Runtime.Settings.HasKey(BubbleFactory.NumAvailableColorsKey));
        float opened = host.Time;
        host.RunUntil(() => screen.GameLogic.GameStarted, 3);
        // Allows a thousandth below for rounding and two and a half frames above, at 60 frames a
        // second.
        Assert.InRange(host.Time - opened, 1.5f - 1e-3f, 1.5f + 2.5f / 60);
        Assert.Empty(screen.CurrentPopups);
    }

    [Fact]
    public void Restarting_from_the_pause_popup_asks_first_then_costs_a_life_and_starts_the_ten_minute_wait()
    {
        var host = Playing();
        host.Settings.SetInt("num_lives", 3);
        var pause = OpenPause(host);
        Assert.True(BubbleLevel.Screen.IsInputLocked);
        pause.OnRestartButtonPressed();
        var confirm = Confirmation(host);
        Assert.Equal(("Vuoi davvero ricominciare il livello?", "(Perderai una vita)"), (confirm.primaryText.Text, confirm.secondaryText.Text));
        // Asking alone is free: the life goes only when the restart is accepted.
        Assert.Equal(3, host.Settings.GetInt("num_lives"));
        confirm.OnAcceptButtonPressed();
        // A second press on the closing popup must not take another life: 3 becomes 2, not 1.
        confirm.OnAcceptButtonPressed();
        var lives = BubbleLevel.Screen.FreeLivesChecker;
        // No frame has run since the acceptance, so the new wait is still exactly 600 seconds.
        Assert.Equal((2, true, 600.0), (host.Settings.GetInt("num_lives"), lives.isRunningCountdown, lives.timeSpan.TotalSeconds));
        host.RunSeconds(0.5f);
        Assert.Empty(BubbleLevel.Screen.CurrentPopups);
        Assert.False(BubbleLevel.Screen.IsInputLocked);
    }

    [Fact]
    public void Quitting_from_the_pause_popup_costs_a_life_hands_the_level_score_on_once_and_fades_into_the_quiz()
    {
        var host = Playing(40);
        StaticClass.Win = true;
        var logic = BubbleLevel.Screen.GameLogic;
        logic.GameState.Score = 70;
        OpenPause(host).OnQuitButtonPressed();
        var confirm = Confirmation(host);
        Assert.Equal("Vuoi davvero uscire dal livello?", confirm.primaryText.Text);
        confirm.OnAcceptButtonPressed();
        // Handing the score on again by hand must change nothing: 40 + 70 stays 110 instead of
        // becoming 180.
        logic.AddLevelScoreToPlaythrough();
        Assert.Equal((110, false, 4), (StaticClass.Score, StaticClass.Win, host.Settings.GetInt("num_lives")));
        host.RunSeconds(0.4f);
        // After 0.4 seconds the fade still covers the old scene; the quiz has to be active by 0.7.
        Assert.Equal("BubbleOil", host.Runtime.Scenes.ActiveScene);
        host.RunSeconds(0.3f);
        Assert.Equal("Quiz", host.Runtime.Scenes.ActiveScene);
    }

    [Fact]
    public void Continuing_closes_the_pause_popup_and_frees_the_input()
    {
        var host = Playing();
        OpenPause(host).OnContinueButtonPressed();
        host.RunSeconds(0.3f);
        Assert.Empty(BubbleLevel.Screen.CurrentPopups);
        Assert.True(BubbleLevel.Screen.CanPlayerShoot());
    }

    [Fact]
    public void A_popup_closed_twice_closes_only_itself()
    {
        var host = Playing();
        var pause = OpenPause(host);
        pause.OnRestartButtonPressed();
        var confirm = Confirmation(host);
        confirm.Close();
        // Closing again must not take the next popup off: the pause popup underneath has to stay
        // open.
        confirm.Close();
        host.RunSeconds(0.3f);
        Assert.Equal(new[] { pause.GameObject.Name }, BubbleLevel.Screen.CurrentPopups.Select(p => p.Name));
    }
}
