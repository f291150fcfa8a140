namespace EcoArcade.Module.Shared;

/// <summary>Stretches a full-screen image over whatever part of its canvas the window shows, so a screen taller
/// or wider than the layout's shape has no bare bands at its edges.</summary>
public sealed class FillVisibleArea : Component
{
    public Canvas canvas;
    public UIImage image;

    protected override void Start() => Fit();

    // Windows are resized and phones turned at any moment.
    protected override void Update() => Fit();

    void Fit()
    {
        if (canvas == null || image == null) return;
        var size = Vector2.Max(canvas.ReferenceResolution, canvas.VisibleSize);
        if (image.Size != size) image.Size = size;
    }
}
