/*
 * Covers how a bubble level ends, by a win, by running out of bubbles or by a missed oil drop, and
 * what each end does to the score, the Win flag, the stored question and the quiz that follows.
 * Start brings a level to the point of play and sets known values for Win and InfoNum. Most tests
 * then force an ending through the game logic and step time to either side of the expected moment.
 * StaticClass carries score and Win between scenes, so the tests compare it before and after.
 */
using EcoArcade.Module.Bubbles.LevelScreen;
using EcoArcade.Module.Bubbles.Menus;
using EcoArcade.Module.Bubbles.Model;
using EcoArcade.Module.Bubbles.Play;
using EcoArcade.Module.Flow;
using EcoArcade.Platform.UI;

namespace EcoArcade.Module.Tests.Bubble.Scene;

public class LevelEndTests
{
    /// <summary>
    /// A marker written to InfoNum: if it is still there afterwards, no new question was drawn.
    /// </summary>
    const int NoQuestion = 999;

    static string Endless(int number) => BubbleLevel.Json(number, 6, 3, "O12312", "12312");

    /// <summary>
    /// Win and InfoNum are written last, once the level is running, so the tests compare against
    /// exactly these values. Level 1 can't wait for play inside BubbleLevel.Start, because its
    /// tutorial has to be tapped through first.
    /// </summary>
    static HeadlessHost Start(int number, bool win = false, int score = 40)
    {
        var host = BubbleLevel.Start(number, Endless(number), untilPlaying: number != 1, score: score);
        if (number == 1)
        {
            // Level 1 opens with its two-page tutorial.
            host.Tap(new Vector2(200, 400));
            host.Tap(new Vector2(200, 400));
            host.RunUntil(() => BubbleLevel.Screen.GameLogic.GameStarted, 5, "play");
            host.RunSeconds(1.2f);
        }
        StaticClass.Win = win;
        host.Settings.SetInt("InfoNum", NoQuestion);
        return host;
    }

    /// <summary>
    /// Level 1 keeps its question and level 2 draws a new one. With oil missing, Win keeps its
    /// earlier value, whether false or true. The -1 only means some number other than the marker.
    /// </summary>
    [Theory]
    [InlineData(1, true, false, true, NoQuestion)]
    [InlineData(2, true, false, true, -1)]
    [InlineData(2, false, false, false, -1)]
    [InlineData(2, false, true, true, -1)]
    public void A_won_level_sets_Win_only_with_all_its_oil_adds_its_score_and_loads_the_quiz_three_seconds_later(
        int number, bool allOil, bool winBefore, bool winAfter, int infoNum)
    {
        var host = Start(number, winBefore);
        var screen = BubbleLevel.Screen;
        screen.GameLogic.UpdateScore(100);
        // The oil counts are set by hand, so the win can be tried with and without its oil without
        // playing for it.
        screen.GameLogic.ActiveOilBubble = 1;
        screen.Collector.OilCollected = allOil ? 1 : 0;
        int before = StaticClass.Score;
        screen.OpenWinPopup();
        host.RunFrames(1);
        Assert.Equal(winAfter, StaticClass.Win);
        Assert.Equal(allOil, host.PlayedSounds.Contains("Win"));
        Assert.Equal(before + 100, StaticClass.Score);
        Assert.Equal(infoNum == NoQuestion, host.Settings.GetInt("InfoNum", 0) == NoQuestion);
        // Brings the time since the win to just over 2.9 seconds, still in the level, and the next
        // step takes it past three.
        host.RunSeconds(2.9f);
        Assert.Equal("BubbleOil", host.Runtime.Scenes.ActiveScene);
        host.RunSeconds(0.2f);
        Assert.Equal("Quiz", host.Runtime.Scenes.ActiveScene);
        // The score was added when the win popup opened, and loading the quiz must not add it
        // again.
        Assert.Equal(before + 100, StaticClass.Score);
    }

    /// <summary>
    /// With one bubble left and the goal unmet, CheckGoals starts the loss. The popup comes between
    /// 0.4 and 0.6 seconds later, so it is absent at the first check and returned after the second
    /// wait.
    /// </summary>
    static OutOfBubblesPopup LoseForLackOfBubbles(HeadlessHost host)
    {
        var player = PlayerBubbles.instance;
        player.NumBubblesLeft = 1;
        BubbleLevel.Screen.GameLogic.CheckGoals();
        host.RunSeconds(0.4f);
        Assert.Empty(BubbleLevel.Screen.CurrentPopups);
        host.RunSeconds(0.2f);
        return Game.FindObjectOfType<OutOfBubblesPopup>();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Out_of_bubbles_the_popup_clears_Win_keeps_the_question_and_the_quiz_follows_with_the_score_once(int number)
    {
        var host = Start(number, win: true);
        int before = StaticClass.Score;
        BubbleLevel.Screen.GameLogic.UpdateScore(70);
        var popup = LoseForLackOfBubbles(host);
        Assert.NotNull(popup);
        Assert.False(StaticClass.Win);
        // Sounds whose names start with Popup are passed over, leaving the sound of the loss
        // itself as the last one.
        Assert.Equal("Lose", host.PlayedSounds.Last(s => !s.StartsWith("Popup")));
        Assert.Equal("Aggiungere 5 bolle per continuare?", popup.questionText.Text);
        host.RunSeconds(3.1f);
        Assert.Equal("Quiz", host.Runtime.Scenes.ActiveScene);
        Assert.Equal(before + 70, StaticClass.Score);
        Assert.Equal(NoQuestion, host.Settings.GetInt("InfoNum", 0));
    }

    [Fact]
    public void Buying_bubbles_goes_on_with_the_level_and_its_score_reaches_the_playthrough_once_at_its_real_end()
    {
        var host = Start(2);
        host.Settings.SetInt(OutOfBubblesPopup.CoinsKey, 200);
        BubbleLevel.Screen.GameLogic.UpdateScore(70);
        var popup = LoseForLackOfBubbles(host);
        host.Tap(BubbleLevel.ScreenPointOf(popup.BuyButton.GetComponent<UIImage>()));
        // Longer than the three seconds after which an unanswered popup goes to the quiz, so
        // staying in the level shows that buying called that off.
        host.RunSeconds(4f);
        Assert.Equal("BubbleOil", host.Runtime.Scenes.ActiveScene);
        // 200 coins less the price of 90.
        Assert.Equal(110, host.Settings.GetInt(OutOfBubblesPopup.CoinsKey, 0));
        Assert.True(BubbleLevel.Screen.GameLogic.GameStarted);
        Assert.Equal(5, PlayerBubbles.instance.NumBubblesLeft);
        Assert.NotNull(PlayerBubbles.instance.currentBubble);
        // Still the starting 40: the 70 points of the level wait for its real end.
        Assert.Equal(40, StaticClass.Score);

        BubbleLevel.Screen.GameLogic.UpdateScore(30);
        LoseForLackOfBubbles(host);
        host.RunSeconds(3.1f);
        Assert.Equal("Quiz", host.Runtime.Scenes.ActiveScene);
        // The 70 points from before the purchase and the 30 after it arrive together, once.
        Assert.Equal(40 + 100, StaticClass.Score);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_missed_oil_drop_opens_its_own_popup_whose_one_button_goes_on_to_the_quiz(bool tap)
    {
        var host = Start(2, win: true);
        int before = StaticClass.Score;
        BubbleLevel.Screen.GameLogic.UpdateScore(70);
        BubbleLevel.Screen.GameLogic.OilDropMissed();
        host.RunSeconds(0.6f);
        Assert.Null(host.Runtime.FindObjectOfType<OutOfBubblesPopup>());
        var popup = host.Runtime.FindObjectOfType<OilLostPopup>();
        Assert.NotNull(popup);
        Assert.False(StaticClass.Win);
        var texts = popup.GameObject.GetComponentsInChildren<UIText>(true).Select(t => t.Text).ToList();
        Assert.Contains("Olio perso!", texts);
        Assert.Contains("Una goccia d'olio è arrivata sul fondo: il livello è perso.", texts);
        var buttons = popup.GameObject.GetComponentsInChildren<UIButton>(true);
        var button = Assert.Single(buttons);
        Assert.True(button.Interactable);

        // A tap goes on at once, while without one the popup goes on by itself after about three
        // seconds.
        if (tap) host.Tap(BubbleLevel.ScreenPointOf(button.GetComponent<UIImage>()));
        else host.RunSeconds(3f);
        host.RunFrames(1);
        Assert.Equal("Quiz", host.Runtime.Scenes.ActiveScene);
        Assert.Equal(before + 70, StaticClass.Score);
    }

    /// <summary>
    /// The star marks of the test level are 10, 20 and 30, so 5 earns none, 25 earns two and
    /// exactly 30 earns the third.
    /// </summary>
    [Theory]
    [InlineData(5, 0)]
    [InlineData(25, 2)]
    [InlineData(30, 3)]
    public void A_won_level_shows_its_stars_and_score_until_the_quiz(int score, int stars)
    {
        var host = Start(2);
        var screen = BubbleLevel.Screen;
        screen.GameLogic.UpdateScore(score);
        screen.OpenWinPopup();
        host.RunSeconds(0.5f);
        var popup = host.Runtime.FindObjectOfType<LevelWonPopup>();
        Assert.NotNull(popup);
        Assert.Equal(stars, popup.stars.Count(s => s.Sprite == popup.starOn));
        Assert.Equal("Punteggio: " + score, popup.scoreText.Text);
        host.RunSeconds(2.4f);
        Assert.True(popup.IsLive() && popup.GameObject.ActiveInHierarchy, "still up just before the quiz");
    }

    /// <summary>The price is 90; an absent count is the starting 200, as in the coin shop.</summary>
    [Theory]
    [InlineData(89, false, 89)]
    [InlineData(90, true, 0)]
    [InlineData(91, true, 1)]
    [InlineData(null, true, 110)]
    public void The_first_buy_press_buys_with_just_enough_coins_a_fresh_install_included(int? stored, bool bought, int left)
    {
        var host = Start(2);
        // Null removes the key to stand for a fresh install, where 200 less 90 leaves 110.
        if (stored is int coins) host.Settings.SetInt(OutOfBubblesPopup.CoinsKey, coins);
        else host.Settings.DeleteKey(OutOfBubblesPopup.CoinsKey);
        var popup = LoseForLackOfBubbles(host);
        host.Tap(BubbleLevel.ScreenPointOf(popup.BuyButton.GetComponent<UIImage>()));
        host.RunSeconds(3f);
        // The fallback of -1 differs from every expected count, so a purchase that never wrote the
        // coins back would be noticed.
        Assert.Equal((bought ? "BubbleOil" : "Quiz", left), (host.Runtime.Scenes.ActiveScene, host.Settings.GetInt(OutOfBubblesPopup.CoinsKey, -1)));
    }

    [Fact]
    public void Each_bubble_popped_on_the_grid_scores_ten()
    {
        Start(2);
        var logic = BubbleLevel.Screen.GameLogic;
        int before = logic.GetScore();
        // The top row begins with the oil drop, so the pair is that drop and the coloured bubble
        // beside it, at ten points each.
        var grid = BubbleLevel.Screen.level.Tiles[0].Where(b => b != null).Take(2).ToList();
        foreach (var bubble in grid) logic.DestroyBubble(bubble, true);
        Assert.Equal(before + 20, logic.GetScore());
    }

    [Fact]
    public void A_won_level_plays_its_completion_sound_once_when_the_closing_sequence_starts()
    {
        var host = Start(2);
        PlayerBubbles.instance.PlayEndOfGameSequence();
        // Stops two frames short of 1.5 seconds at 60 frames a second. The three frames that
        // follow end one frame past it, which pins the sound to that moment.
        host.RunSeconds(1.5f - 2f / 60);
        Assert.DoesNotContain("LevelComplete", host.PlayedSounds);
        host.RunSeconds(3f / 60);
        Assert.Single(host.PlayedSounds, s => s == "LevelComplete");
    }

    [Fact]
    public void A_scroll_of_no_rows_moves_nothing_and_releases_the_input_when_the_top_line_has_moved()
    {
        var host = Start(2);
        var screen = BubbleLevel.Screen;
        var bubble = screen.level.Tiles[1][1];
        var at = bubble.Transform.Position;
        screen.LockInput();
        screen.GameScroll.ScrollLevel(0);
        // The lock must still hold at 0.05 seconds and be gone by 0.15, even though there are no
        // rows to move.
        host.RunSeconds(0.05f);
        Assert.True(screen.IsInputLocked);
        host.RunSeconds(0.1f);
        Assert.False(screen.IsInputLocked);
        Assert.Equal(at, bubble.Transform.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_oil_bubble_blown_up_on_the_grid_is_never_caught_so_the_won_level_leaves_Win_as_it_was(bool winBefore)
    {
        var host = Start(2, winBefore);
        var logic = BubbleLevel.Screen.GameLogic;
        var oil = BubbleLevel.Screen.level.Tiles[0][0];
        // Destroying the oil on the grid meets the level's goal without the collector catching
        // anything, so the level counts as won while OilCollected stays at zero.
        logic.DestroyTiles(new List<Bubbles.Model.Bubble> { oil }, false, false);
        host.RunUntil(() => host.Runtime.Scenes.ActiveScene == "Quiz", 20, "the quiz");
        Assert.True(logic.GameWon);
        Assert.Equal(0, BubbleLevel.Screen.Collector.OilCollected);
        Assert.Equal(winBefore, StaticClass.Win);
    }

    /// <summary>
    /// Differs from running out of bubbles, where the question is kept on level 2 as well.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_missed_oil_drop_loses_the_level_and_draws_a_new_question_from_level_2_on(int number, bool keepsQuestion)
    {
        var host = Start(number);
        var s = BubbleLevel.Screen;
        var drop = s.BubblePool.GetCollectableBubblePool(CollectableBubbleType.Oil).GetObject();
        // The drop comes straight from the pool and not from the grid, so it is given the level's
        // logic here for its miss to be reported to.
        drop.GetComponent<Bubbles.Model.Bubble>().GameLogic = s.GameLogic;
        // Placed two units beyond MaxX, to the side of where the collector stands, so that it
        // falls past uncaught.
        drop.Transform.Position = s.Collector.Kiro.Transform.Position + new Vector3(s.Collector.MaxX + 2f, 1f, 0);
        drop.GetComponent<Falling>().Fall();
        host.RunUntil(() => s.GameLogic.dropMiss, 3, "the miss");
        Assert.Contains("GameOver", host.LogLines);
        Assert.True(s.GameLogic.GameLost);
        Assert.Equal(keepsQuestion, host.Settings.GetInt("InfoNum", 0) == NoQuestion);
        // Covers the delay before the popup and the three seconds it waits for a press.
        host.RunSeconds(3.7f);
        Assert.Equal("Quiz", host.Runtime.Scenes.ActiveScene);
        Assert.False(StaticClass.Win);
    }
}
