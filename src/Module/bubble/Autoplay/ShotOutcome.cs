/*
 * Predicts a single shot on a flat copy of the grid, where a cell sits at row * columns + column.
 * Load takes the copy; then, for each candidate cell, LandColor or LandEnergy places the bubble,
 * marks cells in seen, lets PopMarked turn marks into gone, and ends with DropLoose, which counts
 * what no longer hangs from the top row. The results stay in the public fields until the next
 * landing. Undo has to come between two landings, because each one overwrites the landed cell and
 * only one cell is saved.
 */
using EcoArcade.Module.Bubbles.Model;

namespace EcoArcade.Module.Bubbles.Autoplay;

/// <summary>What one shot would do to the grid, worked out on a copy: the group it pops, what a bomb or the energy
/// bubble takes, and what is then left hanging and falls. The copy is kept in flat arrays reused from shot to shot.</summary>
public sealed class ShotOutcome
{
    enum Piece : byte { Empty, Color, Oil, Fish, Silicio, Stone, Blocker, Bomb, RowBomb, ColorBomb }


    // Made with the player for a grid of this many cells, so that its first shots in the level make none.
    const int Cells = 512;
    Piece[] pieces = new Piece[Cells];
    int[] colors = new int[Cells];
    bool[] iced = new bool[Cells], gone = new bool[Cells], seen = new bool[Cells];
    int[] stack = new int[Cells], depth = new int[Cells];
    Bubble[] bubbles = new Bubble[Cells];
    int rows, columns;

    /// <summary>
    /// Popped includes the landed bubble when it goes and the stones broken; Fallen includes the
    /// oil and the BadFallen ones. So three popped and one oil drop cut loose give Popped 3, Fallen
    /// 1 and OilFallen 1.
    /// </summary>
    public int Popped, Fallen, OilFallen, OilDestroyed, BadFallen, SameColourNeighbours;
    /// <summary>
    /// Filled in cell order, row 0 first. AimPlanner reads the first entry before it sorts this
    /// same list in place.
    /// </summary>
    public readonly List<Vector2> OilDrops = new();
    /// <summary>
    /// Counts popped and fallen bubbles alike, indexed by colour number, which must stay below 10.
    /// </summary>
    public readonly int[] PoppedByColor = new int[10];

    public void Load(Level level)
    {
        // One row more than the grid has, since a bubble may land just below the last one.
        rows = level.Tiles.Count + 1;
        columns = level.Columns;
        int n = rows * columns;
        if (pieces.Length < n)
        {
            int size = Math.Max(n, 2 * pieces.Length);
            pieces = new Piece[size]; colors = new int[size]; iced = new bool[size]; gone = new bool[size]; seen = new bool[size];
            stack = new int[size]; depth = new int[size]; bubbles = new Bubble[size];
        }
        // The colors and iced arrays keep old values in empty cells, which is enough because they
        // are only acted on where the piece is Color.
        Array.Clear(pieces, 0, n);
        Array.Clear(bubbles, 0, n);
        for (int r = 0; r < level.Tiles.Count; r++)
            for (int c = 0; c < level.Tiles[r].Count && c < columns; c++)
            {
                var bubble = level.Tiles[r][c];
                if (bubble == null) continue;
                int i = r * columns + c;
                bubbles[i] = bubble;
                (pieces[i], colors[i], iced[i]) = Describe(bubble);
            }
    }

    /// <summary>
    /// Anything without an arm of its own becomes a Blocker, the piece a blast leaves standing.
    /// </summary>
    static (Piece, int, bool) Describe(Bubble bubble) => bubble switch
    {
        ColorBubble c => (Piece.Color, (int)c.Type, c.CoverType == CoverType.Ice),
        CollectableBubble { Type: CollectableBubbleType.Oil } => (Piece.Oil, -1, false),
        CollectableBubble { Type: CollectableBubbleType.Fish } => (Piece.Fish, -1, false),
        CollectableBubble => (Piece.Silicio, -1, false),
        BlockerBubble { Type: BlockerBubbleType.Stone } => (Piece.Stone, -1, false),
        BombBubble => (Piece.Bomb, -1, false),
        HorizontalBombBubble => (Piece.RowBomb, -1, false),
        ColorBombBubble => (Piece.ColorBomb, -1, false),
        _ => (Piece.Blocker, -1, false),
    };

    /// <summary>
    /// Odd rows are one cell shorter, so their last slot in the flat arrays is not a valid cell.
    /// </summary>
    int Width(int row) => row % 2 == 0 ? columns : columns - 1;

    bool Valid(int r, int c) => r >= 0 && r < rows && c >= 0 && c < Width(r);

    bool Occupied(int i) => pieces[i] != Piece.Empty && !gone[i];

    /// <summary>A colour bubble landing in the cell.</summary>
    public void LandColor(int row, int column, int color)
    {
        Begin(row, column, Piece.Color, color);
        int at = row * columns + column;
        // A touched bomb takes the place of the colour match: the group is then neither measured
        // nor popped as a group.
        if (!TouchedBomb(at, color))
        {
            int size = FloodColour(at, color);
            // The whole joined group less the landed bubble, not just the cells next to it.
            SameColourNeighbours = size - 1;
            if (size >= GameplayConstants.NumBubblesNeededForMatch) PopMarked();
        }
        DropLoose();
    }

    /// <summary>The energy bubble landing in the cell: everything within two steps goes.</summary>
    public void LandEnergy(int row, int column)
    {
        // Placed as a Blocker, which PopMarked removes only in the landed cell, so the energy
        // bubble goes with its blast and counts one in Popped.
        Begin(row, column, Piece.Blocker, -1);
        int at = row * columns + column;
        if (!TouchedBomb(at, -1))
        {
            MarkWithin(at, 2);
            PopMarked();
        }
        DropLoose();
    }

    void Begin(int row, int column, Piece piece, int color)
    {
        int n = rows * columns;
        Array.Clear(gone, 0, n);
        Array.Clear(seen, 0, n);
        Popped = Fallen = OilFallen = OilDestroyed = BadFallen = SameColourNeighbours = 0;
        Array.Clear(PoppedByColor);
        OilDrops.Clear();
        landed = row * columns + column;
        saved = (pieces[landed], colors[landed], iced[landed]);
        (pieces[landed], colors[landed], iced[landed]) = (piece, color, false);
    }

    int landed;
    (Piece, int, bool) saved;

    /// <summary>Puts the copy back as the grid is, ready for the next candidate.</summary>
    public void Undo() => (pieces[landed], colors[landed], iced[landed]) = saved;

    /// <summary>
    /// Marks what each bomb beside the landed cell takes and pops the marks together afterwards, so
    /// a cell reached by two bombs counts once.
    /// </summary>
    bool TouchedBomb(int at, int color)
    {
        bool touched = false;
        Span<int> around = stackalloc int[6], aroundBomb = stackalloc int[6];
        int count = Neighbours(at, around);
        for (int k = 0; k < count; k++)
        {
            int i = around[k];
            switch (pieces[i])
            {
                case Piece.Bomb:
                    touched = seen[i] = true;
                    int m = Neighbours(i, aroundBomb);
                    for (int q = 0; q < m; q++) seen[aroundBomb[q]] = true;
                    break;
                case Piece.RowBomb:
                    touched = true;
                    int r = i / columns;
                    for (int c = 0; c < Width(r); c++) seen[r * columns + c] = true;
                    break;
                case Piece.ColorBomb:
                    touched = seen[i] = true;
                    for (int j = 0; j < rows * columns; j++) if (pieces[j] == Piece.Color && colors[j] == color) seen[j] = true;
                    break;
            }
        }
        if (!touched) return false;
        // A row bomb in another row, or a colour bomb, need not have marked the landed cell, so it
        // is marked here.
        seen[at] = true;
        PopMarked();
        return true;
    }

    int FloodColour(int at, int color)
    {
        int top = 0, size = 0;
        stack[top++] = at;
        seen[at] = true;
        Span<int> around = stackalloc int[6];
        while (top > 0)
        {
            int i = stack[--top];
            size++;
            int count = Neighbours(i, around);
            for (int k = 0; k < count; k++)
            {
                int j = around[k];
                if (seen[j] || pieces[j] != Piece.Color || colors[j] != color) continue;
                seen[j] = true;
                stack[top++] = j;
            }
        }
        // A group too small to pop leaves no marks behind; a large enough one leaves them for
        // PopMarked.
        if (size < GameplayConstants.NumBubblesNeededForMatch) Array.Clear(seen, 0, rows * columns);
        return size;
    }

    void MarkWithin(int at, int steps)
    {
        // Here stack serves as a queue, so cells are met nearest first and depth is the shortest
        // way through occupied cells; an empty cell breaks the path. Two steps take at most 1 + 6
        // + 12 = 19 cells. A cell is marked as it enters, so it enters once and the array cannot
        // overflow.
        int head = 0, tail = 0;
        stack[tail++] = at;
        seen[at] = true;
        depth[at] = 0;
        Span<int> around = stackalloc int[6];
        while (head < tail)
        {
            int i = stack[head++];
            if (depth[i] == steps) continue;
            int count = Neighbours(i, around);
            for (int k = 0; k < count; k++)
            {
                int j = around[k];
                if (seen[j] || !Occupied(j)) continue;
                seen[j] = true;
                depth[j] = depth[i] + 1;
                stack[tail++] = j;
            }
        }
    }

    // Marked cells go; an iced bubble only loses its ice, and a popped colour bubble breaks the stones beside it.
    void PopMarked()
    {
        int n = rows * columns;
        Span<int> around = stackalloc int[6];
        for (int i = 0; i < n; i++)
        {
            if (!seen[i] || !Occupied(i)) continue;
            seen[i] = false;
            if (pieces[i] == Piece.Color && iced[i]) continue;
            if (pieces[i] == Piece.Blocker && i != landed) continue;
            gone[i] = true;
            Popped++;
            if (pieces[i] == Piece.Color && colors[i] >= 0) PoppedByColor[colors[i]]++;
            if (pieces[i] == Piece.Oil) OilDestroyed++;
            if (pieces[i] != Piece.Color) continue;
            int count = Neighbours(i, around);
            for (int k = 0; k < count; k++)
            {
                int j = around[k];
                // The gone test keeps a stone beside two popped bubbles from counting twice.
                if (pieces[j] == Piece.Stone && !gone[j]) { gone[j] = true; Popped++; }
            }
        }
    }

    void DropLoose()
    {
        int n = rows * columns, top = 0;
        // From here on seen means joined to the top row, so leftover marks have to go first.
        Array.Clear(seen, 0, n);
        for (int c = 0; c < Width(0); c++)
            if (Occupied(c)) { seen[c] = true; stack[top++] = c; }
        Span<int> around = stackalloc int[6];
        while (top > 0)
        {
            int i = stack[--top];
            int count = Neighbours(i, around);
            for (int k = 0; k < count; k++)
            {
                int j = around[k];
                if (seen[j] || !Occupied(j)) continue;
                seen[j] = true;
                stack[top++] = j;
            }
        }
        for (int i = 0; i < n; i++)
        {
            if (!Occupied(i) || seen[i]) continue;
            Fallen++;
            if (pieces[i] == Piece.Color && colors[i] >= 0) PoppedByColor[colors[i]]++;
            if (pieces[i] == Piece.Oil)
            {
                OilFallen++;
                var p = bubbles[i]?.Transform.Position ?? Vector3.Zero;
                OilDrops.Add(new Vector2(p.X, p.Y));
            }
            else if (pieces[i] is Piece.Fish or Piece.Silicio) BadFallen++;
        }
    }

    int Neighbours(int i, Span<int> into)
    {
        int r = i / columns, c = i % columns, count = 0;
        // The span needs room for six; entries past the returned count are leftovers from an
        // earlier call.
        foreach (var (dr, dc) in LevelUtils.NeighbourOffsets(r))
            if (Valid(r + dr, c + dc)) into[count++] = (r + dr) * columns + c + dc;
        return count;
    }
}
