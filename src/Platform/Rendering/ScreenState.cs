namespace EcoArcade.Platform.Rendering;

/// <summary>The screen the game sees. The game sets the orientation; the window (or the headless host) answers
/// with a size of that shape.</summary>
public sealed class ScreenState
{
    ScreenOrientation orientation = ScreenOrientation.Portrait;

    public int Width { get; private set; } = 450;
    public int Height { get; private set; } = 800;
    public float Aspect => Height == 0 ? 1 : Width / (float)Height;
    /// <summary>Usable area in pixels (x, y from bottom-left, width, height).</summary>
    public (float X, float Y, float Width, float Height) SafeArea => (0, 0, Width, Height);

    public event Action<ScreenOrientation>? OrientationChanged;
    public event Action? SizeChanged;

    /// <summary>When nothing answers orientation requests (headless), the size is turned to the new shape here.</summary>
    public bool AutoRotate { get; set; } = true;

    public ScreenOrientation Orientation
    {
        get => orientation;
        set
        {
            if (orientation == value) return;
            orientation = value;
            if (AutoRotate)
            {
                bool wantPortrait = value == ScreenOrientation.Portrait;
                if (wantPortrait != (Height >= Width)) SetSize(Height, Width);
            }
            OrientationChanged?.Invoke(value);
        }
    }

    public void SetSize(int width, int height)
    {
        if (width <= 0 || height <= 0 || (width == Width && height == Height)) return;
        Width = width;
        Height = height;
        SizeChanged?.Invoke();
    }
}
