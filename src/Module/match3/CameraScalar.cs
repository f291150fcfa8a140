namespace EcoArcade.Module.Match3;

/// <summary>Turns the screen to portrait and places the camera so the whole board is in view.</summary>
public sealed class CameraScalar : Component
{
    public Board board;
    public float cameraOffSet;
    public float aspectRatio = 0.625f;
    public float padding = 2f;
    public float yOffset = 1f;

    protected override void Start()
    {
        Game.Screen.Orientation = ScreenOrientation.Portrait;
        aspectRatio = Camera.Main?.Aspect ?? aspectRatio;
        board = Game.FindObjectOfType<Board>();
        if (board != null) RepositionCamera(board.width - 1, board.height - 1);
    }

    public void RepositionCamera(float x, float y)
    {
        Transform.Position = new Vector3(x / 2, y / 2 + yOffset, cameraOffSet);
        var cam = Camera.Main;
        if (cam != null) cam.OrthographicSize = OrthographicSizeFor(board.width, board.height, padding, aspectRatio);
    }

    /// <summary>Half the visible height: the rows decide on a board taller than wide, else the columns.</summary>
    public static float OrthographicSizeFor(int width, int height, float padding, float aspect)
        => width < height ? padding + height / 2 : (padding + width / 2) / aspect;
}
