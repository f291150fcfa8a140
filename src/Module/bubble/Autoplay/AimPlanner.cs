using EcoArcade.Module.Bubbles.Model;
using EcoArcade.Module.Bubbles.Play;

namespace EcoArcade.Module.Bubbles.Autoplay;

/// <summary>
/// Tries aims across the launcher's cone, flies each one and weighs what it would do: groups popped, bubbles cut
/// loose, the level's goals, and above all whether every oil drop it frees can be caught, since one missed drop
/// loses the level and one destroyed on the grid spoils the win.
/// </summary>
public sealed class AimPlanner
{
    public const float AngleStep = 1f;
    public const float CollectorSpeed = move.KeyStep * 60f;
    public const float CatchReach = 0.5f;

    /// <summary>How far from the collector's middle a drop is still caught: half its box and a bubble's radius, less a margin.</summary>
    public const float EdgeReach = Art.CollectorArt.CatchBoxWidth / 2 + Art.BubbleArt.Radius - 0.05f;

    /// <summary>The collector's range of x; set before each plan.</summary>
    public float CollectorMinX, CollectorMaxX;

    readonly FlightSimulator flight = new();
    readonly ShotOutcome outcome = new();
    const int Offsets = 6;

    public void Prepare(Camera cam, float topY, float bubbleSpeed, float bubbleWidth, float contactDistance)
    {
        flight.LeftX = PlayField.LeftX(cam);
        flight.RightX = PlayField.RightX(cam);
        flight.TopY = topY;
        flight.StepLength = bubbleSpeed * Game.Time.FixedDeltaTime;
        flight.BubbleWidth = bubbleWidth;
        flight.ContactDistance = contactDistance;
    }

    /// <summary>The best aim for a bubble of <paramref name="color"/> (or the energy bubble when null).</summary>
    public AimChoice Best(GameLogic logic, Vector2 from, float maxAngle, ColorBubbleType? color, float collectorX, float collectorY)
    {
        var best = new AimChoice { Value = float.NegativeInfinity, OilX = float.NaN };
        outcome.Load(logic.level);
        flight.Load(logic.level);
        for (float angle = maxAngle + AngleStep / 2; angle < 180f - maxAngle; angle += AngleStep)
        {
            var choice = new AimChoice { Angle = angle, OilX = float.NaN };
            if (!Landing(logic, from, choice.Direction, out int row, out int column)) continue;
            if (color is { } c) outcome.LandColor(row, column, (int)c);
            else outcome.LandEnergy(row, column);
            choice.Value = Worth(logic, row, collectorX, collectorY, color == null, out choice.OilX);
            outcome.Undo();
            choice.Found = true;
            if (choice.Value > best.Value) best = choice;
        }
        return best;
    }

    bool Landing(GameLogic logic, Vector2 from, Vector2 direction, out int row, out int column)
    {
        row = column = -1;
        var touched = flight.Fly(from, direction, out var at, out bool top);
        int touchedRow, touchedColumn;
        if (touched != null) (touchedRow, touchedColumn) = (touched.Row, touched.Column);
        else if (top) (touchedRow, touchedColumn) = (0, NearestTopColumn(logic, at));
        else return false;
        var level = logic.level;
        float bestDistance = float.MaxValue;
        for (int k = -1; k < Offsets; k++)
        {
            var (r, c) = k < 0 ? (touchedRow, touchedColumn) : Neighbour(touchedRow, touchedColumn, k);
            if (r < 0 || level.GetTile(r, c) != null || !level.IsValidTile(r, c)) continue;
            float d = Vector2.Distance(CellCentre(logic, r, c), at);
            if (d < bestDistance) (bestDistance, row, column) = (d, r, c);
        }
        return row >= 0 && row < level.Tiles.Count + 1;
    }

    static (int Row, int Column) Neighbour(int row, int column, int k)
    {
        var (dr, dc) = LevelUtils.NeighbourOffsets(row)[k];
        return (row + dr, column + dc);
    }

    // Where the rules would put a landing bubble: the grid's laid-out cells, or a row below them one pitch down.
    static Vector2 CellCentre(GameLogic logic, int row, int column)
    {
        var positions = logic.tilePositions;
        if (row < positions.Count && column < positions[row].Count) return positions[row][column];
        var layout = new ScreenLayoutInfo { TileWidth = logic.tileWidth, TileHeight = logic.tileHeight, TotalWidth = logic.totalWidth, TotalHeight = logic.totalHeight };
        return LevelUtils.CalculatePosition(layout, row, column);
    }

    static int NearestTopColumn(GameLogic logic, Vector2 at)
    {
        int column = 0;
        float best = float.MaxValue;
        var top = logic.tilePositions[0];
        for (int c = 0; c < top.Count; c++)
        {
            float d = Vector2.Distance(top[c], at);
            if (d <= best) (best, column) = (d, c);
        }
        return column;
    }

    float Worth(GameLogic logic, int row, float collectorX, float collectorY, bool energy, out float oilX)
    {
        oilX = outcome.OilDrops.Count > 0 ? outcome.OilDrops[0].X : float.NaN;
        if (outcome.OilDestroyed > 0) return -50f * outcome.OilDestroyed;
        if (outcome.OilFallen > 0 && !Catchable(collectorX, collectorY, outcome.Popped)) return -100f;
        float value = outcome.Popped + 1.3f * outcome.Fallen + 4f * outcome.OilFallen - 0.5f * outcome.BadFallen;
        value += GoalBonus(logic);
        if (outcome.Popped == 0 && !energy) value += 0.3f * outcome.SameColourNeighbours;
        // Lower landings crowd the launcher; the height of a landing breaks ties.
        return value - 0.01f * row;
    }

    float GoalBonus(GameLogic logic)
    {
        float bonus = 0;
        foreach (var goal in logic.levelInfo.Goals)
        {
            if (goal.IsComplete(logic.GameState)) continue;
            int color = goal switch { CollectBubblesGoal g => (int)g.Type, CollectRandomBubblesGoal g => (int)g.ConcreteType, _ => -1 };
            if (color >= 0) bonus += 0.5f * outcome.PoppedByColor[color];
        }
        return bonus;
    }

    /// <summary>Can the collector, from where it stands, be under every freed drop as it passes? The drops all
    /// start together once the popped group has gone.</summary>
    bool Catchable(float collectorX, float collectorY, int popped)
    {
        var drops = outcome.OilDrops;
        drops.SortStable(d => -d.Y);
        float lead = 0.3f + popped * GameLogic.RingExplosionInterval;
        float x = collectorX, t = -lead;
        for (int i = drops.Count - 1; i >= 0; i--)
        {
            if (drops[i].X < CollectorMinX - EdgeReach || drops[i].X > CollectorMaxX + EdgeReach) return false;
            float arrive = FallTime(drops[i].Y - collectorY);
            float gap = MathF.Max(0, MathF.Abs(drops[i].X - x) - 2 * CatchReach);
            if (gap > CollectorSpeed * (arrive - t)) return false;
            (x, t) = (drops[i].X, arrive);
        }
        return true;
    }

    public static float FallTime(float height) => MathF.Sqrt(2 * MathF.Max(0, height) / (9.81f * GameplayConstants.FallingGravityMultiplier));
}
