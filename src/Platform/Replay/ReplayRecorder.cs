using System.Text;
using EcoArcade.Platform.Input;
using EcoArcade.Platform.Storage;
using EcoArcade.Platform.Timing;

namespace EcoArcade.Platform.Replay;

/// <summary>
/// Writes a replay while a run is played: build the runtime with <see cref="Input"/> and <see cref="Clock"/>, then
/// <see cref="Attach"/> before anything is started in it, call <see cref="BeforeFrame"/> and <see cref="AfterFrame"/>
/// around every frame, and <see cref="Finish"/> once the run has quit.
/// </summary>
public sealed class ReplayRecorder : IDisposable
{
    readonly StreamWriter writer;
    readonly List<bool> focus = new();
    readonly List<string> delivered = new();
    readonly List<string> sent = new();
    readonly List<int[]> turns = new();
    Runtime? runtime;
    ReplayHeader? header;
    int frames, width, height;
    float delta;
    bool finished, inFrame;

    public RecordingInput Input { get; }
    public FrameClock Clock { get; }

    public ReplayRecorder(string path, IInputSource input, WallClock clock)
    {
        writer = new StreamWriter(path, append: false, new UTF8Encoding(false));
        Input = new RecordingInput(input);
        Clock = new FrameClock(clock);
    }

    /// <summary>Takes the settings as they are now, so call it before the game has started.</summary>
    public void Attach(Runtime runtime, int seed, bool autoplay, string? language = null)
    {
        this.runtime = runtime;
        header = new ReplayHeader
        {
            Seed = seed,
            Autoplay = autoplay,
            Language = language,
            LocalOffsetMinutes = Clock.LocalOffset.TotalMinutes,
            Settings = Snapshot(runtime.Settings),
        };
        runtime.Application.FocusChanged += focus.Add;
        runtime.Host.Delivering += delivered.Add;
        runtime.Host.Sent += sent.Add;
        runtime.Screen.SizeChanged += () => { if (inFrame) turns.Add([runtime.Screen.Width, runtime.Screen.Height]); };
    }

    public static SortedDictionary<string, SettingValue> Snapshot(ISettingsStore store)
        => new(store is MemorySettingsStore memory ? memory.Entries.ToDictionary() : new Dictionary<string, SettingValue>(), StringComparer.Ordinal);

    public void BeforeFrame(float frameDelta)
    {
        var rt = runtime!;
        // The window takes over turning the screen after the runtime is made: read it at the first frame.
        if (frames == 0) writer.WriteLine(ReplayFile.HeaderLine(header! with { AutoRotate = rt.Screen.AutoRotate }));
        delta = frameDelta;
        (width, height) = (rt.Screen.Width, rt.Screen.Height);
        Clock.Sample();
        inFrame = true;
    }

    public void AfterFrame()
    {
        var rt = runtime!;
        inFrame = false;
        frames++;
        writer.WriteLine(ReplayFile.FrameLine(new ReplayFrame
        {
            Number = frames,
            Delta = delta,
            ClockTicks = Clock.UtcNow.Ticks,
            Width = width,
            Height = height,
            Focus = focus.ToArray(),
            Turns = turns.ToArray(),
            Input = Input.Last,
            HostTexts = delivered.ToArray(),
            Check = StateCheck.Of(rt, sent.Count),
        }));
        focus.Clear();
        delivered.Clear();
        turns.Clear();
    }

    /// <summary>Writes the end line: call after the run has been told it quits.</summary>
    public void Finish()
    {
        if (finished || runtime == null) return;
        finished = true;
        if (frames == 0) writer.WriteLine(ReplayFile.HeaderLine(header! with { AutoRotate = runtime.Screen.AutoRotate }));
        writer.WriteLine(ReplayFile.EndLine(new ReplayEnd { Frames = frames, Sent = sent.ToArray(), Settings = Snapshot(runtime.Settings) }));
        writer.Flush();
    }

    public void Dispose() => writer.Dispose();
}
