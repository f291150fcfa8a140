/*
 * Drives the board through injected pointer events instead of moving dots itself. Update waits
 * until the board has rested long enough, asks ChooseSwap for a dot and a direction, and presses
 * on that dot. On the following frames Gesture drags and releases, one step per Update, and no new
 * swap is considered until it ends. Candidate swaps are tried out on the board's own cell array
 * and put back at once, so choosing leaves the board as it was.
 */
namespace EcoArcade.Module.Match3;

/// <summary>
/// The built-in player: a moment after the board settles it swipes a good swap with its own finger. It plays a
/// colour bomb when it has one, takes the hint when one shows, and otherwise picks, among the swaps the hint logic
/// finds, one that makes the longest line, so the minute has its cascades and bombs.
/// </summary>
public sealed class GarbleAutoplayer : Component
{
    /// <summary>
    /// Right and up are enough to name any neighbouring pair: a swap left or down is the same pair
    /// seen from its other cell.
    /// </summary>
    static readonly Vector2[] Directions = { Vector2.UnitX, Vector2.UnitY };

    public float thinkTime = 0.35f;
    /// <summary>Every so many moves it waits for the hint instead.</summary>
    public int patientEvery = 9;

    Board board;
    HintManager hints;
    InputInjector finger;
    float restingFor;
    /// <summary>
    /// gestureStep is -1 with no swipe under way, 0 once pressed, 1 halfway, 2 at the end of the
    /// drag; the next step releases.
    /// </summary>
    int moves, gestureStep = -1;
    Vector2 pressAt, dragTo;

    protected override void Start()
    {
        board = Game.FindObjectOfType<Board>();
        hints = Game.FindObjectOfType<HintManager>();
        finger = Runtime.Injector;
    }

    // A swipe cut short by the end of the game is dropped, not finished on the next screen.
    protected override void OnDestroy() => finger?.Clear();

    protected override void Update()
    {
        if (timerController.instance.IsLive() && timerController.instance.TimeIsUp)
        {
            finger?.Clear();
            return;
        }
        if (gestureStep >= 0)
        {
            Gesture();
            return;
        }
        if (board?.allDots == null || !AtRest())
        {
            // Any movement restarts the count, so thinkTime measures unbroken rest.
            restingFor = 0;
            return;
        }
        restingFor += Game.Time.DeltaTime;
        bool hintShown = hints != null && hints.currentHint.IsLive();
        // With patientEvery at 9 this holds when moves is 8, 17 and so on; zero or less turns the
        // waiting off and keeps the remainder from dividing by zero.
        bool patient = patientEvery > 0 && moves % patientEvery == patientEvery - 1;
        if (restingFor < thinkTime || (patient && !hintShown)) return;
        if (!ChooseSwap(hintShown, out var dot, out var direction)) return;
        var cam = Camera.Main;
        if (cam == null) return;
        var at = dot.Transform.Position;
        pressAt = Screen(cam, at);
        // 0.45 of a cell is well past a dot's default swipe threshold of 0.03, even at the halfway
        // step (0.225).
        dragTo = Screen(cam, at + new Vector3(direction * 0.45f, 0));
        finger.PointerDown(pressAt);
        gestureStep = 0;
        moves++;
    }

    static Vector2 Screen(Camera cam, Vector3 world)
    {
        var s = cam.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    void Gesture()
    {
        gestureStep++;
        if (gestureStep == 1) finger.PointerMoveTo(Vector2.Lerp(pressAt, dragTo, 0.5f));
        else if (gestureStep == 2) finger.PointerMoveTo(dragTo);
        else
        {
            finger.PointerUp();
            gestureStep = -1;
            restingFor = 0;
        }
    }

    bool AtRest()
    {
        if (board.currentState != GarbleGameState.move) return false;
        for (int i = 0; i < board.width; i++)
        {
            for (int j = 0; j < board.height; j++)
            {
                var dot = board.allDots[i, j];
                if (!dot.IsLive() || dot.isMatched) return false;
                var p = dot.Transform.Position;
                // Cell (i, j) lies at world (i, j), so a dot of row 4 at height 4.2 is still
                // gliding.
                if (MathF.Abs(p.X - i) > 0.05f || MathF.Abs(p.Y - j) > 0.05f) return false;
            }
        }
        return true;
    }

    bool ChooseSwap(bool hintShown, out Dot dot, out Vector2 direction)
    {
        direction = default;
        dot = ColorBombWithNeighbour(out direction);
        if (dot != null) return true;
        if (hintShown)
        {
            var h = hints.currentHint.Transform.Position;
            // Rounding turns the hint's place into a cell: (2.9, 4.1) gives column 3, row 4.
            int c = (int)MathF.Round(h.X), r = (int)MathF.Round(h.Y);
            if (c >= 0 && c < board.width && r >= 0 && r < board.height && board.allDots[c, r].IsLive())
            {
                dot = board.allDots[c, r];
                direction = c < board.width - 1 && board.SwitchAndCheck(c, r, Vector2.UnitX) ? Vector2.UnitX : Vector2.UnitY;
                return true;
            }
        }
        return BestSwap(out dot, out direction);
    }

    Dot ColorBombWithNeighbour(out Vector2 direction)
    {
        direction = default;
        for (int i = 0; i < board.width; i++)
        {
            for (int j = 0; j < board.height; j++)
            {
                var dot = board.allDots[i, j];
                if (!dot.IsLive() || !dot.isColorBomb) continue;
                // A colour bomb needs no line, so any neighbour will do: the right one, or the
                // left one in the last column.
                direction = i < board.width - 1 ? Vector2.UnitX : -Vector2.UnitX;
                return dot;
            }
        }
        return null;
    }

    /// <summary>The hint logic's candidates, scored by the longest line each swap makes (crossing lines score more).</summary>
    bool BestSwap(out Dot best, out Vector2 direction)
    {
        best = null;
        direction = default;
        int bestScore = 0, ties = 0;
        if (hints == null) return false;
        foreach (var dot in hints.FindAllMatches())
        {
            foreach (var dir in Directions)
            {
                int c = dot.column, r = dot.row;
                if (c + (int)dir.X >= board.width || r + (int)dir.Y >= board.height) continue;
                if (!board.SwitchAndCheck(c, r, dir)) continue;
                // Only the array's references change places; the dots keep their own column and
                // row. The second call must follow the scoring, or the array would disagree with
                // the dots.
                board.switchPieces(c, r, dir);
                int score = Math.Max(LineScore(c, r), LineScore(c + (int)dir.X, r + (int)dir.Y));
                board.switchPieces(c, r, dir);
                if (score > bestScore) { bestScore = score; best = dot; direction = dir; ties = 1; }
                else if (score == bestScore && Game.Random.Range(0, ++ties) == 0) { best = dot; direction = dir; }
            }
        }
        return best != null;
    }

    int LineScore(int c, int r)
    {
        var dot = board.allDots[c, r];
        if (!dot.IsLive()) return 0;
        int across = 1 + Run(c, r, -1, 0, dot.Kind) + Run(c, r, 1, 0, dot.Kind);
        int up = 1 + Run(c, r, 0, -1, dot.Kind) + Run(c, r, 0, 1, dot.Kind);
        int score = Math.Max(across, up);
        // Three across and three up score 3 + 2 = 5, level with a straight five; four across and
        // three up score 6.
        return across >= 3 && up >= 3 ? score + 2 : score;
    }

    /// <summary>
    /// Counts same-kind dots outward from the cell, stopping at the edge or the first other kind.
    /// The cell itself is left out, hence the 1 added in LineScore.
    /// </summary>
    int Run(int c, int r, int dc, int dr, string kind)
    {
        int n = 0;
        for (c += dc, r += dr; c >= 0 && c < board.width && r >= 0 && r < board.height; c += dc, r += dr)
        {
            var d = board.allDots[c, r];
            if (!d.IsLive() || d.Kind != kind) break;
            n++;
        }
        return n;
    }
}
