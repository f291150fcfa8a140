namespace EcoArcade.Module.Match3;

/// <summary>Keeps the whole board and the HUD in view when the window changes shape mid-game. The board keeps its
/// columns; the camera, the backdrop and the HUD follow the new screen.</summary>
public sealed class GarbleReframe : Component
{
    public CameraScalar scalar;
    public Board board;
    public SpriteRenderer backdrop;
    public GarbleHud hud;
    public GarbleTemplates templates;

    /// <summary>The screen size the scene was laid out for.</summary>
    public int width, height;

    // Compared each frame rather than on every size event, so a window being dragged is re-framed once a frame.
    protected override void LateUpdate()
    {
        var screen = Game.Screen;
        if (screen.Width == width && screen.Height == height) return;
        (width, height) = (screen.Width, screen.Height);
        var layout = GarbleLayout.For(width, height, board.width);
        scalar.padding = layout.Padding;
        scalar.yOffset = layout.YOffset;
        scalar.aspectRatio = layout.Aspect;
        scalar.RepositionCamera(board.width - 1, board.height - 1);
        GarbleScene.FitBackdrop(backdrop, layout);
        hud.Place(layout);
        templates.StreakAt = new Vector2(0, layout.StreakY);
    }
}
