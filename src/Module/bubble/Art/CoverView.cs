namespace EcoArcade.Module.Bubbles.Art;

/// <summary>Scales a world background sprite so it covers the main camera's whole view, keeping its proportions,
/// so any window shape shows no bare bands.</summary>
public sealed class CoverView : Component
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
        float k = MathF.Max(w / size.X, h / size.Y);
        background.Transform.LocalScale = new Vector3(k, k, 1);
        var p = cam.Transform.Position;
        background.Transform.Position = new Vector3(p.X, p.Y, background.Transform.Position.Z);
    }
}
