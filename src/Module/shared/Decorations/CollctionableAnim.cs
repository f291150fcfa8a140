namespace EcoArcade.Module.Shared;

/// <summary>A pickup on show that spins about its own up axis, a degree a frame.</summary>
public sealed class CollctionableAnim : Component
{
    protected override void Update() => Transform.Rotate(Vector3.UnitY, 1);
}
