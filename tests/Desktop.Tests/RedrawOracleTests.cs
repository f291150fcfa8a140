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

    public static TheoryData<string, string, string, int[]> Screens => new()
    {
        // The launcher, narrowed and widened back while its buttons grow in.
        { "launcher", "", "resize=40:380x700,100:520x800,160:450x800", new[] { 20, 45, 60, 110, 170, 240 } },
        // The information screen, the frame the snake turns the window in (126), its turning title and its play,
        // resized.
        { "snake", "--game Snuke --autoplay", "resize=640:900x500,760:800x450", new[] { 30, 125, 126, 127, 150, 240, 300, 600, 660, 780, 1100 } },
        // A level of the bubble game, its popups at the end, its quiz and information, the level after.
        { "bubble", "--game BubbleOil --autoplay", "resize=400:500x820,520:450x800",
            new[] { 300, 420, 540, 1220, 1280, 1340, 1400, 1460, 1520, 1580, 1640, 1700, 1760, 1820 } },
        { "match-three", "--game Garble --autoplay", "resize=300:500x800,420:450x800", new[] { 200, 320, 450, 900 } },
        // The quiz answered, then the hand-back.
        { "quiz", "--scene Quiz --autoplay", "resize=100:500x760,180:450x800", new[] { 60, 120, 200, 300, 420, 600 } },
    };

    [WindowTheory]
    [MemberData(nameof(Screens))]
    public void Every_frame_matches_the_frame_drawn_whole_whatever_the_driver_keeps(string screen, string args, string resizes, int[] frames)
    {
        var whole = Shots(screen + "-whole", args + " --redraw full", resizes, frames);
        // No frame comes out blank, not even one in which the window takes a new shape.
        foreach (var shot in whole) Assert.True(PngFile.Read(shot).SampledColours > 3, $"{Path.GetFileName(shot)} looks like one flat colour");
        foreach (var swap in new[] { "kept", "flip", "undefined" })
            Same(whole, Shots($"{screen}-{swap}", args, $"{resizes} swap={swap}", frames), $"{screen} retained, buffer {swap}");
        Same(whole, Shots(screen + "-whole-undefined", args + " --redraw full", resizes + " swap=undefined", frames), $"{screen} drawn whole, buffer undefined");
    }

    static void Same(string[] expected, string[] actual, string what)
    {
        for (int i = 0; i < expected.Length; i++)
        {
            int wrong = Wrong(expected[i], actual[i]);
            Assert.True(wrong == 0, $"{what}: {Path.GetFileName(actual[i])} has {wrong} pixels unlike {Path.GetFileName(expected[i])}");
        }
    }

    string[] Shots(string name, string args, string emulate, int[] frames)
    {
        var paths = frames.Select(f => Path.Combine(dir, $"{name}-{f}.png")).ToArray();
        var shots = string.Join(" ", frames.Select((f, i) => $"--screenshot {paths[i]}@{f}"));
        var env = new Dictionary<string, string>(NoSoundCard) { ["ECOARCADE_EMULATE"] = "clock=fixed " + emulate };
        var r = DesktopProcess.Run($"{args} --seed 7 --mute {shots} --settings {dir}/{name}.json", env, timeoutSeconds: 240);
        Assert.True(r.ExitCode == 0, r.Stderr);
        Assert.False(r.Stderr.Contains("can be opened"), r.Stderr);
        return paths;
    }

    /// <summary>Pixels of two pictures that differ in any colour channel; a picture of another size differs everywhere.</summary>
    static unsafe int Wrong(string a, string b)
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
                if (p[i] != q[i] || p[i + 1] != q[i + 1] || p[i + 2] != q[i + 2]) count++;
            return count;
        }
        finally
        {
            Raylib.UnloadImage(x);
            Raylib.UnloadImage(y);
        }
    }
}
