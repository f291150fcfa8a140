namespace EcoArcade.Module.Bubbles.Model;

/// <summary>The side edges of the play field: the view's, but never wider than a 9:16 screen frames it, so a squarer
/// or a landscape window shows the same field with room beside it rather than a shorter one.</summary>
public static class PlayField
{
    /// <summary>Height over width of the widest field.</summary>
    public const float TallestShape = 16f / 9f;

    public static float LeftX(Camera cam) => Edge(cam, cam.ScreenToWorldPoint(Vector3.Zero).X, -1);

    public static float RightX(Camera cam) => Edge(cam, cam.ScreenToWorldPoint(new Vector3(cam.PixelWidth, 0, 0)).X, 1);

    // The view's own edge whenever the screen is 9:16 or taller, to the last bit.
    static float Edge(Camera cam, float viewEdge, int side)
    {
        float centre = cam.Transform.Position.X, half = cam.OrthographicSize / TallestShape;
        return MathF.Abs(viewEdge - centre) > half + 1e-3f ? centre + side * half : viewEdge;
    }
}
