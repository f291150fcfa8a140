using System.Numerics;

namespace EcoArcade.Platform.Physics;

/// <summary>2-D colliders and bodies: body motion and trigger entries each physics step, ray and point queries.</summary>
public sealed class Physics2DWorld
{
    readonly Runtime runtime;
    readonly List<Collider2D> colliders = new();
    readonly List<Rigidbody2D> bodies = new();
    readonly ContactPairs<Collider2D> pairs = new();

    public Vector2 Gravity = new(0, -9.81f);

    internal Physics2DWorld(Runtime runtime) => this.runtime = runtime;

    public int ColliderCount => colliders.Count;

    internal void Add(Collider2D c)
    {
        if (c.id == 0) c.id = pairs.NewId();
        if (!colliders.Contains(c)) colliders.Add(c);
    }

    internal void Remove(Collider2D c) => colliders.Remove(c);
    internal void AddBody(Rigidbody2D b) { if (!bodies.Contains(b)) bodies.Add(b); RefreshBodies(); }
    internal void RemoveBody(Rigidbody2D b) { bodies.Remove(b); RefreshBodies(); }

    void RefreshBodies()
    {
        foreach (var c in colliders) c.body = c.GameObject.GetComponentInParent<Rigidbody2D>() is { IsActiveAndEnabled: true } rb ? rb : null;
    }

    internal void Step(float dt)
    {
        foreach (var b in bodies)
        {
            if (!b.Simulated) continue;
            if (!b.IsKinematic) b.Velocity += Gravity * b.GravityScale * dt;
            if (b.Velocity != Vector2.Zero) b.Transform.Position += new Vector3(b.Velocity * dt, 0);
        }
        FindEntries();
        foreach (var (a, b) in pairs.Entered)
        {
            if (a.IsActiveAndEnabled && b.IsActiveAndEnabled) Notify(a, b);
            if (a.IsActiveAndEnabled && b.IsActiveAndEnabled) Notify(b, a);
        }
        pairs.Entered.Clear();
    }

    void FindEntries()
    {
        pairs.BeginStep();
        for (int i = 0; i < colliders.Count; i++)
        {
            var a = colliders[i];
            if (a.body == null) continue;
            var (amin, amax) = a.Bounds();
            for (int j = 0; j < colliders.Count; j++)
            {
                var b = colliders[j];
                if (i == j || (b.body != null && j < i) || b.body == a.body) continue;
                if (!a.IsTrigger && !b.IsTrigger) continue;
                var (bmin, bmax) = b.Bounds();
                if (amin.X > bmax.X || bmin.X > amax.X || amin.Y > bmax.Y || bmin.Y > amax.Y) continue;
                if (!a.Overlaps(b)) continue;
                pairs.Touch(a.id, b.id, a, b);
            }
        }
        pairs.EndStep();
    }

    void Notify(Collider2D self, Collider2D other)
    {
        foreach (var comp in self.GameObject.Components.ToArray())
            if (comp.IsActiveAndEnabled) runtime.Guard(comp, c => c.OnTriggerEnter2D(other));
    }

    /// <summary>The nearest collider on the masked layers along a ray of unlimited length (or the distance given).
    /// A zero direction asks what is at the origin.</summary>
    public RaycastHit2D? Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = ~0)
    {
        if (direction.LengthSquared() < 1e-12f)
        {
            var at = OverlapPoint(origin, layerMask);
            return at == null ? null : new RaycastHit2D(at, origin, Vector2.Zero, 0);
        }
        var d = Vector2.Normalize(direction);
        RaycastHit2D? best = null;
        foreach (var c in colliders)
        {
            if ((layerMask & (1 << c.GameObject.Layer)) == 0) continue;
            float t = c.RayDistance(origin, d, out var n);
            if (float.IsNaN(t) || t > distance) continue;
            if (best == null || t < best.Value.Distance) best = new RaycastHit2D(c, origin + d * t, n, t);
        }
        return best;
    }

    public Collider2D? OverlapPoint(Vector2 point, int layerMask = ~0)
    {
        Collider2D? found = null;
        foreach (var c in colliders)
            if ((layerMask & (1 << c.GameObject.Layer)) != 0 && c.Contains(point)) found = c;
        return found;
    }
}
