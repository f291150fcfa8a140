namespace EcoArcade.Module.Snake;

/// <summary>Where the snake's world sits: the play plane, the cameras and the surroundings, in world units.</summary>
internal static class SnukeSpace
{
    internal const float PlaneZ = 9.25f;
    internal const float SegmentHalf = 0.13f;
    internal static readonly Vector3 HeadStart = new(-0.9f, 0.16f, PlaneZ);
    internal static readonly Vector3 FieldCentre = new((WorldBorders.LeftBorder + WorldBorders.RightBorder) / 2, 0, PlaneZ);
    internal static readonly Vector3 PlayCamera = new(-0.9f, -3.4f, -1.9f);
    internal static readonly Vector3 TitleCamera = new(-0.9f, 0.16f, PlaneZ - 17f);
    internal const float MapScale = 22f;
    internal static readonly Vector3 MapPosition = new(FieldCentre.X, 0, PlaneZ + 0.6f);
    /// <summary>How far above the screen the HUD waits while the title shows.</summary>
    internal const float HudHidden = 320;

    /// <summary>Nothing comes nearer a camera than this or lies farther: a tight range keeps the depth test fine
    /// enough for the lawn's stripes.</summary>
    internal static void Clip(Camera camera) => (camera.NearClip, camera.FarClip) = (0.5f, 250f);
}
