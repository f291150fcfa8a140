/*
 * Steer scans the pooled collectables each frame, turns what it finds into one target x, and
 * presses at most one arrow key towards it. The caller writes RestX, used when nothing is falling
 * nearby, and reads OilFalling after Steer to know whether to hold its fire.
 */
using EcoArcade.Module.Bubbles.Model;
using EcoArcade.Module.Bubbles.Play;

namespace EcoArcade.Module.Bubbles.Autoplay;

/// <summary>
/// Runs the collector with the arrow keys: under the next oil drop to come down (leaning toward the one after it),
/// out from under fish and silicon when no oil is falling, and otherwise to where the planned shot will free oil.
/// </summary>
public sealed class CollectorPilot
{
    /// <summary>
    /// Within this distance of the target no key is pressed, which keeps the collector from
    /// jittering around it.
    /// </summary>
    public const float Deadband = 0.12f;
    public const float DodgeReach = 1.1f;

    readonly InputInjector keys;
    readonly move collector;
    readonly ObjectPool[] collectables;

    public float RestX;

    public CollectorPilot(InputInjector keys, move collector, BubblePool pool)
    {
        this.keys = keys;
        this.collector = collector;
        collectables = pool.CollectableBubblePools.ToArray();
    }

    public bool OilFalling { get; private set; }

    public void Steer()
    {
        var kiro = collector.Kiro.Transform.Position;
        Falling next = null, afterNext = null, bad = null;
        foreach (var pool in collectables)
        {
            var children = pool.Transform.Children;
            for (int i = 0; i < children.Count; i++)
            {
                var child = children[i];
                var drop = child.GameObject.GetComponent<Falling>();
                if (drop == null || !drop.falling || drop.Collected || !child.GameObject.ActiveSelf) continue;
                var p = child.Position;
                if (p.Y < kiro.Y - 0.4f) continue;
                if (!child.GameObject.Name.Contains("Oil"))
                {
                    if (MathF.Abs(p.X - kiro.X) < DodgeReach && (bad == null || p.Y < bad.Transform.Position.Y)) bad = drop;
                    continue;
                }
                // Keeps the two lowest oil drops in one pass. Heights 5, 3, 4 give next 5, then
                // next 3 with afterNext 5, then afterNext 4.
                if (next == null || p.Y < next.Transform.Position.Y) (afterNext, next) = (next, drop);
                else if (afterNext == null || p.Y < afterNext.Transform.Position.Y) afterNext = drop;
            }
        }
        OilFalling = next != null;
        float target;
        if (next != null)
        {
            float x = next.Transform.Position.X;
            // The lean is capped at the catch reach, so moving towards the second drop does not
            // give up the first.
            target = afterNext == null ? x : x + Math.Clamp(afterNext.Transform.Position.X - x, -AimPlanner.CatchReach, AimPlanner.CatchReach);
        }
        else if (bad != null)
        {
            float bx = bad.Transform.Position.X;
            // Leaves on the side the collector is already on. With bad at 1.0 and the collector at
            // 1.3 the target is 2.1.
            target = bx + (kiro.X >= bx ? DodgeReach : -DodgeReach);
            // A target beyond the stage edge is mirrored to the other side of the drop: 2.1 on a
            // stage reaching to 2.0 becomes -0.1.
            if (MathF.Abs(target) > collector.stageDimensions.X) target = bx - (target - bx);
        }
        else target = RestX;
        if (target < kiro.X - Deadband) keys.PressKey(Key.Left);
        else if (target > kiro.X + Deadband) keys.PressKey(Key.Right);
    }
}
