namespace EcoArcade.Module.Snake;

/// <summary>A flat patch of shade that stays on the lawn under the object it belongs to, however that object
/// turns: two see-through discs, the smaller one darker, so the edge fades instead of ending in a line.</summary>
public sealed class BlobShadow : Component
{
    // Just above the lawn's lighter stripes, which lie 0.143 behind the play plane.
    public const float GroundZ = SnukeSpace.PlaneZ + 0.139f;
    static readonly Quaternion Flat = EulerMath.FromEuler(90, 0, 0);
    // The light comes from the upper left of the screen.
    static readonly Vector2 Offset = new(0.05f, -0.06f);

    internal static void Under(GameObject owner, float diameter) => Under(owner, diameter, SnakeArt.ShadeOuter);

    /// <param name="rim">The paler disc's colour: a tint there makes the patch a glow round a shadow.</param>
    internal static void Under(GameObject owner, float diameter, Color rim)
    {
        var shadow = new GameObject("Shadow", owner);
        shadow.Transform.LocalScale = new Vector3(diameter, 0.002f, diameter);
        Disc(shadow, 1f, 0, rim);
        Disc(shadow, 0.68f, -0.5f, SnakeArt.ShadeInner);
        shadow.AddComponent<BlobShadow>();
    }

    static void Disc(GameObject shadow, float size, float lift, Color color)
    {
        // The darker disc lies a hair nearer the camera, so it never fights the paler one for the same depth.
        var disc = new GameObject("Disc", shadow, new Vector3(0, lift, 0));
        disc.Transform.LocalScale = new Vector3(size, 1, size);
        disc.AddComponent<MeshRenderer>(r => { r.Mesh = PrimitiveMesh.Cylinder; r.Color = color; r.Unlit = true; });
    }

    // Also on waking, so a pickup that appears mid-frame shows its shadow in place on its first drawn frame.
    protected override void OnEnable() => LateUpdate();

    protected override void LateUpdate()
    {
        var p = Transform.Parent!.Position;
        Transform.Position = new Vector3(p.X + Offset.X, p.Y + Offset.Y, GroundZ);
        Transform.Rotation = Flat;
    }
}
