using System.Numerics;
using EcoArcade.Platform.Objects;

namespace EcoArcade.Platform.Physics;

/// <summary>Moves its object by velocity each physics step; dynamic bodies also fall with gravity times the scale.
/// No solid collision response: contacts are reported through triggers.</summary>
public sealed class Rigidbody2D : Component
{
    public Vector2 Velocity;
    public float GravityScale = 1f;
    public bool IsKinematic;
    public bool Simulated = true;

    protected internal override void OnEnable() => Runtime.Physics2D.AddBody(this);
    protected internal override void OnDisable() => Runtime.Physics2D.RemoveBody(this);
}
