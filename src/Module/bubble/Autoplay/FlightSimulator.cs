using EcoArcade.Module.Bubbles.Model;

namespace EcoArcade.Module.Bubbles.Autoplay;

/// <summary>Follows a shot the way the bubble flies it: straight on, one fixed step at a time, turning back where
/// its picture meets a side of the screen, until its collider touches a grid bubble or the top edge.</summary>
public sealed class FlightSimulator
{
    public const int MaxSteps = 600;

    public float LeftX, RightX, TopY, StepLength, BubbleWidth, ContactDistance;

    /// <summary>The grid bubble touched (null for the top edge or no contact) and where the shot was then.</summary>
    public Bubble Fly(Level level, Vector2 start, Vector2 direction, out Vector2 at, out bool reachedTop)
    {
        var p = start;
        var d = Vector2.Normalize(direction);
        float reach2 = ContactDistance * ContactDistance;
        reachedTop = false;
        for (int step = 0; step < MaxSteps; step++)
        {
            p += d * StepLength;
            if (p.X - BubbleWidth / 2 <= LeftX || p.X + BubbleWidth / 2 >= RightX) d.X = -d.X;
            var touched = Nearest(level, p, reach2);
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

    static Bubble Nearest(Level level, Vector2 p, float reach2)
    {
        Bubble best = null;
        float bestDistance = reach2;
        foreach (var row in level.Tiles)
            foreach (var bubble in row)
            {
                if (bubble == null) continue;
                var q = bubble.Transform.Position;
                float dx = q.X - p.X, dy = q.Y - p.Y, d2 = dx * dx + dy * dy;
                if (d2 <= bestDistance)
                {
                    bestDistance = d2;
                    best = bubble;
                }
            }
        return best;
    }
}
