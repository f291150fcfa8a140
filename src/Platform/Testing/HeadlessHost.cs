using System.Numerics;
using EcoArcade.Platform.Host;
using EcoArcade.Platform.Storage;
using EcoArcade.Platform.Timing;

namespace EcoArcade.Platform.Testing;

/// <summary>A runtime with no window: frames at a fixed 1/60 s, scripted input and host texts, and everything the
/// game sends, logs and plays kept for inspection.</summary>
public sealed class HeadlessHost
{
    public const float FrameDelta = 1f / 60f;

    public Runtime Runtime { get; }
    public ScriptedInput Input { get; } = new();
    public MemoryHostChannel HostChannel { get; } = new();
    public RecordingAudioOutput Audio { get; } = new();
    public Log Log { get; }
    public ISettingsStore Settings { get; }
    /// <summary>The wall clock the game reads; it moves on by each frame's time, and tests set or jump it.</summary>
    public FakeClock Clock { get; } = new();

    public HeadlessHost(int seed = 1, ISettingsStore? settings = null, bool echoLog = false, int screenWidth = 450, int screenHeight = 800)
    {
        Log = new Log(capture: true, echo: echoLog, strict: true);
        Settings = settings ?? new MemorySettingsStore();
        Runtime = new Runtime(new RuntimeOptions
        {
            Seed = seed, Log = Log, Input = Input, Audio = Audio, Settings = Settings, HostChannel = HostChannel,
            ScreenWidth = screenWidth, ScreenHeight = screenHeight, Clock = Clock,
        });
    }

    public IReadOnlyList<string> Sent => HostChannel.Sent;
    public IReadOnlyList<string> LogLines => Log.Lines;
    public IReadOnlyList<string> PlayedSounds => Audio.Played;
    public float Time => Runtime.Time.Time;

    public void HostSends(string text) => HostChannel.HostSends(text);

    public void RunFrames(int count = 1)
    {
        Runtime.MakeCurrent();
        for (int i = 0; i < count; i++)
        {
            int faults = Log.Faults.Count;
            Clock.Advance(1.0 / 60);
            Runtime.Frame(FrameDelta);
            // Inside a frame the runtime keeps the game going past a throw; the test must still fail.
            if (Log.Faults.Count > faults) throw new CodeFaultException(Log.Faults[^1]);
        }
    }

    /// <summary>The window losing (false) or regaining (true) the focus, delivered at once.</summary>
    public void SendFocus(bool focused) => Runtime.Application.SendFocus(focused);

    /// <summary>The program ending, delivered at once.</summary>
    public void SendQuit() => Runtime.Application.SendQuit();

    /// <summary>Runs frames for this many seconds of unscaled time.</summary>
    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / FrameDelta - 1e-4f));

    /// <summary>Runs frames until the condition holds; fails the test with the reason after the time-out.</summary>
    public void RunUntil(Func<bool> condition, float timeoutSeconds, string? what = null)
    {
        int frames = (int)MathF.Ceiling(timeoutSeconds / FrameDelta);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return;
            RunFrames();
        }
        if (condition()) return;
        throw new TimeoutException($"{what ?? "condition"} not reached within {timeoutSeconds} s; " +
            $"scene {Runtime.Scenes.ActiveScene}; last log: {string.Join(" | ", LogLines.TakeLast(5))}");
    }

    /// <summary>Taps the screen point for one frame, then runs the release frame.</summary>
    public void Tap(Vector2 screen)
    {
        Input.Tap(screen);
        RunFrames(2);
    }
}
