/*
 * Settles a fired bubble into the grid and starts everything that follows from the landing. A hit
 * on another bubble enters through HandleMatches and a hit on the top through HandleTopRowMatches;
 * both end in Land with one chosen cell. Land writes the shot into level.Tiles at once, while the
 * picture is still moving, and the end of that move calls RunPostShootingLogic. The scroll runs on
 * its own path, after the shot's shake.
 */
using EcoArcade.Module.Bubbles.Model;
using EcoArcade.Module.Bubbles.Play;

namespace EcoArcade.Module.Bubbles.Play;

public partial class GameLogic
{
    public const float LandingMoveDuration = 0.05f;

    /// <summary>
    /// Records both bubbles for the steps that run after the move. A top hit skips this overload,
    /// so it leaves lastTouchedBubble unset for that shot.
    /// </summary>
    public void HandleMatches(Bubble shotColorBubble, Bubble touchedBubble)
    {
        lastShotBubble = shotColorBubble;
        lastTouchedBubble = touchedBubble;
        HandleMatches(shotColorBubble, touchedBubble.Row, touchedBubble.Column);
    }

    public void HandleMatches(Bubble shotColorBubble, int touchedRow, int touchedColumn)
    {
        var position = Flat(shotColorBubble.Transform.Position);
        var empty = ScratchLists<EmptyTileInfo>.Rent();
        LevelUtils.AddEmptyNeighbours(level, touchedRow, touchedColumn, LayoutInfo(), empty);
        var nearest = NearestCell(empty, position);
        // The chosen cell is held as a value, so the scratch list can go back before Land uses it.
        ScratchLists<EmptyTileInfo>.Return(empty);
        Land(shotColorBubble, nearest ?? NearestFreeCell(position));
    }

    public void HandleTopRowMatches(Bubble bubble)
    {
        bubble.ForceStop();
        // Read only once the landing move has ended, to choose the booster's touched bubble and
        // the place of the effect.
        didBubbleCollideWithTop = true;
        var position = Flat(bubble.Transform.Position);
        int column = 0;
        float best = float.MaxValue;
        var topRow = tilePositions[0];
        for (int c = 0; c < topRow.Count; c++)
        {
            float distance = Vector2.Distance(topRow[c], position);
            // An equal distance also wins, so the later of two equally near columns is taken.
            if (distance <= best)
            {
                best = distance;
                column = c;
            }
        }
        HandleMatches(bubble, 0, column);
    }

    ScreenLayoutInfo LayoutInfo() => new()
    {
        TileWidth = tileWidth, TileHeight = tileHeight, TotalWidth = totalWidth, TotalHeight = totalHeight,
    };

    /// <summary>
    /// Gives null when the list is empty or holds only negative rows. The strict comparison keeps
    /// the first of equally near cells, so the order of the list decides ties.
    /// </summary>
    static EmptyTileInfo? NearestCell(List<EmptyTileInfo> cells, Vector2 position)
    {
        EmptyTileInfo? best = null;
        float bestDistance = float.MaxValue;
        foreach (var cell in cells)
        {
            // Row -1 lies above the grid, and Land would index level.Tiles with it.
            if (cell.Row < 0) continue;
            float distance = Vector2.Distance(cell.Position, position);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = cell;
            }
        }
        return best;
    }

    /// <summary>A shot whose touched bubble has no free cell around it still lands: in the nearest free cell of the
    /// grid, or in a new row below a full one, so the turn ends and the input is released.</summary>
    EmptyTileInfo NearestFreeCell(Vector2 position)
    {
        var layout = LayoutInfo();
        var free = new List<EmptyTileInfo>();
        for (int r = 0; r < level.Tiles.Count; r++)
            for (int c = 0; c < level.Tiles[r].Count; c++)
                if (level.IsValidTile(r, c) && level.Tiles[r][c] == null)
                    free.Add(LevelUtils.GenerateEmptyTileInfo(layout, r, c));
        if (free.Count == 0)
        {
            // Tiles.Count is the index just past the last row: with rows 0 to 9 the candidates get
            // row 10. IsValidTile must accept at least column 0 there, or Value below throws.
            int below = level.Tiles.Count;
            for (int c = 0; level.IsValidTile(below, c); c++) free.Add(LevelUtils.GenerateEmptyTileInfo(layout, below, c));
        }
        Game.Log.Debug($"no free cell next to the touched bubble; the shot lands in the nearest free cell");
        return NearestCell(free, position).Value;
    }

    void Land(Bubble shot, EmptyTileInfo cell)
    {
        var target = new Vector3(cell.Position, shot.Transform.Position.Z);
        Tweens.Move(shot.Transform, target, LandingMoveDuration).OnComplete(() => RunPostShootingLogic(shot));

        // The row must exist before the write on the next line: with 10 rows, a cell in row 10
        // adds one first.
        if (cell.Row >= level.Rows) level.AddBottomRow();
        level.Tiles[cell.Row][cell.Column] = shot;
        // Set before the shakes, because MoveNeighbours compares columns with the shot's.
        shot.Row = cell.Row;
        shot.Column = cell.Column;

        // Two rows above and two below are nudged, the outer ones by FarStrength. MoveNeighbours
        // ignores rows outside the grid, so a landing in row 0 may pass -2 and -1.
        ImpactShake.MoveNeighbours(level, shot, cell.Row - 2, ImpactShake.FarStrength);
        ImpactShake.MoveNeighbours(level, shot, cell.Row - 1, GameplayConstants.BubbleHitStrength);
        ImpactShake.MoveNeighbours(level, shot, cell.Row + 1, GameplayConstants.BubbleHitStrength);
        ImpactShake.MoveNeighbours(level, shot, cell.Row + 2, ImpactShake.FarStrength);

        var dir = playerBubbles.LastShotDir;
        var shake = ImpactShake.ShakeBubble(shot, new Vector2(dir.X, dir.Y), GameplayConstants.BubbleHitStrength);
        // One scroll per landing: after the shake, or at once when the shot has no picture to
        // shake.
        if (shake is { } sequence) sequence.OnComplete(gameScroll.PerformScroll);
        else gameScroll.PerformScroll();
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
