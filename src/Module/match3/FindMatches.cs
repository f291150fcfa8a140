namespace EcoArcade.Module.Match3;

/// <summary>
/// Finds the lines of three or more dots of one kind, marks them, and spreads the marks that bombs in those lines
/// cause. Every moving dot asks for a scan every frame, and each request is a continuation of its own that scans
/// 0.1 s later; the continuations are reused so that asking allocates little.
/// </summary>
public sealed class FindMatches : Component
{
    const float ScanDelay = 0.1f;

    public Board board;
    /// <summary>The dots of the straight lines found by the latest scan, in the order found, each once.</summary>
    public List<Dot> MatchList = new();

    readonly Stack<DelayedScan> idleScans = new();

    // At 60 frames a second a scan waits 6 frames, so each dot has as many requests in flight while it moves.
    const int ScansPerDot = 8;

    protected override void Start()
    {
        board = Game.FindObjectOfType<Board>();
        if (board == null) return;
        int scans = board.width * board.height * ScansPerDot;
        for (int i = idleScans.Count; i < scans; i++) idleScans.Push(new DelayedScan(this));
        Runtime.Coroutines.Reserve(scans);
    }

    /// <summary>Scans the board 0.1 s from now.</summary>
    public void FindAllMatchesCo()
    {
        var scan = idleScans.Count > 0 ? idleScans.Pop() : new DelayedScan(this);
        scan.Restart();
        RunCoroutine(scan);
    }

    public void FindAllMatches() => FindAllMatchesCo();

    void ScanWhenDue(DelayedScan scan)
    {
        if (board != null && board.allDots != null) FindHorizontal();
        idleScans.Push(scan);
    }

    /// <summary>One request's wait and scan, as a reusable routine.</summary>
    sealed class DelayedScan(FindMatches owner) : IEnumerator
    {
        bool waited;

        public object Current { get; private set; }

        public void Restart() => waited = false;

        public bool MoveNext()
        {
            if (!waited)
            {
                waited = true;
                Current = Wait.Seconds(ScanDelay);
                return true;
            }
            Current = null;
            owner.ScanWhenDue(this);
            return false;
        }

        public void Reset() => Restart();
    }

    void FindHorizontal()
    {
        MatchList.Clear();
        var all = board.allDots;
        for (int i = 1; i < board.width - 1; i++)
        {
            for (int j = 0; j < board.height; j++)
            {
                var middle = all[i, j];
                if (!LineAround(middle, all[i - 1, j], all[i + 1, j])) continue;
                Add(all[i - 1, j]);
                Add(middle);
                Add(all[i + 1, j]);
            }
        }
        FindVertical();
    }

    void FindVertical()
    {
        var all = board.allDots;
        for (int c = 0; c < board.width; c++)
        {
            for (int i = 1; i < board.height - 1; i++)
            {
                var middle = all[c, i];
                if (!LineAround(middle, all[c, i + 1], all[c, i - 1])) continue;
                Add(all[c, i + 1]);
                Add(middle);
                Add(all[c, i - 1]);
            }
        }
        SetMatches();
    }

    static bool LineAround(Dot middle, Dot a, Dot b)
        => middle.IsLive() && a.IsLive() && b.IsLive() && a.Kind == middle.Kind && b.Kind == middle.Kind;

    void Add(Dot dot)
    {
        if (MatchList.Contains(dot)) return;
        dot.isMatched = true;
        MatchList.Add(dot);
    }

    void SetMatches()
    {
        for (int k = 0; k < MatchList.Count; k++)
        {
            var dot = MatchList[k];
            dot.isMatched = true;
            if (dot.isRowBomb) GetRowPieces(dot.row);
            else if (dot.isColumnBomb) GetColumnPieces(dot.column);
            else if (dot.isAdjacentBomb) isAdjacentBomb(dot);
            else if (dot.isColorBomb) MatchPiecesOfColor(dot.Kind);
        }
    }

    /// <summary>Marks every dot of one kind, unless the board is refilling.</summary>
    public void MatchPiecesOfColor(string color)
    {
        board.SameColorDotsPosition.Clear();
        if (board.currentState == GarbleGameState.refill) return;
        for (int i = 0; i < board.width; i++)
        {
            for (int j = 0; j < board.height; j++)
            {
                var dot = board.allDots[i, j];
                if (!dot.IsLive() || dot.Kind != color) continue;
                board.SameColorDotsPosition.Add(dot.Transform.Position);
                dot.isMatched = true;
                if (dot.isColumnBomb) GetColumnPieces(dot.column);
                if (dot.isRowBomb) GetRowPieces(dot.row);
                if (dot.isAdjacentBomb) isAdjacentBomb(dot);
            }
        }
    }

    /// <summary>Marks a row; a column or area bomb met there fires once (its <c>processed</c> stays set).</summary>
    public void GetRowPieces(int row)
    {
        for (int i = 0; i < board.width; i++)
        {
            var dot = board.allDots[i, row];
            if (!dot.IsLive()) continue;
            if (dot.isColumnBomb && !dot.processed)
            {
                dot.processed = true;
                GetColumnPieces(dot.column);
            }
            else if (dot.isAdjacentBomb && !dot.processed)
            {
                dot.processed = true;
                isAdjacentBomb(dot);
            }
            dot.isMatched = true;
        }
    }

    public void GetColumnPieces(int column)
    {
        for (int j = 0; j < board.height; j++)
        {
            var dot = board.allDots[column, j];
            if (!dot.IsLive()) continue;
            if (dot.isRowBomb && !dot.processed)
            {
                dot.processed = true;
                GetRowPieces(dot.row);
            }
            else if (dot.isAdjacentBomb && !dot.processed)
            {
                dot.processed = true;
                isAdjacentBomb(dot);
            }
            dot.isMatched = true;
        }
    }

    public void isAdjacentBomb(Dot dot)
    {
        dot.isfirstAdjacentPiece = true;
        if (dot.isAdjacentBomb) GetAdjacentPieces(dot.column, dot.row);
    }

    /// <summary>Marks the 3 x 3 cells around a cell, inside the board; a colour bomb there is spared.</summary>
    public void GetAdjacentPieces(int column, int row)
    {
        for (int i = column - 1; i <= column + 1; i++)
        {
            for (int j = row - 1; j <= row + 1; j++)
            {
                if (i < 0 || i >= board.width || j < 0 || j >= board.height) continue;
                var dot = board.allDots[i, j];
                if (!dot.IsLive()) continue;
                if (dot.isColumnBomb) GetColumnPieces(dot.column);
                if (dot.isRowBomb) GetRowPieces(dot.row);
                if (!dot.isColorBomb) dot.isMatched = true;
                if (dot.isAdjacentBomb && !dot.isfirstAdjacentPiece)
                {
                    isAdjacentBomb(dot);
                    dot.isMatched = true;
                    dot.isfirstAdjacentPiece = true;
                }
            }
        }
    }

    /// <summary>A line of four or seven: the swiped dot, or else its marked partner, becomes a row bomb after a
    /// horizontal swipe and a column bomb after a vertical one.</summary>
    public void CheckBombs()
    {
        var current = board.currentDot;
        if (!current.IsLive()) return;
        Dot bomb;
        if (current.isMatched) bomb = current;
        else if (current.otherDot.IsLive() && current.otherDot.isMatched) bomb = current.otherDot;
        else return;
        bomb.isMatched = false;
        float a = current.swipeAngle;
        if ((a > -45 && a <= 45) || a < -135 || a >= 135) bomb.MakeRowBomb();
        else bomb.MakeColumnBomb();
    }
}
