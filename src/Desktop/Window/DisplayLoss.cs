using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace EcoArcade.Desktop.Window;

/// <summary>
/// Xlib ends the process with exit code 1 when a display connection breaks, from inside whichever call noticed it,
/// and only its handler runs first. That handler is the game's last moment, so the thread in it never returns into
/// Xlib: once the window's thread is held there too, the game goes on without a window on a thread of its own and
/// ends the process with the run's own exit code.
/// </summary>
public static unsafe partial class DisplayLoss
{
    static readonly TimeSpan MainThreadWait = TimeSpan.FromSeconds(5);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XSetIOErrorHandler(IntPtr handler);

    [LibraryImport("libc", EntryPoint = "_exit")]
    private static partial void ExitNow(int code);

    static Func<int>? goOn;
    static int windowThread, taken;
    static readonly ManualResetEventSlim windowThreadHeld = new(false);

    /// <summary>Called on the window's thread before the window starts.</summary>
    /// <param name="runWithoutWindow">The rest of the run without a window; returns its exit code.</param>
    public static void Install(Func<int> runWithoutWindow)
    {
        goOn = runWithoutWindow;
        windowThread = Environment.CurrentManagedThreadId;
        if (!OperatingSystem.IsLinux()) return;
        try { XSetIOErrorHandler((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int>)&OnBrokenDisplay); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    /// <summary>The run is over with <paramref name="exitCode"/>: a display lost from now on only ends it.</summary>
    public static void Finished(int exitCode) => goOn = () => exitCode;

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static int OnBrokenDisplay(IntPtr display)
    {
        try
        {
            if (Environment.CurrentManagedThreadId == windowThread) windowThreadHeld.Set();
            if (Interlocked.Exchange(ref taken, 1) == 0 && goOn is { } run)
                new Thread(() => GoOn(run)) { Name = "without-window" }.Start();
        }
        catch
        {
            // Nothing may leave a native callback.
        }
        Thread.Sleep(Timeout.Infinite);
        return 0;
    }

    static void GoOn(Func<int> run)
    {
        // The window's thread may be between two calls into the display: the game moves on here once it is held.
        windowThreadHeld.Wait(MainThreadWait);
        int code;
        try { code = run(); }
        catch (Exception e)
        {
            Console.Error.WriteLine($"error: {e.GetType().Name}: {e.Message}");
            code = 1;
        }
        // The held thread keeps the display's locks: the libraries' own exit steps would wait on them for good.
        // What must reach its end has been written: the report at once, the settings by the run's end.
        Console.Error.Flush();
        ExitNow(code);
    }
}
