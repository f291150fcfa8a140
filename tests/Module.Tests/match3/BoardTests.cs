/*
 * Checks the match-three board on a headless host: how it fills, sizes itself to the screen, drops
 * dots, refills and reshuffles. Scene tests go through GarbleOn, which installs the module and
 * loads the real scene, then resize the screen or run time before reading positions. Rule tests
 * use BoardFixture with a hand-written layout whose first string is the top row, while At(column,
 * row) counts rows from the bottom. Time moves only when a test runs frames or seconds, so each
 * assertion sees a known moment.
 */
using EcoArcade.Module.Match3;
using EcoArcade.Module.Tests.Flow;

namespace EcoArcade.Module.Tests.Match3;

public class BoardTests
{
    /// <summary>
    /// Loads the scene directly, past the launcher, and runs one frame so the board exists when the
    /// caller looks for it. The dots are still dropping at that point. The seed makes the draws
    /// repeatable, and the default 450 by 800 screen gives seven columns.
    /// </summary>
    static HeadlessHost GarbleOn(int seed, int screenWidth = 450, int screenHeight = 800)
    {
        var host = new HeadlessHost(seed, screenWidth: screenWidth, screenHeight: screenHeight);
        EcoArcadeModule.Install(host.Runtime);
        host.Runtime.Scenes.Load(GarbleScene.Name);
        host.RunFrames(1);
        return host;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_scene_board_starts_full_without_a_line_and_its_dots_fall_into_their_cells(int seed)
    {
        var host = GarbleOn(seed);
        var board = host.Runtime.FindObjectOfType<Board>();
        Assert.Equal((7, 9), (board.width, board.height));
        Assert.False(board.CheckForMatches());
        // 7 by 9 gives 63 dots, so a surplus dot outside the grid would show up here even though
        // the grid itself looks full.
        Assert.Equal(board.width * board.height, host.Runtime.FindObjectsOfType<Dot>().Count);
        Assert.Equal("( 3, 4 )", board.allDots[3, 4].Name);
        host.RunSeconds(1);
        foreach (var dot in host.Runtime.FindObjectsOfType<Dot>())
        {
            // Grid and dot must agree on the cell: swaps, falls and matching look a dot up one way
            // and place it the other. The position is compared exactly, so a dot has to snap to
            // its cell and not merely come close.
            Assert.Same(dot, board.allDots[dot.column, dot.row]);
            Assert.Equal(new Vector3(dot.column, dot.row, 0), dot.Transform.Position);
            Assert.False(dot.isMatched);
        }
        Assert.Equal(GarbleGameState.move, board.currentState);
    }

    [Theory]
    [InlineData(3423)]
    [InlineData(1)]
    public void The_starting_board_has_a_move_even_where_the_first_draw_has_none(int seed)
    {
        // Through the launcher and the fact screen, as a host launches it: their draws lead seed 3423 to a
        // first board with no move.
        var host = new HeadlessHost(seed);
        EcoArcadeModule.Start(host.Runtime);
        host.RunFrames(1);
        host.HostSends("{\"game\":\"Garble\"}");
        host.RunUntil(() => host.Runtime.FindObjectOfType<Board>() != null, 15, "the board");
        var board = host.Runtime.FindObjectOfType<Board>();

        Assert.False(board.IsDeadlocked());
        Assert.False(board.CheckForMatches());
        // Counting distinct dots shows that replacing a board without a move neither lost a dot
        // nor left surplus ones from the first draw in the scene.
        Assert.Equal(board.width * board.height, host.Runtime.FindObjectsOfType<Dot>().Distinct().Count());
        host.RunSeconds(1);
        foreach (var dot in host.Runtime.FindObjectsOfType<Dot>()) Assert.Same(dot, board.allDots[dot.column, dot.row]);
    }

    /// <summary>
    /// Width divided by height picks the columns: below 0.5 gives 6, from 0.5 up to 0.6 gives 7,
    /// and 0.6 or more gives 9. The rows sit on both sides of each limit: 499/1000 is 0.499 and
    /// gives 6, 500/1000 gives 7, 599/1000 still gives 7 and 600/1000 gives 9.
    /// </summary>
    [Theory]
    [InlineData(450, 1000, 6)]
    [InlineData(499, 1000, 6)]
    [InlineData(500, 1000, 7)]
    [InlineData(450, 800, 7)]
    [InlineData(599, 1000, 7)]
    [InlineData(600, 1000, 9)]
    [InlineData(768, 1024, 9)]
    public void Columns_follow_the_screen_shape_and_the_whole_board_stays_in_view_below_the_hud(int w, int h, int columns)
    {
        var host = GarbleOn(1, w, h);
        var board = host.Runtime.FindObjectOfType<Board>();
        Assert.Equal(columns, board.width);
        AssertBoardInViewBelowHud(host, w, h);
    }

    [Theory]
    [InlineData(450, 800)]
    [InlineData(720, 1280)]
    [InlineData(1080, 1920)]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2400, 800)]
    [InlineData(2000, 500)]
    [InlineData(400, 1600)]
    public void At_any_window_shape_the_hud_keeps_inside_the_window_and_no_taller_than_it_needs(int w, int h)
    {
        var host = GarbleOn(1, w, h);
        host.RunFrames(1);
        var canvas = host.Runtime.FindObjectOfType<Canvas>();
        // Canvas positions are measured from the centre, so the visible range on each axis runs
        // from minus half to plus half.
        var half = canvas.VisibleSize / 2;
        foreach (var name in new[] { "Tempo Caption", "Streak Caption", "Score Caption", "Clock", "Max Streak", "Score", "Time Bar Back" })
        {
            var (at, size) = host.Runtime.Find(name).GetComponent<UIElement>().CanvasRect(canvas);
            Assert.InRange(at.X - size.X / 2, -half.X, half.X);
            Assert.InRange(at.X + size.X / 2, -half.X, half.X);
            Assert.InRange(at.Y + size.Y / 2, -half.Y, half.Y);
        }
        var (bannerAt, banner) = host.Runtime.Find("Banner").GetComponent<UIElement>().CanvasRect(canvas);
        // Distance from the top of the window down to the banner's lower edge. Any part of the
        // banner above the window is left out, so this is the height the player sees taken from
        // the board.
        float shown = half.Y - (bannerAt.Y - banner.Y / 2);
        Assert.True(shown <= GarbleHud.MostHeight, $"banner {shown} tall on the screen");
        AssertBoardInViewBelowHud(host, w, h);
    }

    /// <summary>
    /// The column count is settled when the scene loads. A 768 by 1024 window starts with 9 columns
    /// and keeps them at 400 by 1000, a shape that would start with 6, so the camera has to make
    /// room for the wider board.
    /// </summary>
    [Theory]
    [InlineData(768, 1024, 400, 1000)]
    [InlineData(450, 800, 1000, 800)]
    [InlineData(500, 1000, 1280, 720)]
    public void A_window_resized_mid_game_keeps_the_columns_and_the_whole_board_in_view(int w, int h, int newW, int newH)
    {
        var host = GarbleOn(1, w, h);
        host.RunSeconds(0.5f);
        int columns = host.Runtime.FindObjectOfType<Board>().width;
        host.Runtime.Screen.SetSize(newW, newH);
        host.RunFrames(1);
        Assert.Equal(columns, host.Runtime.FindObjectOfType<Board>().width);
        AssertBoardInViewBelowHud(host, newW, newH);
    }

    [Fact]
    public void Dragging_the_window_edge_makes_few_pictures_and_the_sky_and_banner_still_fit_the_view()
    {
        var host = GarbleOn(1);
        var sky = host.Runtime.Find("Backdrop").GetComponent<SpriteRenderer>();
        var banner = host.Runtime.Find("Banner").GetComponent<UIImage>();
        // Sprite names stand for distinct pictures. Sky and banner share the set, so 200 widths
        // may use at most 16 names between them, which means pictures are reused across
        // neighbouring widths and stretched slightly.
        var names = new HashSet<string>();
        for (int w = 451; w <= 650; w++)
        {
            host.Runtime.Screen.SetSize(w, 800);
            host.RunFrames(1);
            names.Add(sky.Sprite.Name);
            names.Add(banner.Sprite.Name);

            var layout = GarbleLayout.For(w, 800, 7);
            var (_, covered) = sky.Bounds;
            // The sky must measure two world units more than the view on both axes, at every width
            // and not just where a new picture is made.
            Assert.True(Vector2.Distance(layout.ViewSize + new Vector2(2), covered) < 1e-3f, $"sky {covered} at width {w}");
            Assert.Equal(layout.CanvasWidth - 24, banner.Size.X, 0.01f);
            // A reused picture may differ from the drawn width by at most 5 percent, which bounds
            // how much the banner is stretched.
            Assert.InRange(banner.Sprite.Size.X / banner.Size.X, 0.95f, 1.05f);
        }
        Assert.InRange(names.Count, 2, 16);
    }

    /// <summary>
    /// Projects two opposite corners of the board to pixels and compares them with the window and
    /// the HUD. It reads the current camera and canvas, so after a resize a frame must run first.
    /// </summary>
    static void AssertBoardInViewBelowHud(HeadlessHost host, int w, int h)
    {
        var board = host.Runtime.FindObjectOfType<Board>();
        int columns = board.width;
        var cam = Camera.Main;
        // Dot centres lie on whole numbers, so a cell reaches 0.5 past its centre and the other
        // 0.2 is margin. The far corner mirrors this: columns - 0.3 is the last centre, columns -
        // 1, plus 0.7.
        var lowLeft = cam.WorldToScreenPoint(new Vector3(-0.7f, -0.7f, 0));
        var topRight = cam.WorldToScreenPoint(new Vector3(columns - 0.3f, board.height - 0.3f, 0));
        Assert.InRange(lowLeft.X, 0, w);
        Assert.InRange(lowLeft.Y, 0, h);
        Assert.InRange(topRight.X, 0, w);
        var canvas = host.Runtime.FindObjectOfType<Canvas>();
        // Screen Y grows upwards. The lower edge of the HUD is the time bar's position less 22
        // canvas units, turned into pixels by the scale factor.
        float hudBottom = canvas.CanvasToScreen(canvas.CanvasPosition(host.Runtime.Find("Time Bar").Transform)).Y - 22 * canvas.ScaleFactor;
        Assert.True(topRight.Y < hudBottom, $"board top {topRight.Y} reaches the HUD at {hudBottom}");
    }

    [Fact]
    public void A_removal_lets_the_dots_above_fall_in_order_and_the_refill_leaves_the_board_full()
    {
        var f = new BoardFixture(new[] { "GRBY", "BYGR", "RGRB", "YBYG", "GRGY" });
        var above = new[] { f.At(1, 3), f.At(1, 4) };
        // Marks the three lowest dots of column 1 by hand. They form no line, so the test covers
        // removal and falling without relying on the match finder; three dots at 20 points make
        // the 60 below.
        for (int r = 0; r < 3; r++) f.At(1, r).isMatched = true;
        f.Board.currentState = GarbleGameState.wait;
        f.Board.DestroyMatches();
        Assert.Equal(60, f.Score.score);
        f.Host.RunSeconds(2);
        // The dots from rows 3 and 4 land in rows 0 and 1, so the lower one stays lower.
        Assert.Equal((0, 1), (above[0].row, above[1].row));
        for (int c = 0; c < f.Board.width; c++)
            for (int r = 0; r < f.Board.height; r++)
            {
                var dot = f.At(c, r);
                Assert.True(dot.IsLive(), $"cell {c},{r} empty");
                Assert.Equal((c, r), (dot.column, dot.row));
                Assert.Equal(new Vector3(c, r, 0), dot.Transform.Position);
            }
        Assert.Equal(20, f.Live<Dot>());
        Assert.Equal(GarbleGameState.move, f.Board.currentState);
    }

    [Fact]
    public void A_deadlocked_board_is_found_and_shuffled_into_one_with_a_move_keeping_every_dot()
    {
        // No single swap on this layout makes three alike. The hint finder must agree with
        // IsDeadlocked, as the two answer the same question.
        var f = new BoardFixture(new[] { "BYRG", "RGBY", "BYRG", "RGBY" });
        Assert.True(f.Board.IsDeadlocked());
        Assert.Empty(f.Hints.FindAllMatches());
        var before = f.Host.Runtime.FindObjectsOfType<Dot>().ToHashSet();
        f.Board.ShuffleBoard();
        Assert.False(f.Board.IsDeadlocked());
        Assert.False(f.Board.CheckForMatches());
        var after = new HashSet<Dot>();
        for (int c = 0; c < 4; c++)
            for (int r = 0; r < 4; r++)
            {
                Assert.Equal((c, r), (f.At(c, r).column, f.At(c, r).row));
                // Add returns false for a repeat, so a dot placed in two cells fails here. The set
                // comparison afterwards catches a dot that was lost or newly made.
                Assert.True(after.Add(f.At(c, r)));
            }
        Assert.True(before.SetEquals(after));
        // The shuffle changes cells at once, but the dots need time to slide there, so positions
        // are checked after a second.
        f.Host.RunSeconds(1);
        Assert.Equal(new Vector3(2, 3, 0), f.At(2, 3).Transform.Position);
    }

    [Fact]
    public void A_shuffle_of_a_board_with_holes_leaves_the_holes_at_its_end_instead_of_failing()
    {
        // The dots in the top string are empty cells, at columns 2 and 3 of row 3. That leaves 16
        // - 2 = 14 dots to place, and (3, 3), the last cell counting column by column, must stay
        // empty.
        var f = new BoardFixture(new[] { "BY..", "RGBY", "BYRG", "RGBY" });
        f.Board.ShuffleBoard();
        int live = 0;
        for (int c = 0; c < 4; c++)
            for (int r = 0; r < 4; r++)
                if (f.At(c, r) is { } d) { live++; Assert.Equal((c, r), (d.column, d.row)); }
        Assert.Equal(14, live);
        Assert.Null(f.At(3, 3));
    }
}
