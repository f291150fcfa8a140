/*
 * Dispatches the benchmark commands and, when none is given, measures the runtime itself. The
 * switch returns the exit code of the chosen command, and only an empty command line falls through
 * to the code below it. That code times an empty scene, settles a busy one, then reads its
 * allocation before its speed. The scene run returns 0 when both its targets are met and 1
 * otherwise; a refused command line gives 2.
 */
using System.Collections;
using System.Diagnostics;
using System.Numerics;
using EcoArcade.Platform;
using EcoArcade.Platform.Objects;
using EcoArcade.Platform.Testing;
using EcoArcade.Platform.Timing;
using EcoArcade.Platform.Tweening;

// Two figures for the runtime's frame: how fast an empty headless scene turns over, and whether a busy scene
// allocates once it has settled (a frame that allocates feeds the collector, which shows as stutter).

const string Usage = """
    usage: Benchmarks [COMMAND]

      (none)                       the runtime's empty and busy scenes
      snake | match3 | bubble      one game played by its built-in player: frames per second and bytes per frame
      sound-render DIR             every clip, and seeded playthroughs of each game mixed, written as WAV to DIR
      bubble-levels [N]            every bubble level played N times (default 20)
      settings                     the cost of a settings save on the frame, by file size
      soak [N [PARALLEL]] [--texts FILE]
                                   N seeded playthroughs per game (default 100), PARALLEL at a time (default half
                                   the cores), each in its own process; --texts writes every text they sent to FILE
    """;

if (args is ["--help"] or ["-h"])
{
    Console.WriteLine(Usage);
    return 0;
}
// Null stands for text that is not a whole number of at least 1, so "0" and "-3" are refused like
// "abc".
int? Count(string value) => int.TryParse(value, out int n) && n >= 1 ? n : null;
int Refuse(string why)
{
    Console.Error.WriteLine($"error: {why}\n{Usage}");
    return 2;
}
switch (args)
{
    case []: break;
    case ["snake"]: return SnakeBenchmark.Run();
    case ["match3"]: return EcoArcade.Benchmarks.Match3Benchmark.Run();
    case ["bubble"]: return EcoArcade.Benchmarks.BubbleBenchmark.Run();
    case ["sound-render", var dir]: return EcoArcade.Benchmarks.Sound.SoundRender.Run(dir);
    case ["settings"]: return EcoArcade.Benchmarks.SettingsSaveBenchmark.Run();
    case ["bubble-levels"]: return EcoArcade.Benchmarks.BubbleLevelsTable.Run(20);
    case ["bubble-levels", var n]: return Count(n) is { } plays ? EcoArcade.Benchmarks.BubbleLevelsTable.Run(plays) : Refuse($"bubble-levels wants a number of plays, not '{n}'");
    case ["soak", .. var rest]:
    {
        string? texts = null;
        // The option and its file are cut out before the numbers are counted, so it may stand
        // anywhere: 20 --texts out.txt 4 leaves 20 and 4.
        int at = Array.IndexOf(rest, "--texts");
        if (at >= 0)
        {
            if (at + 1 >= rest.Length) return Refuse("--texts wants a file");
            texts = rest[at + 1];
            rest = rest[..at].Concat(rest[(at + 2)..]).ToArray();
        }
        if (rest.Length > 2) return Refuse($"soak takes at most two numbers, not '{string.Join(' ', rest)}'");
        // A missing number takes its default, while a bad one becomes null and is refused below.
        int? perGame = rest.Length > 0 ? Count(rest[0]) : 100;
        int? parallel = rest.Length > 1 ? Count(rest[1]) : Math.Max(1, Environment.ProcessorCount / 2);
        if (perGame == null) return Refuse($"soak wants a number of seeds, not '{rest[0]}'");
        if (parallel == null) return Refuse($"soak wants a number of playthroughs at a time, not '{rest[1]}'");
        return EcoArcade.Benchmarks.Soak.Run(perGame.Value, parallel.Value, texts);
    }
    default: return Refuse($"unknown command '{string.Join(' ', args)}'");
}

const int EmptyFrames = 1_000_000;
const int WarmupFrames = 2_000;
const int MeasuredFrames = 20_000;

var empty = EmptyScene();
var fps = FramesPerSecond(empty, EmptyFrames);
Console.WriteLine($"empty scene: {fps:N0} frames per second over {EmptyFrames:N0} frames (target >= 100,000)");

var busy = BusyScene(out var updates, out var routines);
// Keeps the allocations of the scene's start, such as those for its routines and tweens, out of
// the measured bytes.
busy.RunFrames(WarmupFrames);
var bytes = BytesPerFrame(busy, MeasuredFrames);
Console.WriteLine($"busy scene (1,000 per-frame hooks, 200 continuations, 200 tweens): {bytes:0.###} bytes allocated " +
    $"per frame over {MeasuredFrames:N0} frames (target 0)");
Console.WriteLine($"  busy scene speed: {FramesPerSecond(busy, 20_000):N0} frames per second");
// By now the busy scene has run 2,000 + 20,000 + 10,000 + 20,000 frames, so 1,000 hooks should
// report about 52 million calls; a much lower count means the scene was not doing its work.
Console.WriteLine($"  check: {busy.Runtime.Tweens.ActiveCount} tweens, {busy.Runtime.Coroutines.RunningCount} continuations, " +
    $"{updates.Count} hooks ran {updates.Sum(u => u.Calls):N0} times, routines resumed {routines.Sum(r => r.Resumes):N0} times");
// The allocation must be exactly zero: a single 24-byte object over 20,000 frames gives 0.0012 and
// fails.
return bytes == 0 && fps >= 100_000 ? 0 : 1;

static HeadlessHost EmptyScene()
{
    var host = new HeadlessHost(seed: 1);
    host.Runtime.Scenes.Register("Empty", () => new GameObject("Main Camera").Tag = "MainCamera");
    host.Runtime.Scenes.Load("Empty");
    host.RunFrames(10);
    return host;
}

static double FramesPerSecond(HeadlessHost host, int frames)
{
    // These frames are not timed; they let the code be compiled and the scene settle before the
    // clock starts.
    host.RunFrames(10_000);
    var watch = Stopwatch.StartNew();
    host.RunFrames(frames);
    return frames / watch.Elapsed.TotalSeconds;
}

static HeadlessHost BusyScene(out List<Spinner> updates, out List<Pulser> routines)
{
    var host = new HeadlessHost(seed: 1);
    // The scene builder fills local lists because a lambda cannot capture out parameters; they are
    // handed out at the end.
    var spinners = new List<Spinner>();
    var pulsers = new List<Pulser>();
    host.Runtime.Scenes.Register("Busy", () =>
    {
        var root = new GameObject("Root");
        for (int i = 0; i < 1000; i++) spinners.Add(new GameObject("Spinner", root).AddComponent<Spinner>());
        // Periods run from 0.05 to 0.11 s in seven steps, so the routines do not all resume on the
        // same frame.
        for (int i = 0; i < 200; i++) pulsers.Add(new GameObject("Pulser", root).AddComponent<Pulser>(p => p.Period = 0.05f + i % 7 * 0.01f));
        for (int i = 0; i < 200; i++)
        {
            var go = new GameObject("Tweened", root);
            // The index takes the four kinds in turn, 50 objects each.
            switch (i % 4)
            {
                case 0: Tweens.Move(go.Transform, new Vector3(i, 1, 0), 0.5f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine); break;
                case 1: Tweens.Scale(go.Transform, 2f, 0.7f).SetLoops(-1, LoopType.Restart); break;
                case 2: Tweens.ShakePosition(go.Transform, 0.4f, new Vector3(0.2f, 0.2f, 0)).SetLoops(-1); break;
                default:
                    Tweens.Sequence()
                        .Append(Tweens.MoveBy(go.Transform, new Vector3(1, 0, 0), 0.3f))
                        .Join(Tweens.Scale(go.Transform, 1.5f, 0.3f))
                        .AppendInterval(0.1f)
                        .Append(Tweens.MoveBy(go.Transform, new Vector3(-1, 0, 0), 0.3f))
                        .SetLoops(-1);
                    break;
            }
        }
    });
    host.Runtime.Scenes.Load("Busy");
    updates = spinners;
    routines = pulsers;
    return host;
}

static double BytesPerFrame(HeadlessHost host, int frames)
{
    // The counter covers the calling thread only, so work done on another thread would not show.
    long before = GC.GetAllocatedBytesForCurrentThread();
    host.RunFrames(frames);
    long after = GC.GetAllocatedBytesForCurrentThread();
    return (after - before) / (double)frames;
}

sealed class Spinner : Component
{
    public long Calls;
    protected override void Update()
    {
        Calls++;
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Game.Time.DeltaTime);
    }
}

sealed class Pulser : Component
{
    public float Period;
    public long Resumes;

    protected override void Start() => StartCoroutine(Pulse());

    IEnumerator Pulse()
    {
        while (true)
        {
            // Each turn waits once by time and once for the next frame, so it adds two to Resumes.
            // Wait.Seconds is called anew every turn, so anything it allocated would show in the
            // bytes per frame.
            yield return Wait.Seconds(Period);
            Resumes++;
            yield return null;
            Resumes++;
        }
    }
}
