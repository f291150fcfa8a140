/*
 * Builds a match-three board with its camera, sound, score, clock and hints in a headless host, so
 * that tests can set up exact positions. The constructor creates the objects, runs one frame and
 * then paints the given letters over the dots. Tests then act through Swipe, which calls the dot
 * directly, or Drag, which goes through touch input, and run frames on Host themselves. Rows and
 * At read the result; columns count from the left and rows from the bottom.
 */
using EcoArcade.Module.Match3;
using EcoArcade.Module.Tests.Flow;

namespace EcoArcade.Module.Tests.Match3;

/// <summary>A small board with the game's templates and managers in a headless host. Kinds are written as rows of
/// letters, top row first; cells start at rest (no drop), so nothing moves until a test swaps or removes.</summary>
public sealed class BoardFixture
{
    /// <summary>
    /// Read both ways: Paint turns a letter into a tag, Letter turns a kind back into its letter. A
    /// full stop is not listed because it marks an empty cell.
    /// </summary>
    static readonly Dictionary<char, string> Kinds = new()
    {
        ['R'] = "Red Dot", ['B'] = "Blue Dot", ['G'] = "Green Dot", ['Y'] = "Yellow Dot", ['O'] = "Orange Dot", ['I'] = "Indigo Dot",
    };

    public readonly HeadlessHost Host;
    public readonly Board Board;
    public readonly FindMatches Finder;
    public readonly ScoremanagerGarble Score;
    public readonly timerController Clock;
    public readonly HintManager Hints;
    public readonly Camera Camera;

    public BoardFixture(string[] rows = null, int width = 5, int height = 5, int seed = 1, float hintDelay = 1000f)
    {
        // The rows decide the size and override width and height; the first row sets the width for
        // all. Without rows the board keeps the dots it was filled with.
        if (rows != null) (width, height) = (rows[0].Length, rows.Length);
        Host = new HeadlessHost(seed);
        EcoArcadeModule.Install(Host.Runtime);
        var templates = new GarbleTemplates(20, Vector2.Zero);
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        // Cells lie one unit apart from (0, 0), so a board 5 wide has its middle at 2. The half
        // height of 5 / 2 + 1 = 3.5 leaves one unit free above and below the cells.
        cam.Transform.Position = new Vector3((width - 1) / 2f, (height - 1) / 2f, GarbleScene.CameraDepth);
        Camera = cam.AddComponent<Camera>(c => c.OrthographicSize = height / 2f + 1);
        cam.AddComponent<AudioSource>();
        cam.AddComponent<GarbleAudio>(a => a.GameAudios = GarbleSounds.Clips());
        Finder = new GameObject("Find Matches").AddComponent<FindMatches>();
        Board = new GameObject("Board").AddComponent<Board>(b =>
        {
            b.height = height; b.dots = templates.Dots; b.tileTemplate = templates.Tile; b.destroyParticle = templates.Burst;
            b.AdjacentEffect = templates.AreaEffect; b.colorEffect = templates.Bolt; b.projectileTemplate = templates.Projectile; b.beamTemplate = templates.Beam;
        });
        Board.width = width;
        Hints = new GameObject("Hints").AddComponent<HintManager>(h => { h.hintDelay = hintDelay; h.hintParticle = templates.Hint; });
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        UIText Text(string name) => new GameObject(name, canvas).AddComponent<UIText>();
        var timeBar = new GameObject("Time Bar", canvas).AddComponent<UIImage>();
        Score = new GameObject("Score").AddComponent<ScoremanagerGarble>(s =>
        {
            s.scoreText = Text("Score Text"); s.MaxStreakTxt = Text("Max Streak"); s.streakTemplate = templates.StreakLabel;
            s.streakParent = canvas;
        });
        Clock = new GameObject("Clock").AddComponent<timerController>(t => { t.timer = Text("Clock Text"); t.TimeSlider = timeBar; });
        // Paint changes dots already in Board.allDots, so the board needs this frame first.
        Host.RunFrames(1);
        if (rows != null) Paint(rows);
    }

    /// <summary>
    /// Retags the dots in place and empties the cells marked with a full stop. It needs a line for
    /// each row and a letter for each column, and a letter needs a dot already in its cell, so an
    /// emptied cell cannot be painted again. An unknown letter throws.
    /// </summary>
    public void Paint(string[] rows)
    {
        for (int r = 0; r < Board.height; r++)
        {
            // The text has the top row first and the board counts from the bottom: with 5 rows,
            // board row 0 reads rows[4].
            string line = rows[Board.height - 1 - r];
            for (int c = 0; c < Board.width; c++)
            {
                var dot = Board.allDots[c, r];
                if (line[c] != '.') { dot.GameObject.Tag = Kinds[line[c]]; continue; }
                // The object and its entry in the grid go together, or the board would still hold
                // a dot that is gone.
                Host.Runtime.Destroy(dot.GameObject);
                Board.allDots[c, r] = null;
            }
        }
    }

    /// <summary>
    /// Null for an emptied cell.
    /// </summary>
    public Dot At(int column, int row) => Board.allDots[column, row];

    /// <summary>
    /// A kind missing from the table gives the character '\0', since the search then returns an
    /// empty pair.
    /// </summary>
    public static char Letter(Dot dot) => dot == null ? '.' : Kinds.FirstOrDefault(k => k.Value == dot.Kind).Key;

    /// <summary>The board as rows of letters, top row first.</summary>
    public string[] Rows()
        => Enumerable.Range(0, Board.height).Reverse()
            .Select(r => string.Concat(Enumerable.Range(0, Board.width).Select(c => Letter(At(c, r))))).ToArray();

    /// <summary>A swipe at an exact angle, as the dot's swipe evaluation makes it.</summary>
    public void Swipe(int column, int row, float angle)
    {
        // No touch is involved and no frame is run, so the caller runs the frames in which the
        // move plays out. The cell must hold a dot.
        var dot = At(column, row);
        dot.swipeAngle = angle;
        dot.MovePieces();
        Board.currentDot = dot;
    }

    public Vector2 ScreenOf(Vector2 world)
    {
        // The world point is taken at depth 0, and the depth of the result is dropped.
        var s = Camera.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(s.X, s.Y);
    }

    /// <summary>A finger pressed on a cell and dragged by a world offset, then lifted.</summary>
    public void Drag(int column, int row, Vector2 by)
    {
        // A frame after the press and another after the move let each be seen on its own. None
        // follows the lift, so the caller has to run one before it takes effect. An offset of (1,
        // 0) ends on the right-hand neighbour.
        Host.Input.TouchDown(ScreenOf(new Vector2(column, row)));
        Host.RunFrames(1);
        Host.Input.TouchMove(ScreenOf(new Vector2(column, row) + by));
        Host.RunFrames(1);
        Host.Input.TouchUp();
    }

    public int Live<T>() where T : class => Host.Runtime.FindObjectsOfType<T>().Count;
}
