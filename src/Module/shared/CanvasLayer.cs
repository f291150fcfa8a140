namespace EcoArcade.Module.Shared;

/// <summary>Keeps a world object in step with a canvas: one of its units covers one canvas unit on the screen and
/// its origin sits under the canvas centre, so world decorations are laid out with the screen's own numbers.</summary>
public sealed class CanvasLayer : Component
{
    public Canvas canvas;

    protected override void Start() => Fit();

    protected override void Update() => Fit();

    void Fit()
    {
        var cam = Camera.Main;
        if (canvas == null || cam == null || Game.Screen.Height <= 0) return;
        float k = canvas.ScaleFactor * cam.OrthographicSize * 2 / Game.Screen.Height;
        Transform.LocalScale = new Vector3(k, k, 1);
        var p = cam.Transform.Position;
        Transform.Position = new Vector3(p.X, p.Y, 0);
    }
}
