namespace EcoArcade.Module.Match3;

/// <summary>
/// Where the match-three board and its HUD sit on a portrait screen of any shape: the board fills the width (with
/// a little margin) and leaves a strip at the top for the clock and the score; on a screen taller than that needs,
/// the board sits in the middle of the room under the strip. The camera's padding and lift are chosen so that the
/// camera scaler's own rule lands on this view.
/// </summary>
public readonly record struct GarbleLayout(int Width, int Height, float Aspect, float Padding, float YOffset,
    float HalfHeight, Vector2 CameraAt, float CanvasHeight)
{
    public const int Rows = 9;
    const float BottomMargin = 0.6f, SideMargin = 0.3f, FrameMargin = 0.2f;
    /// <summary>Canvas units the HUD needs above the board.</summary>
    public const float HudHeight = 400f;

    /// <summary>The view for a screen; <paramref name="columns"/> keeps a board that already exists at its width.</summary>
    public static GarbleLayout For(int screenWidth, int screenHeight, int? columns = null)
    {
        float aspect = screenWidth / (float)Math.Max(1, screenHeight);
        int w = columns ?? Board.ColumnsFor(aspect), h = Rows;
        float scale = MathF.Min(screenWidth / 1080f, screenHeight / 1920f);
        float canvasHeight = screenHeight / MathF.Max(scale, 1e-6f);
        float hudShare = MathF.Min(0.5f, HudHeight / canvasHeight);
        float needed = h + BottomMargin + FrameMargin;
        float view = MathF.Max(needed / (1 - hudShare), (w + 2 * SideMargin) / aspect);
        float half = view / 2;
        float padding = w < h ? half - h / 2 : half * aspect - w / 2;
        float spare = view * (1 - hudShare) - needed;
        float cameraY = -0.5f - BottomMargin - spare / 2 + half;
        return new GarbleLayout(w, h, aspect, padding, cameraY - (h - 1) / 2f, half, new Vector2((w - 1) / 2f, cameraY), canvasHeight);
    }

    public float CanvasTop => CanvasHeight / 2;
    public float CanvasWidth => CanvasHeight * Aspect;
    /// <summary>The canvas height of the board frame's top edge.</summary>
    public float BoardTop => CanvasY(Height - 0.5f + FrameMargin);

    /// <summary>The canvas height where a streak label shows, over the upper part of the board.</summary>
    public float StreakY => CanvasY(Height - 2.6f);

    /// <summary>The canvas height of a world height on this view.</summary>
    public float CanvasY(float worldY) => (worldY - CameraAt.Y) / HalfHeight * CanvasHeight / 2;

    public Vector2 ViewSize => new(2 * HalfHeight * Aspect, 2 * HalfHeight);
}
