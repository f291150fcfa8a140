using EcoArcade.Platform.Rendering;
using Raylib_cs;

namespace EcoArcade.Desktop.Window;

/// <summary>
/// The window: opened in the shape of the game's orientation (portrait puts the short side across), reshaped when
/// the game turns, kept on the monitor, resizable, F11 for fullscreen. The game's screen size follows the window.
/// </summary>
public sealed class GameWindow : IDisposable
{
    public const string Title = "EcoArcade";

    readonly int longSide, shortSide;
    ScreenState? screen;
    (int W, int H)? pendingShape;

    GameWindow(int longSide, int shortSide)
    {
        this.longSide = longSide;
        this.shortSide = shortSide;
    }

    /// <summary>Opens in portrait, the shape every playthrough starts in.</summary>
    /// <param name="displayOpen">A connection of ours to the display is open and stays open while the window opens,
    /// so the display need not be probed (see <see cref="DisplayProbe"/>).</param>
    /// <param name="withoutWindow">The run without a window, given why there is none; should the window fail to
    /// start it is run in place and the process ends with its exit code.</param>
    /// <returns>Null when no window can be opened, with the reason.</returns>
    public static GameWindow? Open(int longSide, int shortSide, bool displayOpen, Func<string, int> withoutWindow, out string? whyNot)
    {
        whyNot = null;
        using var probe = displayOpen ? null : DisplayProbe.Connect(out whyNot);
        if (!displayOpen && probe == null) return null;
        var window = new GameWindow(longSide, shortSide);
        var (w, h) = window.Shape(ScreenOrientation.Portrait);
        // Vertical sync where the display has it; elsewhere the frames are paced by sleeping (FramePacer).
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        WindowStartGuard.Arm(() => withoutWindow("the window could not be started"));
        try { Raylib.InitWindow(w, h, Title); }
        finally { WindowStartGuard.Disarm(); }
        if (!Raylib.IsWindowReady())
        {
            whyNot = "the window did not become ready";
            return null;
        }
        AppIcon.SetOnWindow();
        // Escape belongs to the game (pause), not to raylib's quit.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(160, 160);
        // The library's own pacing spins on the clock for the end of each wait.
        Raylib.SetTargetFPS(0);
        window.FitOnMonitor(w, h);
        return window;
    }

    /// <summary>From now on the game's orientation shapes the window and the window's size is the game's screen.</summary>
    public void Attach(ScreenState gameScreen)
    {
        screen = gameScreen;
        screen.AutoRotate = false;
        screen.OrientationChanged += OnOrientationChanged;
        if (screen.Orientation != ScreenOrientation.Portrait) OnOrientationChanged(screen.Orientation);
        else SyncScreen();
    }

    public bool CloseRequested => Raylib.WindowShouldClose();

    (int W, int H) Shape(ScreenOrientation o)
        => o == ScreenOrientation.Portrait ? (shortSide, longSide) : (longSide, shortSide);

    void OnOrientationChanged(ScreenOrientation o)
    {
        var (w, h) = Shape(o);
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) { pendingShape = (w, h); return; }
        FitOnMonitor(w, h);
        SyncScreen();
        Reshaped = true;
    }

    /// <summary>Sizes the window as if its user had, from the next frame on.</summary>
    public void ResizeTo(int w, int h)
    {
        Raylib.SetWindowSize(w, h);
        SyncScreen();
        Reshaped = true;
    }

    /// <summary>True once after the window was given a new shape: the frame drawn meanwhile goes to the old surface.</summary>
    public bool Reshaped { get; private set; }

    public bool TakeReshaped()
    {
        bool r = Reshaped;
        Reshaped = false;
        return r;
    }

    /// <summary>Sizes the window, scaled down to fit the monitor if need be, and moves it fully onto it.</summary>
    void FitOnMonitor(int w, int h)
    {
        int monitor = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        if (mw > 0 && mh > 0)
        {
            float fit = MathF.Min(1f, MathF.Min((mw - 16) / (float)w, (mh - 64) / (float)h));
            if (fit < 1f) { w = (int)(w * fit); h = (int)(h * fit); }
        }
        Raylib.SetWindowSize(w, h);
        if (mw <= 0 || mh <= 0) return;
        var pos = Raylib.GetWindowPosition();
        var origin = Raylib.GetMonitorPosition(monitor);
        int x = (int)Math.Clamp(pos.X, origin.X, MathF.Max(origin.X, origin.X + mw - w));
        int y = (int)Math.Clamp(pos.Y, origin.Y, MathF.Max(origin.Y, origin.Y + mh - h));
        if (x != (int)pos.X || y != (int)pos.Y) Raylib.SetWindowPosition(x, y);
    }

    /// <summary>Once a frame, before the game's frame: F11, and the window's real size into the game's screen.</summary>
    public void BeginFrame()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
        {
            Raylib.ToggleBorderlessWindowed();
            if (!Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) && pendingShape is (int w, int h))
            {
                pendingShape = null;
                FitOnMonitor(w, h);
            }
        }
        SyncScreen();
    }

    void SyncScreen() => screen?.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public void Dispose()
    {
        if (screen != null) screen.OrientationChanged -= OnOrientationChanged;
        Raylib.CloseWindow();
    }
}
