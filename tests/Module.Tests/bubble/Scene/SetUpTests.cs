/*
 * Checks what a bubble level looks like and does in its first moments: grid and camera measures,
 * tutorial panels, the start of play, and the way out when the level can't be read. Most tests
 * start a level through BubbleLevel.Start and read the result from BubbleLevel.Screen, while one
 * loads the scene directly on a bare host. Passing untilPlaying: false returns control before play
 * begins, so that the tutorial and the goals popup can still be observed.
 */
using EcoArcade.Module.Bubbles.LevelScreen;
using EcoArcade.Module.Bubbles.Play;
using EcoArcade.Module.Flow;

namespace EcoArcade.Module.Tests.Bubble.Scene;

public class SetUpTests
{
    [Fact]
    public void A_ten_column_five_row_level_lays_out_alternating_rows_and_frames_the_grid_width_plus_two_percent()
    {
        var host = BubbleLevel.Start(2, BubbleLevel.Json(2, 10, 10, "1111111111", "222222222", "3333333333", "111111111", "2222222222"));
        var s = BubbleLevel.Screen;
        Assert.Equal(new[] { 10, 9, 10, 9, 10 }, s.tilePositions.Select(r => r.Count));
        Assert.Equal(9.1f * s.tileWidth, s.totalWidth, 3);
        var cam = Camera.Main;
        // OrthographicSize is half the view's height, so doubling it and multiplying by the aspect
        // gives the visible width: 9.1 tiles * 1.02 = 9.282 tiles.
        Assert.Equal(9.282f * s.tileWidth, cam.OrthographicSize * 2 * cam.Aspect, 3);
        // The first and last bubble of a ten-bubble row lie at opposite x, so the row is centred
        // on zero; the nine-bubble row below starts half a tile further right.
        Assert.Equal(0f, s.tilePositions[0][0].X + s.tilePositions[0][9].X, 3);
        Assert.Equal(0.5f * s.tileWidth, s.tilePositions[1][0].X - s.tilePositions[0][0].X, 3);
    }

    [Fact]
    public void The_top_line_sits_above_an_empty_top_row_at_six_tenths_of_a_tile()
    {
        BubbleLevel.Start(2, BubbleLevel.Json(2, 6, 10, "......", "11223", "O12233"));
        var s = BubbleLevel.Screen;
        Assert.Equal(0.6f * s.tileHeight, s.topLine.Transform.Position.Y, 3);
    }

    [Fact]
    public void The_bubble_scene_opened_without_the_launcher_plays_the_first_shipped_level()
    {
        var host = new HeadlessHost(3);
        EcoArcadeModule.Install(host.Runtime);
        host.Runtime.Scenes.Load("BubbleOil");
        host.RunFrames(3);
        Assert.Equal(1, BubbleLevel.Screen.LoadedLvl);
        Assert.Equal("BubbleOil", host.Runtime.Scenes.ActiveScene);
    }

    [Fact]
    public void Level_one_clears_the_score_and_its_tutorial_turns_a_page_then_closes()
    {
        // The small level's text carries number 2, so it is rewritten to number 1 here. The
        // starting score of 500 makes the clearing visible.
        var host = BubbleLevel.Start(1, BubbleLevel.Small.Replace("\"Number\":2", "\"Number\":1"), untilPlaying: false, score: 500);
        Assert.Equal(0, StaticClass.Score);
        var tutorial = BubbleLevel.Screen.TutorialLevel.GetComponent<TutorialManager>();
        Assert.Equal((0f, true, true, false), (Game.Time.TimeScale, tutorial.TutorialPanels[0].ActiveSelf, tutorial.Level1Image[0].ActiveSelf, tutorial.Level1Image[1].ActiveSelf));
        host.Tap(new Vector2(225, 400));
        host.RunFrames(3);
        Assert.True(tutorial.Level1Image[1].ActiveSelf);
        Assert.True(tutorial.TutorialPanels[0].ActiveSelf);
        host.Tap(new Vector2(225, 400));
        host.RunFrames(3);
        Assert.False(tutorial.TutorialPanels[0].ActiveSelf);
        Assert.Equal(1f, Game.Time.TimeScale);
        // Closing the tutorial restores the time scale at once, but the shooter stays paused a
        // little longer and is free only after a further wait of at most 1.05 seconds.
        Assert.True(Shooter.instance.OnPause);
        host.RunSeconds(1.05f);
        Assert.False(Shooter.instance.OnPause);
    }

    [Theory]
    [InlineData(6, 1, "pesci", "silicio", "100", "200")]
    [InlineData(11, 2, "bolle vuote", "colore", "un secondo")]
    public void Levels_six_and_eleven_show_their_panel_about_what_they_bring_and_one_tap_closes_it(int number, int panel, params string[] words)
    {
        // Both cases pass the same level text, so the number alone decides which panel comes up.
        // Unlike level one, these levels keep the score.
        var host = BubbleLevel.Start(number, BubbleLevel.Small, untilPlaying: false, score: 500);
        Assert.Equal(500, StaticClass.Score);
        var tutorial = BubbleLevel.Screen.TutorialLevel.GetComponent<TutorialManager>();
        Assert.True(tutorial.TutorialPanels[panel].ActiveSelf);
        var text = tutorial.TutorialPanels[panel].Transform.Find("Text")!.GameObject.GetComponent<UIText>()!.Text;
        Assert.All(words, w => Assert.Contains(w, text));
        host.Tap(new Vector2(225, 400));
        host.RunFrames(3);
        Assert.False(tutorial.TutorialPanels[panel].ActiveSelf);
    }

    [Fact]
    public void Level_two_has_no_tutorial_and_starts_play_after_the_goals_popup()
    {
        var host = BubbleLevel.Start(2, BubbleLevel.Small, untilPlaying: false, score: 500);
        Assert.False(BubbleLevel.Screen.TutorialLevel.ActiveSelf);
        Assert.Equal(500, StaticClass.Score);
        // Brackets the moment play starts: not yet after 1.4 seconds, but by 1.7 seconds.
        host.RunSeconds(1.4f);
        Assert.False(BubbleLevel.Screen.GameLogic.GameStarted);
        host.RunSeconds(0.3f);
        Assert.True(BubbleLevel.Screen.GameLogic.GameStarted);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{\"Number\":40,\"Rows\":")]
    public void A_missing_or_broken_level_logs_one_line_and_goes_on_to_the_quiz(string json)
    {
        // A null text and one cut off in the middle must end alike: no exception reaches the test,
        // the quiz opens with Win false, and one log line names the level.
        var host = BubbleLevel.Start(40, json, untilPlaying: false);
        host.RunFrames(3);
        Assert.Equal("Quiz", host.Runtime.Scenes.ActiveScene);
        Assert.False(StaticClass.Win);
        Assert.Single(host.LogLines, l => l.Contains("Levels/40"));
    }
}
