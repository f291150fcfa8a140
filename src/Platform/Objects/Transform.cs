/*
 * Stores each object's placement relative to its parent and derives the world matrix, rotation and
 * scale from it on demand. Setters change only the local values and call Moved, which drops the
 * kept world values here and below; KnowWorld rebuilds them from the nearest ancestor that still
 * has them. World-space setters convert through the parent and then store local values. SetParent
 * keeps both sides of the link, Parent and ChildList, in step and refuses cycles, since the walks
 * up and down would not end in one.
 */
using System.Numerics;

namespace EcoArcade.Platform.Objects;

/// <summary>
/// Position, rotation and scale relative to the parent. Left-handed like the rest of the runtime: x right, y up,
/// z forward. Euler angles are degrees applied z, then x, then y.
/// </summary>
public sealed class Transform
{
    internal readonly List<Transform> ChildList = new();
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;

    // The world placement is worked out on first use and kept until this transform or an ancestor changes. One that
    // is not known has no known descendant, so a change stops walking down where it meets one.
    bool worldKnown;
    Matrix4x4 localToWorld;
    Quaternion rotation;
    Vector3 lossyScale;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public string Name => GameObject.Name;

    internal Transform(GameObject owner) => GameObject = owner;

    public Vector3 LocalPosition { get => localPosition; set { localPosition = value; Moved(); } }
    public Quaternion LocalRotation { get => localRotation; set { localRotation = Quaternion.Normalize(value); Moved(); } }
    public Vector3 LocalScale { get => localScale; set { localScale = value; Moved(); } }

    void Moved()
    {
        // Stopping here is sound only because KnowWorld makes the ancestors known before the
        // transform itself; code that sets worldKnown by another route would leave stale
        // descendants.
        if (!worldKnown) return;
        worldKnown = false;
        foreach (var child in ChildList) child.Moved();
    }

    void KnowWorld()
    {
        if (worldKnown) return;
        if (Parent == null) (localToWorld, rotation, lossyScale) = (LocalMatrix, localRotation, localScale);
        else
        {
            // Recurses up to the first known ancestor or the root, so the parent's three fields
            // are current when read below.
            Parent.KnowWorld();
            // Vectors are rows, so the local matrix comes first: a point goes through this
            // transform, then its parent.
            localToWorld = LocalMatrix * Parent.localToWorld;
            rotation = Quaternion.Normalize(Parent.rotation * localRotation);
            // A product per axis that ignores rotation: local scale (3, 1, 1) under (2, 1, 1)
            // gives (6, 1, 1) even if this object is turned. The matrix does take the turn into
            // account.
            lossyScale = localScale * Parent.lossyScale;
        }
        worldKnown = true;
    }

    public Vector3 LocalEulerAngles
    {
        get => EulerMath.ToEuler(localRotation);
        set
        {
            localRotation = EulerMath.FromEuler(value);
            Moved();
        }
    }

    public Vector3 EulerAngles
    {
        get => EulerMath.ToEuler(Rotation);
        set => Rotation = EulerMath.FromEuler(value);
    }

    public Vector3 Position
    {
        // Goes through the parent's matrix rather than this one's, so reading the position of an
        // object that keeps moving does not rebuild its own matrix.
        get => Parent == null ? localPosition : Vector3.Transform(localPosition, Parent.LocalToWorld);
        set
        {
            if (Parent == null) { LocalPosition = value; return; }
            Matrix4x4.Invert(Parent.LocalToWorld, out var inv);
            LocalPosition = Vector3.Transform(value, inv);
        }
    }

    public Quaternion Rotation
    {
        get
        {
            KnowWorld();
            return rotation;
        }
        set
        {
            // World rotation is parent times local, so the parent's inverse on the left leaves the
            // local part. The order matters, as quaternion products do not commute.
            localRotation = Parent == null ? Quaternion.Normalize(value) : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
            Moved();
        }
    }

    public Vector3 LossyScale
    {
        get
        {
            KnowWorld();
            return lossyScale;
        }
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) *
        Matrix4x4.CreateTranslation(localPosition);

    /// <summary>Row-vector matrix: Vector3.Transform(local point, LocalToWorld) gives the world point.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            KnowWorld();
            return localToWorld;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public int ChildCount => ChildList.Count;
    public Transform GetChild(int index) => ChildList[index];
    public IReadOnlyList<Transform> Children => ChildList;
    public int SiblingIndex => Parent == null ? 0 : Parent.ChildList.IndexOf(this);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(LocalToWorld, out var inv);
        return Vector3.Transform(world, inv);
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>Direct child by name, or a path "a/b".</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.ChildList) if (c.Name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        // Setting the same parent again returns early, so the place among the siblings does not
        // change.
        if (parent == Parent) return;
        // The walk starts at the new parent itself, so making a transform its own parent is
        // refused too, before anything has been changed.
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("a transform cannot be its own ancestor");
        // Read before the link changes, because these world values depend on the old parent.
        Vector3 pos = Position; Quaternion rot = Rotation; Vector3 scale = LossyScale;
        Parent?.ChildList.Remove(this);
        Parent = parent;
        parent?.ChildList.Add(this);
        // The local values are unchanged but now mean another place, so world values kept under
        // the old parent must go.
        Moved();
        if (worldPositionStays)
        {
            // These setters convert through the new parent, so they have to run after Parent is
            // assigned.
            Position = pos;
            Rotation = rot;
            var ps = parent?.LossyScale ?? Vector3.One;
            // World scale 6 under a parent of scale 2 becomes local scale 3.
            LocalScale = new Vector3(Safe(scale.X, ps.X), Safe(scale.Y, ps.Y), Safe(scale.Z, ps.Z));
        }
        GameObject.RefreshHierarchyActivation();
    }

    /// <summary>
    /// Under a parent scaled to zero on an axis no local scale gives the old size, so the value is
    /// kept undivided instead of becoming infinite or NaN.
    /// </summary>
    static float Safe(float a, float b) => b == 0 ? a : a / b;

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void Translate(Vector3 delta) => Position += delta;

    /// <summary>Turns about an axis given in local space.</summary>
    public void Rotate(Vector3 axis, float degrees)
        => LocalRotation = localRotation * Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * EulerMath.Deg2Rad);

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Vector3 worldTarget, Vector3 worldUp)
    {
        var forward = worldTarget - Position;
        // Within a millionth of a unit there is no usable direction, so the rotation stays as it
        // is.
        if (forward.LengthSquared() < 1e-12f) return;
        Rotation = EulerMath.LookRotation(forward, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    public override string ToString() => Name;
}
