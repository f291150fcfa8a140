namespace EcoArcade.Module.Shared;

/// <summary>Stretches a world sprite over all of the main camera's view, as a full-screen canvas image would be,
/// so world decorations can move in front of a screen's background and under its texts.</summary>
public sealed class ViewBackdrop : Component
{
    public SpriteRenderer background;

    protected override void Start() => Fit();

    // Windows are resized and phones turned at any moment.
    protected override void Update() => Fit();

    void Fit()
    {
        var cam = Camera.Main;
        if (background?.Sprite == null || cam == null) return;
        float h = cam.OrthographicSize * 2, w = h * Game.Screen.Aspect;
        var size = background.Sprite.Size;
        background.Transform.LocalScale = new Vector3(w / size.X, h / size.Y, 1);
        var p = cam.Transform.Position;
        background.Transform.Position = new Vector3(p.X, p.Y, background.Transform.Position.Z);
    }
}
