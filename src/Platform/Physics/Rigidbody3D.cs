using EcoArcade.Platform.Objects;

namespace EcoArcade.Platform.Physics;

/// <summary>Marks a moving object whose volumes take part in contact checks. Objects are moved by their code.</summary>
public sealed class Rigidbody3D : Component
{
    public bool IsKinematic = true;
}
