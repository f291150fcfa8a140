namespace EcoArcade.Module.Snake;

/// <summary>The play camera waits under the title camera during the flight: while the title camera is drawing, the
/// play camera must not wipe its picture; once it is alone, it clears the screen itself.</summary>
public sealed class CameraClearing : Component
{
    public Camera coveredBy;

    Camera own;

    protected override void Awake() => own = GetComponent<Camera>();

    protected override void OnEnable() => LateUpdate();

    protected override void LateUpdate() => own.ClearBackground = coveredBy == null || !coveredBy.IsActiveAndEnabled;
}
