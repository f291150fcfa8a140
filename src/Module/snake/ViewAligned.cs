namespace EcoArcade.Module.Snake;

/// <summary>Something made nearer the camera than the play plane (a floating label, an effect) is moved along the
/// main camera's line of sight, so it shows over the play-plane point it was made for.</summary>
public sealed class ViewAligned : Component
{
    public float planeZ = 9.25f;

    protected override void Awake()
    {
        var cam = Camera.Main;
        if (cam == null) return;
        var c = cam.Transform.Position;
        var p = Transform.Position;
        var onPlane = new Vector3(p.X, p.Y, planeZ);
        if (MathF.Abs(onPlane.Z - c.Z) < 1e-3f) return;
        Transform.Position = c + (onPlane - c) * ((p.Z - c.Z) / (onPlane.Z - c.Z));
    }
}
