using EcoArcade.Module.Bubbles.Model;

namespace EcoArcade.Module.Bubbles.Play;

/// <summary>Puts the side walls, the top bound, the bottom edge and the launcher character at the edges of the
/// view once the level has framed the camera.</summary>
public sealed class PlayAreaEdges : Component
{
    public BoxCollider2D LeftWall, RightWall, Top, Bottom;
    public Transform Launcher;
    public Transform LauncherPivot;

    protected override void Start()
    {
        var cam = Camera.Main;
        var low = cam.ScreenToWorldPoint(Vector3.Zero);
        var high = cam.ScreenToWorldPoint(new Vector3(cam.PixelWidth, cam.PixelHeight, 0));
        float w = high.X - low.X, h = high.Y - low.Y, cy = (low.Y + high.Y) / 2;
        Place(LeftWall, new Vector2(PlayField.LeftX(cam) - 0.5f, cy), new Vector2(1, h * 3));
        Place(RightWall, new Vector2(PlayField.RightX(cam) + 0.5f, cy), new Vector2(1, h * 3));
        Place(Top, new Vector2(0, high.Y + 0.1f), new Vector2(w * 3, 0.4f));
        Place(Bottom, new Vector2(0, low.Y - 1f), new Vector2(w * 3, 1));
        if (Launcher != null && LauncherPivot != null)
        {
            var p = CanvasUtils.CanvasToWorldPoint(LauncherPivot);
            Launcher.Position = new Vector3(p.X, p.Y - 0.62f, 0);
        }
    }

    static void Place(BoxCollider2D box, Vector2 at, Vector2 size)
    {
        if (box == null) return;
        box.Transform.Position = new Vector3(at, 0);
        box.Size = size;
    }
}
