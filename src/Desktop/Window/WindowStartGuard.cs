namespace EcoArcade.Desktop.Window;

/// <summary>
/// raylib goes on into GL set-up after its window layer failed to start and crashes there, so a failed start must
/// never return into it. Its log line is the last moment the game has: the run carries on from inside that line
/// without a window and the process ends there with the run's exit code.
/// </summary>
public static class WindowStartGuard
{
    public const string FailureLine = "GLFW: Failed to initialize GLFW";

    static Func<int>? withoutWindow;

    /// <summary>While raylib opens the window, what to run should it fail.</summary>
    public static void Arm(Func<int> runWithoutWindow) => withoutWindow = runWithoutWindow;

    public static void Disarm() => withoutWindow = null;

    /// <summary>Called with each raylib log line.</summary>
    public static void Notice(string line)
    {
        if (withoutWindow is not { } run || !line.Contains(FailureLine, StringComparison.Ordinal)) return;
        Disarm();
        int code;
        try { code = run(); }
        catch (Exception e)
        {
            Console.Error.WriteLine($"error: {e.GetType().Name}: {e.Message}");
            code = 1;
        }
        Environment.Exit(code);
    }
}
