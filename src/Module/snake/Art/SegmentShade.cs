namespace EcoArcade.Module.Snake;

/// <summary>Every other place of the field gives the segment on it a shade darker, so the body reads as banded. The
/// bands lie on the field's places rather than on the segments: a step then changes how the head's and the tail's
/// places look, and no other.</summary>
public sealed class SegmentShade : Component
{
    public MeshRenderer body = null!;

    // Also on waking, so a segment that joins mid-frame shows its shade on its first drawn frame.
    protected override void OnEnable() => LateUpdate();

    protected override void LateUpdate()
    {
        var d = Transform.Position - SnukeSpace.HeadStart;
        int place = (int)MathF.Round(d.X / Metrics.SNACK_NODE) + (int)MathF.Round(d.Y / Metrics.SNACK_NODE);
        body.Color = (place & 1) == 0 ? SnakeArt.SnakeBand : SnakeArt.SnakeBody;
    }
}
