namespace EcoArcade.Module.Snake;

/// <summary>Keeps the whole field in sight on any window: on a screen narrower than the one the view was framed
/// for, the camera's vertical angle opens until it sees as far to the sides as it did there.</summary>
public sealed class FieldInView : Component
{
    public const float FramedAspect = 16f / 9f;
    public float baseFieldOfView = 45f;

    Camera view;

    protected override void Awake() => view = GetComponent<Camera>();

    protected override void LateUpdate() => view.FieldOfView = FieldOfViewFor(baseFieldOfView, view.Aspect);

    public static float FieldOfViewFor(float framed, float aspect)
    {
        if (aspect >= FramedAspect) return framed;
        float half = MathF.Tan(framed * EulerMath.Deg2Rad / 2) * FramedAspect / MathF.Max(aspect, 0.05f);
        return 2 * MathF.Atan(half) / EulerMath.Deg2Rad;
    }
}
