/*
 * Exercises CheckForFreeLives, which keeps a count of lives and pays one back after each wait,
 * against settings and a clock under the test's control. Two stored values carry the state between
 * runs: "num_lives" and "next_life_time", the due time as universal ticks in text form. A test
 * writes them first, often through Closed, and then calls Open, whose checker settles the passed
 * waits at once. After that, time passes either in frames through RunSeconds or in one jump of the
 * clock.
 */
using EcoArcade.Module.Bubbles.Menus;
using EcoArcade.Module.Bubbles.Model;
using EcoArcade.Module.Tests.Bubble.Model;

namespace EcoArcade.Module.Tests.Bubble.Menus;

public class LivesTests
{
    readonly HeadlessHost host = BubbleGrid.Host();
    /// <summary>
    /// The expected numbers below rest on these two values. A test that needs another wait changes
    /// it before Open.
    /// </summary>
    readonly GameConfiguration config = new() { MaxLives = 5, TimeToNextLife = 600 };

    /// <summary>
    /// The configuration is handed over in the setup callback, and tests read results without
    /// running a frame, so settings must be in place before this call.
    /// </summary>
    CheckForFreeLives Open() => new GameObject("FreeLivesChecker").AddComponent<CheckForFreeLives>(c => c.GameConfig = config);

    /// <summary>
    /// Reads the stored count and not a field of the checker, so each check also proves that the
    /// change was saved.
    /// </summary>
    int Lives => host.Settings.GetInt("num_lives");

    /// <summary>Leaves the program with a life due <paramref name="dueIn"/> seconds from now.</summary>
    void Closed(int lives, double dueIn)
    {
        host.Settings.SetInt("num_lives", lives);
        // A negative dueIn puts the due time in the past, as if the wait had ended while the
        // program was closed.
        host.Settings.SetString("next_life_time", host.Clock.UtcNow.AddSeconds(dueIn).Ticks.ToString());
    }

    [Fact]
    public void A_fresh_install_has_the_most_lives_and_no_countdown()
    {
        var lives = Open();
        Assert.Equal((5, false), (Lives, lives.isRunningCountdown));
    }

    /// <summary>
    /// The due life is paid first, then one for each full 600 seconds of lateness. 1500 late: 2 + 1
    /// + 2 = 5, full, no countdown. 100 late: 3 lives and 600 - 100 = 500 left. Exactly on time
    /// counts as due: 1 life and a full wait.
    /// </summary>
    [Theory]
    [InlineData(2, 1500, 5, false, 0)]
    [InlineData(2, 100, 3, true, 500)]
    [InlineData(4, 599, 5, false, 0)]
    [InlineData(0, 0, 1, true, 600)]
    public void Reopening_after_the_due_time_pays_every_passed_wait_and_counts_on(int lives, int lateBy, int expected, bool counting, int wait)
    {
        Closed(lives, -lateBy);
        var checker = Open();
        Assert.Equal((expected, counting), (Lives, checker.isRunningCountdown));
        // Rows that end with full lives have no wait to compare; their 0 is only a filler.
        if (counting) Assert.Equal(wait, (int)checker.timeSpan.TotalSeconds);
    }

    /// <summary>The due time is kept in universal time: moving the local clock (a summer-time change, a journey)
    /// neither brings lives early nor delays them.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(-11)]
    public void Reopening_before_the_due_time_waits_only_the_rest_whatever_the_local_clock_says(int hoursMoved)
    {
        Closed(2, 250);
        // Moved after the due time was stored. The offsets become 1, 6 and -10 hours, and a due
        // time compared in local time would be off by hours instead of leaving 250 seconds.
        host.Clock.SetLocalOffset(TimeSpan.FromHours(1 + hoursMoved));
        var checker = Open();
        Assert.Equal((2, true, 250), (Lives, checker.isRunningCountdown, (int)checker.timeSpan.TotalSeconds));
    }

    [Fact]
    public void A_loss_during_a_countdown_leaves_the_countdown_running_where_it_was()
    {
        host.Settings.SetInt("num_lives", 4);
        var checker = Open();
        // Four lives with no due time begin a 600 second wait at Open; this loss and the next must
        // not begin it again.
        checker.RemoveLife();
        host.RunSeconds(100.5f);
        var left = checker.timeSpan;
        // About 600 - 100.5 = 499.5 seconds should remain; the range allows for how the countdown
        // steps.
        Assert.InRange(left.TotalSeconds, 495, 505);
        checker.RemoveLife();
        Assert.Equal((2, left), (Lives, checker.timeSpan));
        float lost = host.Time;
        host.RunUntil(() => Lives == 3, 600, "the next life");
        // The life may come a little late but not early: with 499 seconds left, up to 499 * 1.02 +
        // 1 = about 510 are accepted.
        Assert.InRange(host.Time - lost, left.TotalSeconds, left.TotalSeconds * 1.02 + 1);
        // With 3 of 5 lives the count is still short, so the next full wait begins as soon as the
        // life is paid.
        Assert.Equal(600, (int)checker.timeSpan.TotalSeconds);
    }

    [Fact]
    public void Lives_below_the_most_with_no_due_time_stored_start_a_full_wait()
    {
        host.Settings.SetInt("num_lives", 3);
        var checker = Open();
        Assert.Equal((3, true, 600), (Lives, checker.isRunningCountdown, (int)checker.timeSpan.TotalSeconds));
        // The new due time must be saved at once, or closing the program now would lose the wait.
        Assert.True(host.Settings.HasKey("next_life_time"));
    }

    [Fact]
    public void A_restart_with_three_lives_leaves_two_and_reopening_long_after_gives_all_five()
    {
        host.Settings.SetInt("num_lives", 3);
        var checker = Open();
        checker.RemoveLife();
        Assert.Equal((2, true, 600), (Lives, checker.isRunningCountdown, (int)checker.timeSpan.TotalSeconds));
        host.SendFocus(false);
        // The clock jumps without running frames, so only the return of focus can settle the time:
        // 600 seconds pay the third life and 1500 more pay two, making 5.
        host.Clock.Advance(600 + 1500);
        host.SendFocus(true);
        Assert.Equal((5, false), (Lives, checker.isRunningCountdown));
    }

    [Fact]
    public void The_countdown_gives_a_life_each_wait_and_stops_at_the_most()
    {
        // A short wait lets real frames carry the countdown through two lives.
        config.TimeToNextLife = 3;
        var checker = Open();
        var finished = new List<int>();
        checker.Subscribe((_, _) => { }, finished.Add);
        checker.RemoveLife();
        checker.RemoveLife();
        // Slightly more than one wait: 3 lives become 4 here, and 5 after the second stretch, when
        // 6.4 seconds have passed.
        host.RunSeconds(3.2f);
        Assert.Equal(4, Lives);
        host.RunSeconds(3.2f);
        Assert.Equal((5, false), (Lives, checker.isRunningCountdown));
        // The last count reported to the subscriber must be the full one.
        Assert.Equal(5, finished[^1]);
        checker.AddLife();
        Assert.Equal(5, Lives);
    }

    [Fact]
    public void Lives_never_go_below_zero()
    {
        host.Settings.SetInt("num_lives", 1);
        var checker = Open();
        checker.RemoveLife();
        // The second loss meets a count of zero and must leave it there.
        checker.RemoveLife();
        Assert.Equal(0, Lives);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_clock_moved_back_or_far_forward_never_gives_a_longer_wait_a_negative_one_or_too_many_lives(bool dueInYearOne)
    {
        // Due about 8300 waits ahead, as after a clock moved back: the remaining wait must still
        // be no more than 600 seconds.
        Closed(1, 5_000_000);
        // Zero ticks is the first moment of year one, so a huge number of waits has passed and the
        // payout must stop at five lives.
        if (dueInYearOne) host.Settings.SetString("next_life_time", "0");
        var checker = Open();
        Assert.InRange(Lives, 1, 5);
        if (checker.isRunningCountdown) Assert.InRange(checker.timeSpan.TotalSeconds, 0, 600);
    }

    /// <summary>
    /// Three ways to be unusable: text that is no number, a number too large for 64 bits, and one
    /// that parses but is negative, which DateTime does not accept as ticks.
    /// </summary>
    [Theory]
    [InlineData("soon")]
    [InlineData("99999999999999999999")]
    [InlineData("-5")]
    public void A_damaged_due_time_starts_a_new_wait_with_one_log_line(string stored)
    {
        host.Settings.SetInt("num_lives", 2);
        host.Settings.SetString("next_life_time", stored);
        var checker = Open();
        Assert.Equal((2, true, 600), (Lives, checker.isRunningCountdown, (int)checker.timeSpan.TotalSeconds));
        // The damage is reported once, under the key's name, and does not stop the checker from
        // opening.
        Assert.Single(host.LogLines, l => l.Contains("next_life_time"));
    }

    [Fact]
    public void A_lives_count_that_is_not_a_number_reads_as_full_and_a_stored_one_above_the_most_is_capped()
    {
        host.Settings.SetString("num_lives", "many");
        Open();
        Assert.Equal(5, Lives);
        host.Settings.SetInt("num_lives", 40);
        var checker = Open();
        // Adding to a stored 40 must give 5, not 41.
        checker.AddLife();
        Assert.Equal(5, Lives);
    }

    [Fact]
    public void A_free_life_every_zero_seconds_refills_at_once_instead_of_waiting_a_negative_time()
    {
        config.TimeToNextLife = 0;
        // Ten seconds late with a wait of zero gives no countable number of waits, so the lives go
        // straight to the most.
        Closed(1, -10);
        var checker = Open();
        Assert.Equal((5, false), (Lives, checker.isRunningCountdown));
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 3)]
    public void Quitting_costs_a_life_only_while_a_bubble_level_is_on_screen(bool levelOnScreen, int left)
    {
        host.Settings.SetInt("num_lives", 3);
        Open();
        // A bare object with this name is enough to count as a level on screen, so the name is
        // part of the rule.
        if (levelOnScreen) new GameObject("GameScreen");
        host.SendQuit();
        Assert.Equal(left, Lives);
    }
}
