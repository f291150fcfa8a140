namespace EcoArcade.Module.Snake;

/// <summary>Every other segment of the body is a shade darker, so the body reads as banded. The shade follows the
/// segment's place in the body, found once each time the segment joins it.</summary>
public sealed class SegmentShade : Component
{
    public MeshRenderer body = null!;
    bool placed;

    protected override void OnEnable() => placed = false;

    protected override void LateUpdate()
    {
        if (placed || PlayerController.instance is not { IsAlive: true } snake) return;
        int index = snake.nodes.IndexOf(Transform);
        if (index < 0) return;
        placed = true;
        body.Color = index % 2 == 0 ? SnakeArt.SnakeBand : SnakeArt.SnakeBody;
    }
}
