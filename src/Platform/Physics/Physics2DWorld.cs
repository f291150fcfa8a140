using System.Numerics;
using EcoArcade.Platform.Objects;

namespace EcoArcade.Platform.Physics;

/// <summary>2-D colliders and bodies: body motion and trigger entries each physics step, ray and point queries.</summary>
public sealed class Physics2DWorld
{
    readonly Runtime runtime;
    readonly List<Collider2D> colliders = new(InitialColliders);
    readonly List<Rigidbody2D> bodies = new();
    readonly ContactPairs<Collider2D> pairs = new(capacity: 128);

    public Vector2 Gravity = new(0, -9.81f);

    internal Physics2DWorld(Runtime runtime)
    {
        this.runtime = runtime;
        enter = c => c.OnTriggerEnter2D(entering!);
    }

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

    // Boxes are worked out once a step (each costs a walk up the transforms) and swept along x in an order kept
    // from step to step, so a grid of bodies costs about its neighbours rather than every pair.
    // Sized for a full level from the start, so that play does not grow them.
    (Vector2 Min, Vector2 Max)[] boxes = new (Vector2, Vector2)[InitialColliders];
    int[] byMinX = new int[InitialColliders];
    const int InitialColliders = 128;
    int ordered; // how many of byMinX are a permutation of the colliders
    static readonly Comparison<(Collider2D A, Collider2D B)> FoundOrder =
        (p, q) => p.A.slot != q.A.slot ? p.A.slot.CompareTo(q.A.slot) : p.B.slot.CompareTo(q.B.slot);

    void FindEntries()
    {
        pairs.BeginStep();
        int n = colliders.Count;
        if (!colliders.Exists(c => c.body != null))
        {
            pairs.EndStep();
            return;
        }
        if (ordered != n)
        {
            if (boxes.Length < n) (boxes, byMinX) = (new (Vector2, Vector2)[2 * n], new int[2 * n]);
            for (int i = 0; i < n; i++) byMinX[i] = i;
            ordered = n;
        }
        for (int i = 0; i < n; i++)
        {
            colliders[i].slot = i;
            boxes[i] = colliders[i].Bounds();
        }
        SortByMinX();
        for (int k = 0; k < n; k++)
        {
            int i = byMinX[k];
            float maxX = boxes[i].Max.X;
            for (int m = k + 1; m < n && boxes[byMinX[m]].Min.X <= maxX; m++)
            {
                int j = byMinX[m];
                if (boxes[i].Min.Y > boxes[j].Max.Y || boxes[j].Min.Y > boxes[i].Max.Y) continue;
                // The pair is tested from its body, the earlier one in the list when both have one.
                var (a, b) = colliders[i].body != null && (colliders[j].body == null || i < j)
                    ? (colliders[i], colliders[j]) : (colliders[j], colliders[i]);
                if (a.body == null || b.body == a.body || (!a.IsTrigger && !b.IsTrigger)) continue;
                if (a.Overlaps(b)) pairs.Touch(a.id, b.id, a, b);
            }
        }
        // Entries are announced in list order, however the sweep met them.
        if (pairs.Entered.Count > 1) pairs.Entered.Sort(FoundOrder);
        pairs.EndStep();
    }

    // Insertion sort: colliders move little between steps, so the order is nearly right already.
    void SortByMinX()
    {
        for (int k = 1; k < ordered; k++)
        {
            int i = byMinX[k];
            float x = boxes[i].Min.X;
            int m = k - 1;
            for (; m >= 0 && boxes[byMinX[m]].Min.X > x; m--) byMinX[m + 1] = byMinX[m];
            byMinX[m + 1] = i;
        }
    }

    // One list and one hook for every entry: the handlers cannot start another step, so nothing nests.
    readonly List<Component> told = new();
    Collider2D? entering;
    readonly Action<Component> enter;

    void Notify(Collider2D self, Collider2D other)
    {
        told.Clear();
        told.AddRange(self.GameObject.Components);
        entering = other;
        foreach (var comp in told)
            if (comp.IsActiveAndEnabled) runtime.Guard(comp, enter);
        entering = null;
        told.Clear();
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
