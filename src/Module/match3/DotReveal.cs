namespace EcoArcade.Module.Match3;

/// <summary>A dot dropping in shows only once it crosses the board's top edge, fading in over the top cell, so that
/// dots above the board never draw over its frame or the HUD.</summary>
public sealed class DotReveal : Component
{
    /// <summary>The board's rows; the top edge is half a cell above the top row.</summary>
    public int rows = GarbleLayout.Rows;

    SpriteRenderer own;
    bool shown;

    protected override void Awake() => own = GetComponent<SpriteRenderer>();

    protected override void OnEnable()
    {
        shown = false;
        own.Color = own.Color with { A = 1 };
    }

    protected override void LateUpdate()
    {
        float y = Transform.Position.Y, visibleFrom = rows - 0.4f, wholeFrom = rows - 1f;
        if (shown && y <= wholeFrom) return;
        float alpha = Math.Clamp((visibleFrom - y) / (visibleFrom - wholeFrom), 0, 1);
        shown = alpha >= 1;
        own.Color = own.Color with { A = alpha };
    }
}
