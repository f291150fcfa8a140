namespace EcoArcade.Module.Bubbles.Model;

/// <summary>Neighbourhood queries on the grid; cells outside it and empty cells never yield a bubble.</summary>
public static class LevelUtils
{
    // The six neighbours in the order every query lists them; odd rows sit half a cell to the right.
    static readonly (int Row, int Column)[] evenRowNeighbours = { (-1, -1), (-1, 0), (0, -1), (0, 1), (1, -1), (1, 0) };
    static readonly (int Row, int Column)[] oddRowNeighbours = { (-1, 0), (-1, 1), (0, -1), (0, 1), (1, 0), (1, 1) };

    public static (int Row, int Column)[] NeighbourOffsets(int row) => row % 2 == 0 ? evenRowNeighbours : oddRowNeighbours;

    public static List<Bubble> GetNeighbours(Level level, Bubble bubble)
    {
        var neighbours = new List<Bubble>(6);
        AddNeighbours(level, bubble, neighbours);
        return neighbours;
    }

    /// <summary><see cref="GetNeighbours"/> added to a list the caller keeps.</summary>
    public static void AddNeighbours(Level level, Bubble bubble, List<Bubble> neighbours)
    {
        foreach (var (dr, dc) in NeighbourOffsets(bubble.Row))
        {
            var tile = level.GetTile(bubble.Row + dr, bubble.Column + dc);
            if (tile != null) neighbours.Add(tile);
        }
    }

    public static void AddNeighbour(Level level, List<Bubble> neighbours, int row, int column)
    {
        var tile = level.GetTile(row, column);
        if (tile != null && !neighbours.Contains(tile)) neighbours.Add(tile);
    }

    /// <summary>The bubble itself and its neighbours.</summary>
    public static List<Bubble> GetNeighboursInRadius(Level level, Bubble bubble)
    {
        var neighbours = new List<Bubble>(7);
        AddNeighbour(level, neighbours, bubble.Row, bubble.Column);
        foreach (var (dr, dc) in NeighbourOffsets(bubble.Row))
            AddNeighbour(level, neighbours, bubble.Row + dr, bubble.Column + dc);
        return neighbours;
    }

    /// <summary>Every bubble at most radius steps away through occupied cells, the bubble itself included.</summary>
    public static List<Bubble> GetNeighboursInRadius(Level level, Bubble bubble, int radius)
    {
        var result = GetNeighboursInRadius(level, bubble);
        for (int step = 1; step < radius; step++)
        {
            var collected = new List<Bubble>();
            foreach (var b in result) collected.AddRange(GetNeighboursInRadius(level, b));
            foreach (var b in collected)
                if (!result.Contains(b)) result.Add(b);
        }
        return result;
    }

    /// <summary>The bubbles on the cells exactly radius hex steps from the bubble's cell.</summary>
    public static List<Bubble> GetRing(Level level, Bubble bubble, int radius)
    {
        var ring = new List<Bubble>(Math.Max(1, 6 * radius));
        AddRing(level, bubble, radius, ring);
        return ring;
    }

    /// <summary><see cref="GetRing"/> added to a list the caller keeps.</summary>
    public static void AddRing(Level level, Bubble bubble, int radius, List<Bubble> ring)
    {
        if (radius == 0)
        {
            ring.Add(bubble);
            return;
        }
        int r0 = bubble.Row, c0 = bubble.Column;
        for (int i = 1; i <= radius; i++)
        {
            int floorHalf = i / 2, ceilHalf = (i + 1) / 2;
            bool even = r0 % 2 == 0;
            int left = c0 - radius + (even ? floorHalf : ceilHalf);
            int right = c0 + radius - (even ? ceilHalf : floorHalf);
            Visit(level, r0 - i, left, ring);
            Visit(level, r0 - i, right, ring);
            Visit(level, r0 + i, left, ring);
            Visit(level, r0 + i, right, ring);
            if (i < radius) continue;
            for (int column = left + 1; column < right; column++)
            {
                Visit(level, r0 + radius, column, ring);
                Visit(level, r0 - radius, column, ring);
            }
        }
        Visit(level, r0, c0 - radius, ring);
        Visit(level, r0, c0 + radius, ring);
    }

    static void Visit(Level level, int row, int column, List<Bubble> ring)
    {
        var tile = level.GetTile(row, column);
        if (tile != null) ring.Add(tile);
    }

    /// <summary>The connected group of one colour that holds the bubble; other kinds break the chain.</summary>
    public static List<ColorBubble> GetMatches(Level level, ColorBubble colorBubble)
    {
        var matches = new List<ColorBubble>();
        AddMatches(level, colorBubble, matches);
        return matches;
    }

    /// <summary><see cref="GetMatches"/> added to an empty list the caller keeps.</summary>
    public static void AddMatches(Level level, ColorBubble colorBubble, List<ColorBubble> matches)
    {
        GetMatchesRecursive(level, colorBubble, matches);
        if (!matches.Contains(colorBubble)) matches.Add(colorBubble);
    }

    public static void GetMatchesRecursive(Level level, ColorBubble colorBubble, List<ColorBubble> matchedBubbles)
    {
        // Runs for every shot, one level deeper per bubble of the group: each level lends its list back.
        var sameColour = ScratchLists<ColorBubble>.Rent();
        foreach (var (dr, dc) in NeighbourOffsets(colorBubble.Row))
            if (level.GetTile(colorBubble.Row + dr, colorBubble.Column + dc) is ColorBubble c && c.Type == colorBubble.Type) sameColour.Add(c);
        if (sameColour.Count > 0)
        {
            if (!matchedBubbles.Contains(colorBubble)) matchedBubbles.Add(colorBubble);
            foreach (var c in sameColour)
                if (!matchedBubbles.Contains(c)) GetMatchesRecursive(level, c, matchedBubbles);
        }
        ScratchLists<ColorBubble>.Return(sameColour);
    }

    [ThreadStatic] static HashSet<Bubble>? visited;
    [ThreadStatic] static Stack<Bubble>? pending;
    [ThreadStatic] static List<Bubble>? group;

    /// <summary>The groups that no longer hang from row 0, in the order of their first cell, each in search order.</summary>
    public static List<List<Bubble>> FindFloatingIslands(Level level)
    {
        var islands = new List<List<Bubble>>();
        // Runs after every shot: one set, stack and group serve the whole grid, and are kept for the next shot (per
        // thread, as a runtime is played on one).
        var processed = visited ??= new HashSet<Bubble>();
        var toVisit = pending ??= new Stack<Bubble>();
        var island = group ??= new List<Bubble>();
        processed.Clear();
        toVisit.Clear();
        foreach (var row in level.Tiles)
            foreach (var tile in row)
            {
                if (tile == null || !processed.Add(tile)) continue;
                island.Clear();
                bool anchored = false;
                toVisit.Push(tile);
                while (toVisit.Count > 0)
                {
                    var b = toVisit.Pop();
                    island.Add(b);
                    anchored |= b.Row == 0;
                    foreach (var (dr, dc) in NeighbourOffsets(b.Row))
                        if (level.GetTile(b.Row + dr, b.Column + dc) is { } neighbour && processed.Add(neighbour)) toVisit.Push(neighbour);
                }
                if (!anchored) islands.Add(new List<Bubble>(island));
            }
        // Holds no bubble past the shot, so a removed level is not kept alive by the thread.
        processed.Clear();
        island.Clear();
        return islands;
    }

    /// <summary>The free cells among the cell itself and its neighbours, rows just outside the grid included.</summary>
    public static List<EmptyTileInfo> GetEmptyNeighbours(Level level, int row, int column, ScreenLayoutInfo layoutInfo)
    {
        var empty = new List<EmptyTileInfo>(7);
        AddEmptyNeighbours(level, row, column, layoutInfo, empty);
        return empty;
    }

    /// <summary><see cref="GetEmptyNeighbours"/> added to a list the caller keeps.</summary>
    public static void AddEmptyNeighbours(Level level, int row, int column, ScreenLayoutInfo layoutInfo, List<EmptyTileInfo> empty)
    {
        AddIfEmpty(level, row, column, layoutInfo, empty);
        foreach (var (dr, dc) in NeighbourOffsets(row)) AddIfEmpty(level, row + dr, column + dc, layoutInfo, empty);
    }

    static void AddIfEmpty(Level level, int row, int column, ScreenLayoutInfo layoutInfo, List<EmptyTileInfo> empty)
    {
        if (level.GetTile(row, column) == null && level.IsValidTile(row, column)) empty.Add(GenerateEmptyTileInfo(layoutInfo, row, column));
    }

    public static EmptyTileInfo GenerateEmptyTileInfo(ScreenLayoutInfo layoutInfo, int row, int column)
        => new() { Row = row, Column = column, Position = CalculatePosition(layoutInfo, row, column) };

    /// <summary>The cell's world centre, with the grid centred on x 0 and shifted by the level's scroll.</summary>
    public static Vector2 CalculatePosition(ScreenLayoutInfo layoutInfo, int row, int column)
    {
        float w = layoutInfo.TileWidth, h = layoutInfo.TileHeight;
        float x = column * w * GameplayConstants.TileWidthMultiplier + (row % 2 == 0 ? 0 : w * 0.5f)
            - layoutInfo.TotalWidth * 0.5f + w * GameplayConstants.TileWidthMultiplier * 0.5f;
        var camera = Camera.Main;
        float pivotY = camera == null ? 0
            : camera.ScreenToWorldPoint(new Vector3(0, GameplayConstants.BottomPivotHeight * camera.PixelHeight, 0)).Y;
        float y = pivotY + layoutInfo.TotalHeight - row * h * GameplayConstants.TileHeightMultiplier
            + Game.Settings.GetFloat("scrolled_height");
        return new Vector2(x, y);
    }
}
