using EcoArcade.Module.Bubbles.Model;

namespace EcoArcade.Module.Bubbles.Autoplay;

/// <summary>Follows a shot the way the bubble flies it: straight on, one fixed step at a time, turning back where
/// its picture meets a side of the screen, until its collider touches a grid bubble or the top edge.</summary>
public sealed class FlightSimulator
{
    public const int MaxSteps = 600;

    public float LeftX, RightX, TopY, StepLength, BubbleWidth, ContactDistance;

    // The grid as it stands, row by row in the grid's order, so that a flight reads no transforms and skips the
    // rows out of reach; the order keeps the same bubble winning a tie as a scan of the whole grid would.
    // Sized for a full grid when the player is made, so that its first flights make nothing.
    readonly List<Bubble> bubbles = new(256);
    readonly List<Vector2> positions = new(256);
    readonly List<(int Start, int End, float MinY, float MaxY)> rows = new(32);

    /// <summary>Takes the grid's bubbles and where they stand; flights until the next call see that grid.</summary>
    public void Load(Level level)
    {
        bubbles.Clear();
        positions.Clear();
        rows.Clear();
        foreach (var row in level.Tiles)
        {
            int start = bubbles.Count;
            float minY = float.MaxValue, maxY = float.MinValue;
            foreach (var bubble in row)
            {
                if (bubble == null) continue;
                var q = bubble.Transform.Position;
                bubbles.Add(bubble);
                positions.Add(new Vector2(q.X, q.Y));
                minY = MathF.Min(minY, q.Y);
                maxY = MathF.Max(maxY, q.Y);
            }
            if (bubbles.Count > start) rows.Add((start, bubbles.Count, minY, maxY));
        }
    }

    /// <summary>The grid bubble touched (null for the top edge or no contact) and where the shot was then.</summary>
    public Bubble Fly(Vector2 start, Vector2 direction, out Vector2 at, out bool reachedTop)
    {
        var p = start;
        var d = Vector2.Normalize(direction);
        float reach2 = ContactDistance * ContactDistance;
        reachedTop = false;
        for (int step = 0; step < MaxSteps; step++)
        {
            p += d * StepLength;
            if (p.X - BubbleWidth / 2 <= LeftX || p.X + BubbleWidth / 2 >= RightX) d.X = -d.X;
            var touched = Nearest(p, reach2);
            if (touched != null)
            {
                at = p;
                return touched;
            }
            if (p.Y + ContactDistance / 2 >= TopY)
            {
                at = p;
                reachedTop = true;
                return null;
            }
        }
        at = p;
        return null;
    }

    Bubble Nearest(Vector2 p, float reach2)
    {
        Bubble best = null;
        float bestDistance = reach2;
        // A little beyond the contact distance, so rounding never skips a row that could hold the touch.
        float band = ContactDistance * 1.01f + 0.001f;
        for (int r = 0; r < rows.Count; r++)
        {
            var row = rows[r];
            if (row.MinY - p.Y > band || p.Y - row.MaxY > band) continue;
            for (int i = row.Start; i < row.End; i++)
            {
                var q = positions[i];
                float dx = q.X - p.X, dy = q.Y - p.Y, d2 = dx * dx + dy * dy;
                if (d2 <= bestDistance)
                {
                    bestDistance = d2;
                    best = bubbles[i];
                }
            }
        }
        return best;
    }
}
