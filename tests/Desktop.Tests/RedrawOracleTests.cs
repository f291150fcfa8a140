using Raylib_cs;

namespace EcoArcade.Desktop.Tests;

/// <summary>
/// The retained drawing against frames drawn whole: every screen, through resizes, with the window's buffer kept,
/// flipped between two, or undefined after each swap. Both runs step the game by exactly 1/60 s a frame, so frame N
/// shows the same moment in each.
/// </summary>
public class RedrawOracleTests : IDisposable
{
    readonly string dir = DesktopProcess.TempFolder();

    public void Dispose() => Directory.Delete(dir, recursive: true);

    static readonly Dictionary<string, string> NoSoundCard = new()
    {
        ["ALSA_CARD"] = "ecoarcade-no-such-card", ["PULSE_SERVER"] = "unix:/nonexistent/ecoarcade", ["JACK_NO_START_SERVER"] = "1",
    };

    public static TheoryData<string, string, string, int[], int> Screens => new()
    {
        // The launcher, narrowed and widened back while its buttons grow in.
        { "launcher", "", "resize=40:380x700,100:520x800,160:450x800", new[] { 20, 45, 60, 110, 170, 240 }, 0 },
        // The information screen, the frame the snake turns the window in (126), its turning title and its play,
        // resized.
        { "snake", "--game Snuke --autoplay", "resize=640:900x500,760:800x450", new[] { 30, 125, 126, 127, 150, 240, 300, 600, 660, 780, 1100 }, 0 },
        // A level of the bubble game, its popups at the end, its quiz and information, the level after.
        { "bubble", "--game BubbleOil --autoplay", "resize=400:500x820,520:450x800",
            new[] { 300, 420, 540, 1220, 1280, 1340, 1400, 1460, 1520, 1580, 1640, 1700, 1760, 1803, 1820 }, 0 },
        { "match-three", "--game Garble --autoplay", "resize=300:500x800,420:450x800", new[] { 200, 320, 450, 900 }, 0 },
        // The quiz answered, then the hand-back.
        { "quiz", "--scene Quiz --autoplay", "resize=100:500x760,180:450x800", new[] { 60, 120, 200, 300, 420, 600 }, 0 },
        // A long snake, whose every step hands each segment its neighbour's place.
        { "long-snake", "--scene Snuke --autoplay", "", new[] { 150, 160, 200, 290, 400, 520 }, 200 },
    };

    [WindowTheory]
    [MemberData(nameof(Screens))]
    public void Every_frame_matches_the_frame_drawn_whole_whatever_the_driver_keeps(string screen, string args, string resizes, int[] frames, int snakeLength)
    {
        this.snakeLength = snakeLength;
        var whole = Shots(screen + "-whole", args + " --redraw full", resizes, frames);
        // No frame comes out blank, not even one in which the window takes a new shape.
        foreach (var shot in whole) Assert.True(PngFile.Read(shot).SampledColours > 3, $"{Path.GetFileName(shot)} looks like one flat colour");
        // Pictures painted on worker threads and scenes built aside finish when the machine lets them, which may
        // change a game's course: a frame that differs is looked at again in a second run of the same kind, and
        // left out only if that run does not repeat it.
        var unrepeated = new HashSet<int>();
        string[] Same(string[] expected, string name, string runArgs, string emulate, int levels, string what)
        {
            var actual = Shots(name, runArgs, emulate, frames);
            string[] again = null;
            for (int i = 0; i < frames.Length; i++)
            {
                if (unrepeated.Contains(i)) continue;
                int wrong = Wrong(expected[i], actual[i], levels);
                if (wrong == 0) continue;
                again ??= Shots(name + "-again", runArgs, emulate, frames);
                if (Wrong(actual[i], again[i], 0) > 0) { unrepeated.Add(i); continue; }
                Assert.Fail($"{what}: {Path.GetFileName(actual[i])} has {wrong} pixels off by more than {levels} from {Path.GetFileName(expected[i])}");
            }
            return actual;
        }
        // Kept pictures blend in another order than a frame drawn whole, which may round a channel one level apart.
        var retained = Same(whole, $"{screen}-kept", args, $"{resizes} swap=kept", 1, $"{screen} retained");
        // Whatever the driver leaves in its buffer, the retained frames are the very same.
        foreach (var swap in new[] { "flip", "undefined" })
            Same(retained, $"{screen}-{swap}", args, $"{resizes} swap={swap}", 0, $"{screen} retained, buffer {swap}");
        Same(whole, screen + "-whole-undefined", args + " --redraw full", resizes + " swap=undefined", 0, $"{screen} drawn whole, buffer undefined");
        Assert.True(unrepeated.Count <= frames.Length / 4, $"{screen}: the game did not repeat {unrepeated.Count} of {frames.Length} frames");
    }

    int snakeLength;

    string[] Shots(string name, string args, string emulate, int[] frames)
    {
        var paths = frames.Select(f => Path.Combine(dir, $"{name}-{f}.png")).ToArray();
        var shots = string.Join(" ", frames.Select((f, i) => $"--screenshot {paths[i]}@{f}"));
        var env = new Dictionary<string, string>(NoSoundCard) { ["ECOARCADE_EMULATE"] = "clock=fixed " + emulate };
        if (snakeLength > 0) env["ECOARCADE_SNAKE_LENGTH"] = snakeLength.ToString();
        var r = DesktopProcess.Run($"{args} --seed 7 --mute {shots} --settings {dir}/{name}.json", env, timeoutSeconds: 240);
        Assert.True(r.ExitCode == 0, r.Stderr);
        Assert.False(r.Stderr.Contains("can be opened"), r.Stderr);
        return paths;
    }

    /// <summary>Pixels of two pictures that differ by more than <paramref name="levels"/> in a colour channel; a picture
    /// of another size differs everywhere.</summary>
    static unsafe int Wrong(string a, string b, int levels)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var x = Raylib.LoadImage(a);
        var y = Raylib.LoadImage(b);
        try
        {
            if (x.Width != y.Width || x.Height != y.Height) return Math.Max(x.Width * x.Height, y.Width * y.Height);
            Raylib.ImageFormat(ref x, PixelFormat.UncompressedR8G8B8A8);
            Raylib.ImageFormat(ref y, PixelFormat.UncompressedR8G8B8A8);
            var p = new ReadOnlySpan<byte>(x.Data, 4 * x.Width * x.Height);
            var q = new ReadOnlySpan<byte>(y.Data, 4 * y.Width * y.Height);
            int count = 0;
            for (int i = 0; i < p.Length; i += 4)
                if (Math.Abs(p[i] - q[i]) > levels || Math.Abs(p[i + 1] - q[i + 1]) > levels || Math.Abs(p[i + 2] - q[i + 2]) > levels) count++;
            return count;
        }
        finally
        {
            Raylib.UnloadImage(x);
            Raylib.UnloadImage(y);
        }
    }
}
