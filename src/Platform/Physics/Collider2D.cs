using System.Numerics;
using EcoArcade.Platform.Objects;

namespace EcoArcade.Platform.Physics;

/// <summary>A 2-D shape in the x-y plane on its object's layer. Triggers report entries; solids only block rays.</summary>
public abstract class Collider2D : Component
{
    internal int id;
    // Where it stands in the world's list during a physics step.
    internal int slot;
    internal Rigidbody2D? body;
    public bool IsTrigger;
    public Vector2 Offset;

    public Vector2 WorldCenter
    {
        get
        {
            var p = Transform.TransformPoint(new Vector3(Offset, 0));
            return new Vector2(p.X, p.Y);
        }
    }

    public Rigidbody2D? AttachedBody => body;

    internal abstract bool Contains(Vector2 p);
    internal abstract (Vector2 Min, Vector2 Max) Bounds();
    /// <summary>Distance along a unit direction to the shape's edge, or NaN when the ray misses.</summary>
    internal abstract float RayDistance(Vector2 origin, Vector2 dir, out Vector2 normal);
    internal abstract bool Overlaps(Collider2D other);

    protected internal override void OnEnable()
    {
        body = GameObject.GetComponentInParent<Rigidbody2D>();
        Runtime.Physics2D.Add(this);
    }

    protected internal override void OnDisable() => Runtime.Physics2D.Remove(this);

    internal float ScaleX => MathF.Abs(Transform.LossyScale.X);
    internal float ScaleY => MathF.Abs(Transform.LossyScale.Y);
}
