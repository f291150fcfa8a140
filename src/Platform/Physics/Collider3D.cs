using System.Numerics;
using EcoArcade.Platform.Objects;

namespace EcoArcade.Platform.Physics;

/// <summary>A 3-D volume. Pairs are checked each physics step when at least one side belongs to a body
/// (the nearest <see cref="Rigidbody3D"/> on the object or above it) and the two are not of the same body: a
/// trigger on either side reports a trigger entry, two solids report a contact.</summary>
public abstract class Collider3D : Component
{
    internal int id;
    internal Rigidbody3D? body;
    public bool IsTrigger;
    public Vector3 Center;

    public Rigidbody3D? AttachedBody => body;

    internal abstract (Vector3 Min, Vector3 Max) Bounds();
    internal abstract bool ContainsPoint(Vector3 p);

    protected internal override void OnEnable() => Runtime.Physics3D.Add(this);

    protected internal override void OnDisable() => Runtime.Physics3D.Remove(this);
}
