namespace EcoArcade.Module.Snake;

/// <summary>A built-in player: presses the start key, then steers with the arrow keys the head to the fruit by a shortest path over the places
/// the head can take, around walls, bombs and the body (a body place counts as free once the tail will have left
/// it), as long as that way leaves it room; otherwise it heads for the largest open area, until it is trapped.</summary>
public sealed class SnakeAutoplay : Component
{
    static readonly (int X, int Y)[] Moves = { (-1, 0), (0, 1), (1, 0), (0, -1) };
    static readonly Key[] MoveKeys = { Key.Left, Key.Up, Key.Right, Key.Down };

    public UIButton startButton;
    public Transform pickupsParent;
    public float startDelay = 1.2f;
    /// <summary>Half the head's volume, and how near the head's centre must come to a pickup's to touch it.</summary>
    public float headHalf = 0.13f, fruitReach = 0.23f, bombReach = 0.26f;
    /// <summary>Steps without a meal after which the way to the fruit is taken even into a tight spot.</summary>
    public int patience = 150;

    PlayerController snake;
    Vector2 origin;
    float step;
    int iMin, jMin, nx, ny;
    int[] freeAt, dist, firstMove, queue;
    bool[] blocked;
    readonly int[] roomBy = new int[4];
    const int NotChosen = int.MinValue;
    int reached, lastHead = -1, stepsSinceMeal, lastBoard, lastMove = NotChosen;
    bool pressed;
    float pressAt;

    protected override void Start()
    {
        pressAt = Game.Time.Time + startDelay;
        snake = GetComponent<PlayerController>();
        var head = snake.headRB.Position;
        origin = new Vector2(head.X, head.Y);
        step = MathF.Abs(snake.deltaPosition[(int)PlayerDirection.Right].X);
        iMin = (int)MathF.Ceiling((WorldBorders.LeftBorder + headHalf - origin.X) / step + 1e-3f);
        int iMax = (int)MathF.Floor((WorldBorders.RightBorder - headHalf - origin.X) / step - 1e-3f);
        jMin = (int)MathF.Ceiling((WorldBorders.BottomBorder + headHalf - origin.Y) / step + 1e-3f);
        int jMax = (int)MathF.Floor((WorldBorders.TopBorder - headHalf - origin.Y) / step - 1e-3f);
        nx = iMax - iMin + 1;
        ny = jMax - jMin + 1;
        int n = nx * ny;
        freeAt = new int[n]; dist = new int[n]; firstMove = new int[n]; queue = new int[n]; blocked = new bool[n];
        GameManager.Instance.FruitAteEvent.Subscribe((_, _) => stepsSinceMeal = 0);
    }

    protected override void Update()
    {
        // Pressed a frame ahead, so the start key is read in the frame the wait ends.
        if (pressed || Game.Time.Time + Game.Time.DeltaTime < pressAt || startButton == null || !startButton.IsActiveAndEnabled) return;
        pressed = true;
        Runtime.Injector.PressKey(Key.Space);
    }

    // Decided right after each physics step's stepping, so a slow frame with several steps cannot outrun it.
    protected override void FixedUpdate()
    {
        if (GameManager.Instance.gameState != GameState.Playing) return;
        int move = ChooseMove();
        // The arrow is read by the player's own input in this frame's updates, before the next physics step.
        if (move >= 0 && move != (int)snake.direction) Runtime.Injector.PressKeyNow(MoveKeys[move]);
    }

    int Cell(Vector3 p)
    {
        int i = (int)MathF.Round((p.X - origin.X) / step) - iMin;
        int j = (int)MathF.Round((p.Y - origin.Y) / step) - jMin;
        return i < 0 || j < 0 || i >= nx || j >= ny ? -1 : i + j * nx;
    }

    Vector2 Centre(int cell) => origin + new Vector2((cell % nx + iMin) * step, (cell / nx + jMin) * step);

    int ChooseMove()
    {
        int head = Cell(snake.headRB.Position);
        if (head < 0) return -1;
        if (head != lastHead) { lastHead = head; stepsSinceMeal++; }
        // The snake moves in whole steps several physics steps apart: between them the same board gives the same move.
        int board = HashCode.Combine(head, snake.nodes.Count, stepsSinceMeal, Pickups());
        if (board == lastBoard && lastMove != NotChosen) return lastMove;
        lastBoard = board;
        lastMove = Decide(head);
        return lastMove;
    }

    int Pickups()
    {
        var h = new HashCode();
        if (pickupsParent == null) return 0;
        for (int i = 0; i < pickupsParent.ChildCount; i++)
        {
            var t = pickupsParent.GetChild(i);
            if (!t.GameObject.ActiveInHierarchy) continue;
            h.Add(t.Position);
        }
        return h.ToHashCode();
    }

    int Decide(int head)
    {
        MarkObstacles();
        freeAt[head] = snake.nodes.Count;
        Vector3? fruit = FindFruit();
        int found = Search(head, 0, fruit);
        int toFruit = found >= 0 ? firstMove[found] : -1;
        // A way to the fruit into a pocket smaller than the snake is not taken, unless the wait has grown long.
        if (toFruit >= 0 && (stepsSinceMeal > patience || Room(head, toFruit) >= snake.nodes.Count)) return toFruit;
        int roomiest = -1, most = 0;
        for (int m = 0; m < 4; m++)
        {
            roomBy[m] = Room(head, m);
            if (roomBy[m] > most) { most = roomBy[m]; roomiest = m; }
        }
        return roomiest;
    }

    int Room(int head, int move)
    {
        int next = Neighbour(head, move);
        if (next < 0 || blocked[next] || freeAt[next] > 1) return 0;
        Search(next, 1, null);
        return reached;
    }

    void MarkObstacles()
    {
        Array.Clear(freeAt);
        Array.Clear(blocked);
        var nodes = snake.nodes;
        // The meal of this physics step is only seen after the decision, so the tail may always stay one step more.
        const int growth = 1;
        for (int k = 1; k < nodes.Count; k++)
        {
            int c = Cell(nodes[k].Position);
            if (c >= 0) freeAt[c] = Math.Max(freeAt[c], nodes.Count - k + growth);
        }
        if (pickupsParent == null) return;
        for (int i = 0; i < pickupsParent.ChildCount; i++)
        {
            var t = pickupsParent.GetChild(i);
            if (!t.GameObject.ActiveInHierarchy || t.GameObject.GetComponent<Bomb>() == null) continue;
            BlockNear(t.Position, bombReach);
        }
    }

    void BlockNear(Vector3 p, float reach)
    {
        for (int c = 0; c < blocked.Length; c++)
        {
            var q = Centre(c);
            if (MathF.Abs(q.X - p.X) <= reach && MathF.Abs(q.Y - p.Y) <= reach) blocked[c] = true;
        }
    }

    Vector3? FindFruit()
    {
        if (pickupsParent == null) return null;
        for (int i = 0; i < pickupsParent.ChildCount; i++)
        {
            var t = pickupsParent.GetChild(i);
            if (t.GameObject.ActiveInHierarchy && t.GameObject.GetComponent<Fruit>() != null) return t.Position;
        }
        return null;
    }

    /// <summary>Breadth-first from a place reached after <paramref name="startDist"/> steps; returns the first place
    /// that touches the fruit, or -1, and leaves the number of places reached in <see cref="reached"/>.</summary>
    int Search(int start, int startDist, Vector3? fruit)
    {
        Array.Fill(dist, -1);
        int head = 0, tail = 0;
        dist[start] = startDist;
        queue[tail++] = start;
        while (head < tail)
        {
            int c = queue[head++];
            if (c != start && fruit is { } f && Touches(c, f)) { reached = tail; return c; }
            for (int m = 0; m < 4; m++)
            {
                int next = Neighbour(c, m);
                if (next < 0 || dist[next] >= 0 || blocked[next] || freeAt[next] > dist[c] + 1) continue;
                dist[next] = dist[c] + 1;
                firstMove[next] = c == start ? m : firstMove[c];
                queue[tail++] = next;
            }
        }
        reached = tail;
        return -1;
    }

    bool Touches(int cell, Vector3 fruit)
    {
        var q = Centre(cell);
        return MathF.Abs(q.X - fruit.X) <= fruitReach && MathF.Abs(q.Y - fruit.Y) <= fruitReach;
    }

    int Neighbour(int cell, int move)
    {
        int i = cell % nx + Moves[move].X, j = cell / nx + Moves[move].Y;
        return i < 0 || j < 0 || i >= nx || j >= ny ? -1 : i + j * nx;
    }
}
