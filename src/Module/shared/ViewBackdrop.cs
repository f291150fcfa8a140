namespace EcoArcade.Module.Shared;

/// <summary>Fits a world background sprite to the main camera's whole view: stretched, as a full-screen canvas image
/// would be (so world decorations can move in front of it and under the texts), or at its full height with its
/// proportions kept, drawn wider only for a view wider than it; either way no window shape shows bare bands.</summary>
public sealed class ViewBackdrop : Component
{
    public SpriteRenderer background;
    public bool keepProportions;

    protected override void Start() => Fit();

    // Windows are resized and phones turned at any moment.
    protected override void Update() => Fit();

    void Fit()
    {
        var cam = Camera.Main;
        if (background?.Sprite == null || cam == null) return;
        float h = cam.OrthographicSize * 2, w = h * Game.Screen.Aspect;
        var size = background.Sprite.Size;
        float kx = w / size.X, ky = h / size.Y;
        // Its full height always shows (the ground stays at the foot of the view); a view wider than the picture
        // draws it wider rather than cutting its top and foot away.
        if (keepProportions) kx = MathF.Max(kx, ky);
        background.Transform.LocalScale = new Vector3(kx, ky, 1);
        var p = cam.Transform.Position;
        background.Transform.Position = new Vector3(p.X, p.Y, background.Transform.Position.Z);
    }
}
