namespace EcoArcade.Module.Match3;

/// <summary>
/// The grid of dots: fills it without ready-made lines, removes and pays matched dots, lets the rest fall, drops
/// new dots in and repeats while lines keep forming, and shuffles a board that has no move left.
/// Cell (column, row) lies at world (column, row).
/// </summary>
public sealed class Board : Component
{
    /// <summary>A board that still has no move after this many shuffles is left as it is rather than spinning.</summary>
    const int MaxShuffles = 200;

    public GarbleGameState currentState = GarbleGameState.move;
    public Prefab destroyParticle;
    public Prefab tileTemplate;
    public Prefab AdjacentEffect;
    public Prefab colorEffect;
    public Prefab projectileTemplate;
    /// <summary>The flash of light along a row or a column its bomb clears.</summary>
    public Prefab beamTemplate;
    public int width;
    public int height;
    public int offSet;
    public int basePieceValue = 20;
    /// <summary>One template per dot kind, each named after its kind tag.</summary>
    public Prefab[] dots;
    public Dot[,] allDots;
    public Dot currentDot;
    public FindMatches findMatches;
    public ScoremanagerGarble scoreManager;
    public int streakValue = 1;
    public int maxStreakValue = 1;
    public List<Vector3> SameColorDotsPosition;

    int shownMaxStreak;
    RemovalBursts bursts;
    KeptCopies projectiles, beams, bolts, areaEffects;
    readonly List<KeptCopies> dotCopies = new();
    /// <summary>Each kind's sprite, as its first copy was made.</summary>
    readonly Dictionary<Prefab, Sprite> kindSprites = new();
    /// <summary>Every dot shown now, on the board or falling to it.</summary>
    readonly List<Dot> inPlay = new();

    /// <summary>Where removed dots' bursts come from; none without a burst template.</summary>
    public RemovalBursts Bursts => destroyParticle == null ? null : bursts ??= new RemovalBursts(destroyParticle);
    public KeptCopies Projectiles => Kept(ref projectiles, projectileTemplate);
    public KeptCopies Beams => Kept(ref beams, beamTemplate);
    public KeptCopies Bolts => Kept(ref bolts, colorEffect);
    public KeptCopies AreaEffects => Kept(ref areaEffects, AdjacentEffect);

    static KeptCopies Kept(ref KeptCopies copies, Prefab template) => template == null ? null : copies ??= new KeptCopies(template);

    /// <summary>Columns for a screen shape (width over height): narrow phones get 6, common ones 7, wide 9.</summary>
    public static int ColumnsFor(float aspect) => aspect < 0.5f ? 6 : aspect < 0.6f ? 7 : 9;

    protected override void Awake() => width = ColumnsFor(Camera.Main?.Aspect ?? Runtime.Screen.Aspect);

    protected override void Start()
    {
        allDots = new Dot[width, height];
        findMatches = Game.FindObjectOfType<FindMatches>();
        scoreManager = Game.FindObjectOfType<ScoremanagerGarble>();
        SameColorDotsPosition = new List<Vector3>();
        SetUp();
    }

    protected override void Update()
    {
        maxStreakValue = Math.Max(maxStreakValue, streakValue - 1);
        if (maxStreakValue == shownMaxStreak || scoreManager?.MaxStreakTxt == null) return;
        shownMaxStreak = maxStreakValue;
        scoreManager.MaxStreakTxt.Text = TextTable.Fill(Texts.Now.Times, maxStreakValue);
    }

    public void SetUp()
    {
        for (int i = 0; i < width; i++)
        {
            for (int j = 0; j < height; j++)
            {
                string name = "( " + i + ", " + j + " )";
                if (tileTemplate != null)
                    tileTemplate.Instantiate(new Vector3(i, j, 0), Quaternion.Identity, Transform).Name = name;
                var dot = TakeDot(PickTemplate(i, j), new Vector3(i, j + offSet, 0), Transform);
                dot.GameObject.Name = name;
                dot.row = j;
                dot.column = i;
                allDots[i, j] = dot;
            }
        }
        // The starting board is held to the rule every refilled one is: the player always has a move.
        if (!IsDeadlocked()) return;
        ShuffleBoard();
        // Not yet shown: each dot starts above its new cell, named after it, as if drawn there.
        foreach (var dot in allDots)
        {
            if (dot == null) continue;
            dot.Transform.Position = new Vector3(dot.column, dot.row + offSet, 0);
            dot.GameObject.Name = "( " + dot.column + ", " + dot.row + " )";
        }
    }

    /// <summary>A template index that makes no line at the cell, unless 100 re-picks all fail.</summary>
    int PickTemplate(int column, int row)
    {
        int index = Game.Random.Range(0, dots.Length);
        for (int picks = 0; picks < 100 && MatchesAt(column, row, dots[index].Name); picks++)
            index = Game.Random.Range(0, dots.Length);
        return index;
    }

    /// <summary>Whether a dot of kind <paramref name="piece"/> at the cell completes a line with the two cells to
    /// its left or the two below it (the cells every fill order here has already filled).</summary>
    public bool MatchesAt(int column, int row, string piece)
        => (column >= 2 && KindAt(column - 1, row) == piece && KindAt(column - 2, row) == piece)
        || (row >= 2 && KindAt(column, row - 1) == piece && KindAt(column, row - 2) == piece);

    string KindAt(int column, int row) => allDots[column, row].IsLive() ? allDots[column, row].Kind : null;

    public void DestroyMatches()
    {
        for (int i = 0; i < width; i++)
            for (int j = 0; j < height; j++)
                if (IsMarked(allDots[i, j]) && currentState != GarbleGameState.refill) DestroyMatchesAt(i, j);
        var list = findMatches.MatchList;
        if (currentState == GarbleGameState.refill)
        {
            if (list.Count <= 3)
            {
                for (int k = 0; k < list.Count; k++)
                    if (list[k].IsLive()) DestroyMatchesAt(list[k].column, list[k].row);
            }
            else randomBomb();
        }
        if (list.Count == 0) ClearMarks();
        RunCoroutine(DecreaseRowCo());
    }

    public void DestroyMatchesAt(int column, int row)
    {
        currentState = GarbleGameState.refill;
        var dot = allDots[column, row];
        if (IsMarked(dot))
        {
            if (findMatches.MatchList.Count > 3) CheckToMakeBombs();
            if (dot.isMatched)
            {
                Game.Destroy(dot.GameObject);
                scoreManager?.IncreaseScore(basePieceValue * streakValue);
                allDots[column, row] = null;
            }
        }
        currentState = GarbleGameState.move;
    }

    IEnumerator DecreaseRowCo()
    {
        if (streakValue++ > 1) scoreManager?.createStreakTxt();
        currentState = GarbleGameState.refill;
        for (int i = 0; i < width; i++)
        {
            int nullCount = 0;
            for (int j = 0; j < height; j++)
            {
                var dot = allDots[i, j];
                if (!dot.IsLive()) nullCount++;
                else if (nullCount > 0)
                {
                    dot.row -= nullCount;
                    dot.isMatched = false;
                    allDots[i, j] = null;
                }
            }
        }
        yield return Wait.Seconds(0.1f);
        RunCoroutine(FillBoard());
    }

    IEnumerator FillBoard()
    {
        SameColorDotsPosition.Clear();
        RefillBoard();
        yield return Wait.Seconds(0.125f);
        while (MatchesOnBoard())
        {
            yield return Wait.Seconds(0.125f);
            DestroyMatches();
        }
        currentDot = null;
        yield return Wait.Seconds(0.125f);
        if (IsDeadlocked()) ShuffleBoard();
        currentState = GarbleGameState.move;
        findMatches.MatchList.Clear();
        if (HintManager.instance.IsLive()) HintManager.instance.hintDelaySeconds = 3f;
    }

    void RefillBoard()
    {
        for (int i = 0; i < width; i++)
        {
            for (int j = 0; j < height; j++)
            {
                if (allDots[i, j].IsLive()) continue;
                var dot = TakeDot(PickTemplate(i, j), new Vector3(i, j + offSet, 0));
                allDots[i, j] = dot;
                dot.row = j;
                dot.column = i;
            }
        }
    }

    Dot TakeDot(int template, Vector3 at, Transform parent = null)
    {
        var copies = CopiesOf(dots[template]);
        if (copies.Waiting == 0) LendDot(template, copies);
        var dot = copies.Take(at, Quaternion.Identity, parent).GetComponent<Dot>();
        if (!kindSprites.ContainsKey(dots[template])) kindSprites[dots[template]] = dot.GetComponent<SpriteRenderer>()?.Sprite;
        inPlay.Add(dot);
        return dot;
    }

    /// <summary>Refills pick kinds by chance, so one kind may have none hidden while others have many: a hidden dot
    /// of another kind is painted as this one rather than a new dot made.</summary>
    void LendDot(int template, KeptCopies copies)
    {
        if (kindSprites.GetValueOrDefault(dots[template]) is not { } sprite) return;
        foreach (var other in dotCopies)
        {
            if (other == copies || other.Waiting == 0) continue;
            var go = other.Lend();
            if (go == null) continue;
            go.Tag = dots[template].Name;
            go.Name = dots[template].CloneName;
            go.GetComponent<SpriteRenderer>().Sprite = sprite;
            copies.Adopt(go);
            return;
        }
    }

    KeptCopies CopiesOf(Prefab template)
    {
        foreach (var copies in dotCopies) if (copies.Template == template) return copies;
        return KeepCopiesOf(template);
    }

    // Apart from the look-up: the hook captures the template, and a capture is made on entry to its method.
    KeptCopies KeepCopiesOf(Prefab template)
    {
        var made = new KeptCopies(template, go => ForgetDot(go, template));
        dotCopies.Add(made);
        return made;
    }

    /// <summary>A removed dot going into hiding: what its removal did, and no reference left to it, so that as a
    /// new dot it is not taken for the old one.</summary>
    void ForgetDot(GameObject go, Prefab template)
    {
        var dot = go.GetComponent<Dot>();
        // Its bomb goes off before its own popup, as when the marker went with it.
        while (go.Transform.ChildCount > 0) Game.DestroyImmediate(go.Transform.GetChild(0).GameObject);
        dot.LeaveEffects();
        inPlay.Remove(dot);
        if (currentDot == dot) currentDot = null;
        foreach (var other in inPlay) if (other.otherDot == dot) other.otherDot = null;
        if (allDots != null)
            for (int i = 0; i < width; i++)
                for (int j = 0; j < height; j++)
                    if (allDots[i, j] == dot) allDots[i, j] = null;
        var list = findMatches?.MatchList;
        if (list != null) for (int k = 0; k < list.Count; k++) if (list[k] == dot) list[k] = null;
        dot.Forget(template);
    }

    bool MatchesOnBoard()
    {
        for (int i = 0; i < width; i++)
            for (int j = 0; j < height; j++)
                if (IsMarked(allDots[i, j])) return true;
        return false;
    }

    static bool IsMarked(Dot dot) => dot.IsLive() && dot.isMatched;

    void ClearMarks()
    {
        for (int i = 0; i < width; i++)
            for (int j = 0; j < height; j++)
                if (allDots[i, j].IsLive()) allDots[i, j].isMatched = false;
    }

    /// <summary>Exchanges two cells' references (a trial: the dots themselves are not told).</summary>
    public void switchPieces(int column, int row, Vector2 direction)
    {
        int c = column + (int)direction.X, r = row + (int)direction.Y;
        (allDots[c, r], allDots[column, row]) = (allDots[column, row], allDots[c, r]);
    }

    public bool CheckForMatches()
    {
        for (int i = 0; i < width; i++)
        {
            for (int j = 0; j < height; j++)
            {
                var dot = allDots[i, j];
                if (!dot.IsLive()) continue;
                string kind = dot.Kind;
                if (i < width - 2 && KindAt(i + 1, j) == kind && KindAt(i + 2, j) == kind) return true;
                if (j < height - 2 && KindAt(i, j + 1) == kind && KindAt(i, j + 2) == kind) return true;
            }
        }
        return false;
    }

    public bool SwitchAndCheck(int column, int row, Vector2 direction)
    {
        switchPieces(column, row, direction);
        bool lines = CheckForMatches();
        switchPieces(column, row, direction);
        return lines;
    }

    public bool IsDeadlocked()
    {
        for (int i = 0; i < width; i++)
        {
            for (int j = 0; j < height; j++)
            {
                if (!allDots[i, j].IsLive()) continue;
                if (i < width - 1 && SwitchAndCheck(i, j, Vector2.UnitX)) return false;
                if (j < height - 1 && SwitchAndCheck(i, j, Vector2.UnitY)) return false;
            }
        }
        return true;
    }

    public void ShuffleBoard()
    {
        var newBoard = new List<Dot>();
        for (int round = 0; round < MaxShuffles; round++)
        {
            newBoard.Clear();
            for (int i = 0; i < width; i++)
                for (int j = 0; j < height; j++)
                    if (allDots[i, j].IsLive()) newBoard.Add(allDots[i, j]);
            for (int i = 0; i < width; i++)
            {
                for (int j = 0; j < height; j++)
                {
                    // A board caught with holes keeps them at its end instead of failing on an empty list.
                    if (newBoard.Count == 0) { allDots[i, j] = null; continue; }
                    int pieceToUse = Game.Random.Range(0, newBoard.Count);
                    for (int picks = 0; picks < 100 && MatchesAt(i, j, newBoard[pieceToUse].Kind); picks++)
                        pieceToUse = Game.Random.Range(0, newBoard.Count);
                    var piece = newBoard[pieceToUse];
                    piece.column = i;
                    piece.row = j;
                    allDots[i, j] = piece;
                    newBoard.RemoveAt(pieceToUse);
                }
            }
            if (!IsDeadlocked()) return;
        }
        Game.Log.Info("Garble: no move found after " + MaxShuffles + " shuffles");
    }

    public void CheckToMakeBombs()
    {
        int n = findMatches.MatchList.Count;
        if (n == 4 || n == 7)
        {
            findMatches.CheckBombs();
            return;
        }
        if ((n != 5 && n != 8) || !currentDot.IsLive()) return;
        if (ColumnOrRow())
        {
            if (currentDot.isColorBomb) return;
            currentDot.isMatched = false;
            currentDot.MakeColorBomb();
        }
        else if (!currentDot.isAdjacentBomb)
        {
            currentDot.isMatched = false;
            currentDot.MakeAdjacentBomb();
        }
    }

    /// <summary>Whether the first listed dot has five list dots in its row or in its column (itself included).</summary>
    public bool ColumnOrRow()
    {
        var list = findMatches.MatchList;
        if (list.Count == 0 || !list[0].IsLive()) return false;
        var first = list[0];
        int inRow = 0, inColumn = 0;
        for (int k = 0; k < list.Count; k++)
        {
            if (!list[k].IsLive()) continue;
            if (list[k].row == first.row) inRow++;
            if (list[k].column == first.column) inColumn++;
        }
        return inRow == 5 || inColumn == 5;
    }

    /// <summary>A long line during a cascade: its first dot becomes an area bomb and the rest go.</summary>
    public void randomBomb()
    {
        var list = findMatches.MatchList;
        bool first = true;
        for (int k = 0; k < list.Count; k++)
        {
            var dot = list[k];
            if (!dot.IsLive()) continue;
            if (first)
            {
                first = false;
                dot.isMatched = false;
                dot.MakeAdjacentBomb();
            }
            else DestroyMatchesAt(dot.column, dot.row);
        }
        ClearMarks();
    }
}
