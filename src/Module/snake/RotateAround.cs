namespace EcoArcade.Module.Snake;

/// <summary>Turns the title camera rig slowly about its own z axis.</summary>
public sealed class RotateAround : Component
{
    public float speed = 2f;

    protected override void Update() => Transform.Rotate(Vector3.UnitZ, speed * Game.Time.DeltaTime);
}
