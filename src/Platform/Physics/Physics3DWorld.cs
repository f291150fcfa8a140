/*
 * Finds which 3-D volumes newly touch at each step and tells the components on both objects. Step
 * resolves each volume's body, takes its world bounds, tests the pairs that include a body, and
 * passes touching ones to ContactPairs, whose Entered list then drives Notify. The point and box
 * queries walk the same collider list directly and read no result of a step.
 */
using System.Numerics;

namespace EcoArcade.Platform.Physics;

/// <summary>3-D volumes: trigger entries and contact beginnings found after each physics step, and point queries.</summary>
public sealed class Physics3DWorld
{
    readonly Runtime runtime;
    readonly List<Collider3D> colliders = new();
    readonly ContactPairs<Collider3D> pairs = new();
    /// <summary>
    /// Parallel to colliders: entry i holds the bounds of collider i, rebuilt in Step before the
    /// pair loop reads it.
    /// </summary>
    readonly List<(Vector3 Min, Vector3 Max)> bounds = new();

    internal Physics3DWorld(Runtime runtime) => this.runtime = runtime;

    public int ColliderCount => colliders.Count;

    internal void Add(Collider3D c)
    {
        // An id of 0 means none was given yet, so a volume that is removed and added again keeps
        // its first id.
        if (c.id == 0) c.id = pairs.NewId();
        if (!colliders.Contains(c)) colliders.Add(c);
    }

    internal void Remove(Collider3D c) => colliders.Remove(c);

    // Every step, because a volume moved under another parent changes body without being re-enabled.
    void RefreshBodies()
    {
        // A body that is disabled or inactive counts as none, so its volumes are then treated as
        // having no body.
        foreach (var c in colliders)
            c.body = c.GameObject.GetComponentInParent<Rigidbody3D>() is { IsActiveAndEnabled: true } rb ? rb : null;
    }

    internal void Step()
    {
        RefreshBodies();
        pairs.BeginStep();
        bounds.Clear();
        foreach (var c in colliders) bounds.Add(c.Bounds());
        for (int i = 0; i < colliders.Count; i++)
        {
            var a = colliders[i];
            // A pair starts from a volume with a body, so two volumes without one are not tested
            // against each other.
            if (a.body == null) continue;
            var (amin, amax) = bounds[i];
            for (int j = 0; j < colliders.Count; j++)
            {
                var b = colliders[j];
                // The inner loop starts at 0 because a volume without a body may sit before a in
                // the list. Two volumes with bodies meet from both sides, and j < i drops the
                // repeat: with indices 1 and 3, (1, 3) is tested and (3, 1) skipped. Volumes of
                // the same body do not touch each other.
                if (i == j || (b.body != null && j < i) || b.body == a.body) continue;
                var (bmin, bmax) = bounds[j];
                if (amin.X > bmax.X || bmin.X > amax.X || amin.Y > bmax.Y || bmin.Y > amax.Y || amin.Z > bmax.Z || bmin.Z > amax.Z) continue;
                if (!Overlap(a, b)) continue;
                pairs.Touch(a.id, b.id, a, b);
            }
        }
        pairs.EndStep();
        foreach (var (a, b) in pairs.Entered)
        {
            bool trigger = a.IsTrigger || b.IsTrigger;
            if (a.IsActiveAndEnabled && b.IsActiveAndEnabled) Notify(a, b, trigger);
            // Checked again because the first Notify runs component code that may have disabled
            // either side.
            if (a.IsActiveAndEnabled && b.IsActiveAndEnabled) Notify(b, a, trigger);
        }
        pairs.Entered.Clear();
    }

    void Notify(Collider3D self, Collider3D other, bool trigger)
    {
        // Walks a copy, so a handler can add or remove components without breaking the loop.
        foreach (var comp in self.GameObject.Components.ToArray())
        {
            if (!comp.IsActiveAndEnabled) continue;
            if (trigger) runtime.Guard(comp, c => c.OnTriggerEnter(other));
            else runtime.Guard(comp, c => c.OnCollisionEnter(other));
        }
    }

    /// <summary>Whether any enabled volume, trigger or solid, contains the point (radius 0).</summary>
    public bool CheckPoint(Vector3 point) => OverlapPoint(point) != null;

    public Collider3D? OverlapPoint(Vector3 point)
    {
        // Returns the first hit in list order, not the nearest.
        foreach (var c in colliders) if (c.ContainsPoint(point)) return c;
        return null;
    }

    /// <summary>Whether any enabled volume, trigger or solid, touches an upright box (a whole volume, where a point
    /// test would miss one that only grazes it).</summary>
    public bool CheckBox(Vector3 center, Vector3 halfExtents)
    {
        // The upright box gets the world axes as its own, so BoxBox can take it like a turned one.
        var box = (center, halfExtents, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
        foreach (var c in colliders)
        {
            // For a sphere, clamping its centre to the box gives the nearest box point. With a box
            // reaching x = 1 and a sphere of radius 2 at x = 3, the squared distance is 4 and 4 <=
            // 4 touches.
            bool touches = c switch
            {
                BoxCollider3D b => BoxBox(b.World(), box),
                SphereCollider3D sp => Vector3.DistanceSquared(Vector3.Clamp(sp.WorldCenter, center - halfExtents, center + halfExtents), sp.WorldCenter)
                    <= sp.WorldRadius * sp.WorldRadius,
                _ => false,
            };
            if (touches) return true;
        }
        return false;
    }

    static bool Overlap(Collider3D a, Collider3D b)
    {
        switch (a, b)
        {
            case (SphereCollider3D s, SphereCollider3D t):
                return Vector3.DistanceSquared(s.WorldCenter, t.WorldCenter) <= MathF.Pow(s.WorldRadius + t.WorldRadius, 2);
            case (SphereCollider3D s, BoxCollider3D box): return SphereBox(s, box);
            case (BoxCollider3D box, SphereCollider3D s): return SphereBox(s, box);
            case (BoxCollider3D p, BoxCollider3D q): return BoxBox(p.World(), q.World());
            default: return false;
        }
    }

    static bool SphereBox(SphereCollider3D s, BoxCollider3D b)
    {
        var c = s.WorldCenter;
        return Vector3.DistanceSquared(b.ClosestPoint(c), c) <= s.WorldRadius * s.WorldRadius;
    }

    /// <summary>Separating-axis test of two turned boxes.</summary>
    static bool BoxBox((Vector3 Center, Vector3 Half, Vector3 X, Vector3 Y, Vector3 Z) a,
        (Vector3 Center, Vector3 Half, Vector3 X, Vector3 Y, Vector3 Z) b)
    {
        // Room for three face axes from each box and nine edge cross products.
        Span<Vector3> axes = stackalloc Vector3[15];
        axes[0] = a.X; axes[1] = a.Y; axes[2] = a.Z; axes[3] = b.X; axes[4] = b.Y; axes[5] = b.Z;
        int n = 6;
        Span<Vector3> aa = [a.X, a.Y, a.Z];
        Span<Vector3> bb = [b.X, b.Y, b.Z];
        foreach (var u in aa)
        foreach (var v in bb)
        {
            var cr = Vector3.Cross(u, v);
            // Parallel edges give a cross product near zero that has no usable direction; the face
            // axes already cover that case.
            if (cr.LengthSquared() > 1e-8f) axes[n++] = Vector3.Normalize(cr);
        }
        var d = b.Center - a.Center;
        for (int i = 0; i < n; i++)
        {
            var ax = axes[i];
            float ra = a.Half.X * MathF.Abs(Vector3.Dot(a.X, ax)) + a.Half.Y * MathF.Abs(Vector3.Dot(a.Y, ax)) + a.Half.Z * MathF.Abs(Vector3.Dot(a.Z, ax));
            float rb = b.Half.X * MathF.Abs(Vector3.Dot(b.X, ax)) + b.Half.Y * MathF.Abs(Vector3.Dot(b.Y, ax)) + b.Half.Z * MathF.Abs(Vector3.Dot(b.Z, ax));
            // ra and rb are half the boxes' shadows on the axis. One axis with a gap proves them
            // apart; touching faces still overlap, as half sizes 1 and 1 with centres 2 apart give
            // 2 > 2, false.
            if (MathF.Abs(Vector3.Dot(d, ax)) > ra + rb) return false;
        }
        return true;
    }
}
