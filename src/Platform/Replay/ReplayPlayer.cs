using EcoArcade.Platform.Audio;
using EcoArcade.Platform.Host;
using EcoArcade.Platform.Storage;

namespace EcoArcade.Platform.Replay;

/// <summary>
/// Plays a replay back: a runtime built from its header, then each frame given the recorded frame time, screen
/// size, focus changes, host texts, wall clock and input. The first frame whose state check differs from the
/// recorded one is kept as the drift; the run goes on to its end either way.
/// </summary>
public sealed class ReplayPlayer
{
    readonly ReplayFile file;
    readonly ReplayedInput input = new();
    readonly FrameClock clock = new(null);
    readonly Queue<int[]> turns = new();
    int next;

    public Runtime Runtime { get; }
    public MemoryHostChannel Host { get; } = new();
    public int FramesPlayed => next;
    /// <summary>The first frame that drifted, with what was recorded and what came out; null while none has.</summary>
    public (int Frame, string Recorded, string Played)? Drift { get; private set; }

    public ReplayPlayer(ReplayFile file, Log log, IAudioOutput? audio = null)
    {
        this.file = file;
        var settings = new MemorySettingsStore();
        foreach (var (key, value) in file.Header.Settings)
        {
            if (value.Int is int i) settings.SetInt(key, i);
            else if (value.Float is float f) settings.SetFloat(key, f);
            else settings.SetString(key, value.Text ?? "");
        }
        var offset = TimeSpan.FromMinutes(file.Header.LocalOffsetMinutes);
        clock.Set(file.Frames.Count > 0 ? new DateTime(file.Frames[0].ClockTicks, DateTimeKind.Utc) : DateTime.UnixEpoch, offset);
        Runtime = new Runtime(new RuntimeOptions
        {
            Seed = file.Header.Seed, Log = log, Input = input, Audio = audio, Settings = settings, HostChannel = Host, Clock = clock,
        });
        Runtime.Screen.AutoRotate = file.Header.AutoRotate;
        // The window answered a turn while the frame ran; the recorded answers stand in for it.
        if (!file.Header.AutoRotate)
            Runtime.Screen.OrientationChanged += _ => { if (turns.TryDequeue(out var size)) Runtime.Screen.SetSize(size[0], size[1]); };
    }

    public bool Done => next >= file.Frames.Count;

    /// <summary>Plays the next recorded frame; false when there is none left.</summary>
    public bool Step(Action? draw = null)
    {
        if (Done) return false;
        var frame = file.Frames[next++];
        Runtime.Screen.SetSize(frame.Width, frame.Height);
        foreach (var focused in frame.Focus) Runtime.Application.SendFocus(focused);
        clock.Set(new DateTime(frame.ClockTicks, DateTimeKind.Utc), clock.LocalOffset);
        foreach (var text in frame.HostTexts) Runtime.Host.Receive(text);
        turns.Clear();
        foreach (var size in frame.Turns) turns.Enqueue(size);
        input.Next = frame.Input;
        Runtime.Frame(frame.Delta, draw);
        if (Drift == null && frame.Check.Length > 0)
        {
            var played = StateCheck.Of(Runtime, Host.Sent.Count);
            if (played != frame.Check) Drift = (frame.Number, frame.Check, played);
        }
        return true;
    }

    /// <summary>Plays every frame left, quits the run, and compares what it left with the recording's end.</summary>
    public ReplayOutcome PlayToEnd()
    {
        while (Step()) { }
        return Finish();
    }

    public ReplayOutcome Finish()
    {
        Runtime.Application.SendQuit();
        var differences = new List<string>();
        if (Drift is var (at, recorded, played)) differences.Add($"drifts from frame {at}: recorded '{recorded}', played '{played}'");
        if (file.End is not { } end)
        {
            differences.Add("the recording has no end line: it stopped before its run ended");
            return new ReplayOutcome(Host.Sent.ToArray(), differences);
        }
        if (end.Frames != file.Frames.Count) differences.Add($"the end line counts {end.Frames} frames, the file holds {file.Frames.Count}");
        if (!end.Sent.SequenceEqual(Host.Sent))
            differences.Add($"the host received [{string.Join(", ", Host.Sent)}], recorded [{string.Join(", ", end.Sent)}]");
        var now = ReplayRecorder.Snapshot(Runtime.Settings);
        foreach (var key in now.Keys.Union(end.Settings.Keys).Order(StringComparer.Ordinal))
        {
            now.TryGetValue(key, out var a);
            end.Settings.TryGetValue(key, out var b);
            if (a != b) differences.Add($"setting '{key}' is {Show(a)}, recorded {Show(b)}");
        }
        return new ReplayOutcome(Host.Sent.ToArray(), differences);
    }

    static string Show(SettingValue? v) => v == null ? "absent" : v.Int?.ToString() ?? v.Float?.ToString("R") ?? $"\"{v.Text}\"";
}
