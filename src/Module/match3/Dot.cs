using EcoArcade.Module.Shared;

namespace EcoArcade.Module.Match3;

/// <summary>
/// One piece of the board. It glides towards its cell, turns a press and drag on it into a swap with a neighbour,
/// undoes a swap that made no line, carries a bomb's marker, and leaves a popup, a burst and a sound when removed.
/// </summary>
public sealed class Dot : RemovalEffects
{
    /// <summary>Share of the remaining distance covered each frame.</summary>
    const float Glide = 0.3f;
    const float Settled = 0.03f;

    public int column;
    public int row;
    public int targetX;
    public int targetY;
    public int previousColumn;
    public int previousRow;
    public bool isMatched;
    public float swipeAngle;
    public float spiweResist = 0.03f;
    public bool isColorBomb;
    public bool isColumnBomb;
    public bool isRowBomb;
    public bool isAdjacentBomb;
    public bool isfirstAdjacentPiece;
    public bool processed;
    public Prefab rowArrow;
    public Prefab columnArrow;
    public Prefab colorBomb;
    public Prefab adjacentMarker;
    public HintManager hintManager;
    public Vector2 firstTouchPosition;
    public Vector2 finalTouchPosition;
    public Vector2 tempPosition;
    public Board board;
    public Dot otherDot;
    /// <summary>Where the popups left by removed dots come from.</summary>
    public KeptCopies scorePopups;
    public FindMatches findMatches;

    /// <summary>Pressed since it was last shown: a press held on from the removed dot it once was is not its own.</summary>
    bool pressed;

    /// <summary>The kind tag: dots of one kind have equal tags.</summary>
    public string Kind => GameObject.Tag;

    protected override void Start()
    {
        hintManager = Game.FindObjectOfType<HintManager>();
        board = Game.FindObjectOfType<Board>();
        findMatches = Game.FindObjectOfType<FindMatches>();
    }

    protected override void Update()
    {
        // The glide is a share per frame, not per second: it must stand still with the paused clock.
        if (Game.Time.TimeScale == 0) return;
        if (board.currentState == GarbleGameState.refill && Game.Input.GetMouseButtonDown(0)) return;
        targetX = column;
        targetY = row;
        var p = Transform.Position;
        tempPosition = new Vector2(targetX, p.Y);
        if (MathF.Abs(targetX - p.X) > Settled) GlideTowardsCell(new Vector2(p.X, p.Y));
        else Transform.Position = new Vector3(tempPosition, 0);
        p = Transform.Position;
        tempPosition = new Vector2(p.X, targetY);
        if (MathF.Abs(targetY - p.Y) > Settled) GlideTowardsCell(new Vector2(p.X, p.Y));
        else Transform.Position = new Vector3(tempPosition, 0);
    }

    void GlideTowardsCell(Vector2 from)
    {
        Transform.Position = new Vector3(Vector2.Lerp(from, tempPosition, Glide), 0);
        if (board.allDots[column, row] != this) board.allDots[column, row] = this;
        findMatches.FindAllMatchesCo();
    }

    protected override void OnMouseDown()
    {
        pressed = true;
        if (board == null) return;
        if (hintManager.IsLive()) hintManager.DestroyHint();
        if (board.currentState != GarbleGameState.move) return;
        var p = PointerWorldPosition();
        firstTouchPosition = new Vector2(p.X, p.Y);
    }

    protected override void OnMouseDrag()
    {
        if (board == null || !pressed) return;
        if (hintManager.IsLive()) hintManager.hintDelaySeconds = 3f;
        var p = PointerWorldPosition();
        var f = new Vector3(firstTouchPosition, 0);
        if (Vector3.Distance(f, p) - 10 >= 0.1f || board.currentState != GarbleGameState.move) return;
        Transform.Position = p;
        finalTouchPosition = new Vector2(p.X, p.Y);
        CalculateAngle();
    }

    /// <summary>The pointer in the world, at the camera's depth.</summary>
    static Vector3 PointerWorldPosition()
    {
        var cam = Camera.Main;
        return cam == null ? Vector3.Zero : cam.ScreenToWorldPoint(new Vector3(Game.Input.MousePosition, 0));
    }

    void CalculateAngle()
    {
        var d = finalTouchPosition - firstTouchPosition;
        if (MathF.Abs(d.Y) <= spiweResist && MathF.Abs(d.X) <= spiweResist) return;
        swipeAngle = MathF.Atan2(d.Y, d.X) * 180 / 3.1415927f;
        MovePieces();
        board.currentDot = this;
    }

    /// <summary>The swap that a swipe at <see cref="swipeAngle"/> asks for, if the board has that neighbour.</summary>
    public void MovePieces()
    {
        board.streakValue = 1;
        float a = swipeAngle;
        if (a > -45 && a <= 45 && column < board.width - 1) MovePiecesActual(Vector2.UnitX);
        else if (a > 45 && a <= 135 && row < board.height - 1) MovePiecesActual(Vector2.UnitY);
        else if ((a > 135 || a <= -135) && column > 0) MovePiecesActual(-Vector2.UnitX);
        else if (a > -135 && a <= -45 && row > 0) MovePiecesActual(-Vector2.UnitY);
        else board.currentState = GarbleGameState.move;
    }

    void MovePiecesActual(Vector2 direction)
    {
        int dx = (int)direction.X, dy = (int)direction.Y;
        otherDot = board.allDots[column + dx, row + dy];
        previousRow = row;
        previousColumn = column;
        if (!otherDot.IsLive())
        {
            board.currentState = GarbleGameState.move;
            return;
        }
        board.currentState = GarbleGameState.wait;
        otherDot.column -= dx;
        otherDot.row -= dy;
        column += dx;
        row += dy;
        board.allDots[previousColumn, previousRow] = otherDot;
        board.allDots[column, row] = this;
        RunCoroutine(CheckMoveCo());
    }

    IEnumerator CheckMoveCo()
    {
        yield return Wait.Seconds(0.125f);
        if (!otherDot.IsLive()) yield break;
        if (isColorBomb)
        {
            findMatches.MatchPiecesOfColor(otherDot.Kind);
            isMatched = true;
        }
        else if (otherDot.isColorBomb)
        {
            findMatches.MatchPiecesOfColor(Kind);
            otherDot.isMatched = true;
        }
        if (isMatched || otherDot.isMatched)
        {
            board.DestroyMatches();
            yield break;
        }
        otherDot.row = row;
        otherDot.column = column;
        row = previousRow;
        column = previousColumn;
        Wobble(Transform);
        Wobble(otherDot.Transform);
        yield return Wait.Seconds(0.125f);
        if (GarbleAudio.instance.IsLive()) GarbleAudio.instance.WrongSwitch();
        board.currentDot = null;
        board.currentState = GarbleGameState.move;
    }

    /// <summary>A short shake as a swap that made no line goes back.</summary>
    static void Wobble(Transform t) => Tweens.Sequence()
        .Append(Tweens.Rotate(t, 14f, 0.05f)).Append(Tweens.Rotate(t, -12f, 0.08f))
        .Append(Tweens.Rotate(t, 7f, 0.06f)).Append(Tweens.Rotate(t, 0f, 0.05f));

    public void MakeRowBomb() => MakeBomb(ref isRowBomb, rowArrow);
    public void MakeColumnBomb() => MakeBomb(ref isColumnBomb, columnArrow);
    public void MakeAdjacentBomb() => MakeBomb(ref isAdjacentBomb, adjacentMarker);

    /// <summary>Also takes the kind tag "Color", so the bomb no longer lines up with its old kind.</summary>
    public void MakeColorBomb()
    {
        if (MakeBomb(ref isColorBomb, colorBomb)) GameObject.Tag = "Color";
    }

    bool MakeBomb(ref bool flag, Prefab marker)
    {
        if (isColorBomb || isColumnBomb || isRowBomb || isAdjacentBomb) return false;
        flag = true;
        marker?.Instantiate(Transform.Position, Quaternion.Identity, Transform);
        return true;
    }

    public Color Getcolor() => ColorOf(Kind);

    public static Color ColorOf(string kind) => kind switch
    {
        "Indigo Dot" => Rgb(121, 70, 184),
        "Green Dot" => Rgb(70, 212, 80),
        "Blue Dot" => Rgb(7, 126, 210),
        "Orange Dot" => Rgb(221, 117, 49),
        "Salmon Dot" => Rgb(238, 128, 128),
        "Dark Green Dot" => Rgb(0, 100, 0),
        "Teal Dot" => Rgb(23, 138, 148),
        "Yellow Dot" => Rgb(198, 191, 12),
        "Red Dot" => Rgb(208, 49, 97),
        _ => Rgb(255, 255, 255),
    };

    static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);

    protected override void OnRemovedInPlay() => LeaveEffects();

    /// <summary>The popup, burst and sound of a removal.</summary>
    public void LeaveEffects()
    {
        var at = Transform.Position;
        var color = Getcolor();
        var popup = scorePopups?.Take(at, Quaternion.Identity).GetComponent<ScoreController>();
        if (popup != null) popup.TxtColor = color;
        board?.Bursts?.Show(at, color);
        if (GarbleAudio.instance.IsLive()) GarbleAudio.instance.DestroySound();
    }

    /// <summary>Back to what a new copy of <paramref name="template"/> is, for a dot kept to drop in again.</summary>
    public void Forget(Prefab template)
    {
        column = row = targetX = targetY = previousColumn = previousRow = 0;
        isMatched = isColorBomb = isColumnBomb = isRowBomb = isAdjacentBomb = isfirstAdjacentPiece = processed = pressed = false;
        swipeAngle = 0;
        firstTouchPosition = finalTouchPosition = tempPosition = Vector2.Zero;
        otherDot = null;
        hintManager = null;
        board = null;
        findMatches = null;
        GameObject.Tag = template.Name;
        GameObject.Name = template.CloneName;
    }
}
