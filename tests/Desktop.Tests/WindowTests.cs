namespace EcoArcade.Desktop.Tests;

/// <summary>The real window under a virtual screen: it opens, draws the scene, shapes itself and keeps going.</summary>
public class WindowTests : IDisposable
{
    // xunit makes one instance per test, so each test has its own folder.
    readonly string dir = DesktopProcess.TempFolder();

    public void Dispose() => Directory.Delete(dir, recursive: true);

    static readonly Dictionary<string, string> NoSoundCard = new()
    {
        // Point every sound backend at nothing, so the run has no device even on a machine with a card.
        ["ALSA_CARD"] = "ecoarcade-no-such-card", ["PULSE_SERVER"] = "unix:/nonexistent/ecoarcade", ["JACK_NO_START_SERVER"] = "1",
    };

    /// <summary>Runs the game and fails, with what it printed, if it found no window to open: with a display set,
    /// a window test must not pass by running windowless.</summary>
    static DesktopProcess.Result RunInWindow(string args, IDictionary<string, string> environment, string stdin = null)
    {
        // The look-at scenes live in a program of their own.
        var program = args.Contains("--scene DesktopShowcase") ? DesktopProcess.Showcase : DesktopProcess.Game;
        var r = DesktopProcess.Run(args, environment, stdin, program: program);
        Assert.False(r.Stderr.Contains("can be opened"),
            $"no window opened on DISPLAY={Environment.GetEnvironmentVariable("DISPLAY")}: {r.Stderr}");
        return r;
    }

    [WindowFact]
    public void Opens_at_the_first_scene_and_saves_screenshots_of_drawn_frames()
    {
        var first = Path.Combine(dir, "first.png");
        var later = Path.Combine(dir, "later.png");
        var r = RunInWindow($"--frames 45 --screenshot {first}@1 --screenshot {later}@45 --settings {dir}/settings.json", NoSoundCard);

        Assert.True(r.ExitCode == 0, r.Stderr);
        Assert.DoesNotContain("couldn't be loaded", r.Stderr);
        foreach (var path in new[] { first, later })
        {
            var png = PngFile.Read(path);
            Assert.Equal((450, 800), (png.Width, png.Height));
            Assert.True(png.SampledColours > 3, $"{path} looks like one flat colour ({png.SampledColours} colours sampled)");
        }
        Assert.NotEqual(File.ReadAllBytes(first), File.ReadAllBytes(later));
    }

    [WindowFact]
    public void A_fifo_put_at_a_screenshot_path_after_the_start_is_refused_and_the_run_goes_on()
    {
        var fifo = Path.Combine(dir, "later-a-pipe.png");
        var kept = Path.Combine(dir, "kept.png");
        // Absent at the start, so the start's check passes; the window shows only once that check is done.
        var r = DesktopProcess.Run($"--screenshot {fifo}@240 --screenshot {kept}@250 --settings {dir}/settings.json", NoSoundCard,
            timeoutSeconds: 60, started: pid =>
            {
                Xdotool.WindowOf(pid);
                DesktopProcess.RunProgram("mkfifo", new[] { fifo });
            });

        Assert.True(r.ExitCode == 0, r.Stderr);
        Assert.Contains($"screenshot {fifo} not saved: it is a named pipe, not a regular file", r.Stderr);
        Assert.Equal((450, 800), (PngFile.Read(kept).Width, PngFile.Read(kept).Height));
    }

    [WindowTheory]
    [InlineData("", 10, 450, 800)]
    [InlineData("--scene DesktopShowcase", 1, 800, 450)]
    [InlineData("--window-size 640x360", 10, 360, 640)]
    [InlineData("--window-size 360x640 --scene DesktopShowcase", 10, 640, 360)]
    [InlineData("--game Snuke --autoplay --seed 2", 600, 800, 450)]
    public void The_window_takes_the_shape_the_game_asks_for(string args, int frame, int width, int height)
    {
        // Frame 1 of the showcase is the frame in which it turned the window: it must not come out black.
        var shot = Path.Combine(dir, "shot.png");
        var r = RunInWindow($"{args} --screenshot {shot}@{frame} --settings {dir}/settings.json", NoSoundCard);

        Assert.True(r.ExitCode == 0, r.Stderr);
        var png = PngFile.Read(shot);
        Assert.Equal((width, height), (png.Width, png.Height));
        Assert.True(png.SampledColours > 3, $"{shot} looks like one flat colour");
    }

    /// <summary>The pointer rests on the launcher's Garble button, then the steps run. A click there opens the fact
    /// screen; a second touch read into that click would skip on to the game at once.</summary>
    [WindowTheory]
    [InlineData("click 1", true)]
    [InlineData("mousedown 1|mouseup 1", true)]
    // The window saw the pointer last on the button, but the click is beside the window.
    [InlineData("mousemove_relative 400 0|click 1", false)]
    public void A_click_on_a_launcher_button_is_one_touch_however_quick(string steps, bool opens)
    {
        var shot = Path.Combine(dir, "shot.png");
        bool clicked = false;
        var r = DesktopProcess.Run($"--frames 420 --screenshot {shot}@420 --settings {dir}/settings.json", NoSoundCard, started: pid =>
        {
            var window = Xdotool.WindowOf(pid);
            // The buttons grow into place over the first second.
            Thread.Sleep(1500);
            Xdotool.Run("mousemove", "--window", window, "225", "467");
            foreach (var step in steps.Split('|'))
            {
                Thread.Sleep(150);
                Xdotool.Run(step.Split(' '));
            }
            clicked = true;
        });

        Assert.True(r.ExitCode == 0, r.Stderr);
        Assert.True(clicked);
        Assert.False(r.Stderr.Contains("can be opened") || r.Stderr.Contains("may be missed"), r.Stderr);
        // Blank spots of the fact screen's cream card: the launcher is teal there, the game dark.
        var spots = new[] { (50, 200), (225, 180), (400, 600) }.Select(p => (p, c: PngFile.ColourAt(shot, p.Item1, p.Item2))).ToList();
        bool onCard = spots.All(s => s.c.R > 220 && s.c.G > 210 && s.c.B > 190);
        Assert.True(onCard == opens, $"fact screen expected: {opens}; colours seen: {string.Join(", ", spots.Select(s => $"{s.p} ({s.c.R}, {s.c.G}, {s.c.B})"))}");
    }

    /// <summary>A key let go before the next frame (a remote desktop, <c>xdotool key</c>) still presses once.</summary>
    [WindowTheory]
    [InlineData("key p")]
    [InlineData("keydown p|sleep 0.15|keyup p")]
    [InlineData("key Escape")]
    public void A_pause_key_however_quick_opens_the_pause_screen(string steps)
    {
        var shot = Path.Combine(dir, "shot.png");
        var r = DesktopProcess.Run($"--scene Garble --seed 4 --frames 240 --screenshot {shot}@240 --settings {dir}/settings.json", NoSoundCard, started: pid =>
        {
            Xdotool.WindowOf(pid);
            Thread.Sleep(1500);
            foreach (var step in steps.Split('|'))
                if (step.StartsWith("sleep ")) Thread.Sleep(150);
                else Xdotool.Run(step.Split(' '));
        });

        Assert.True(r.ExitCode == 0, r.Stderr);
        // Blank spots of the pause card: the board is dark there.
        var spots = new[] { (90, 260), (350, 300), (100, 370) }.Select(p => PngFile.ColourAt(shot, p.Item1, p.Item2)).ToList();
        Assert.True(spots.All(c => c.R > 220 && c.G > 210 && c.B > 190),
            $"pause card expected; colours seen: {string.Join(", ", spots.Select(c => $"({c.R}, {c.G}, {c.B})"))}");
    }

    [WindowFact]
    public void A_settled_scene_is_drawn_without_allocating()
    {
        // Solids, sprites, sparks, a bolt, wrapped and outlined texts, fills and a button.
        var r = RunInWindow($"--scene DesktopShowcase --frames 120 --timing --settings {dir}/settings.json", NoSoundCard);

        Assert.True(r.ExitCode == 0, r.Stderr);
        Assert.Contains("drawing allocated 0 bytes over the last 90 frames", r.Stderr);
    }

    [WindowTheory]
    [InlineData("", 1)]
    [InlineData("--mute", 0)]
    public void Without_a_sound_device_the_game_says_so_once_and_goes_on_and_muted_never_asks_for_one(string mute, int told)
    {
        var r = RunInWindow($"--scene DesktopShowcase --frames 90 --settings {dir}/settings.json {mute}", NoSoundCard);

        Assert.True(r.ExitCode == 0, r.Stderr);
        var lines = r.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(told, lines.Count(l => l.Contains("no sound device")));
        Assert.DoesNotContain(lines, l => l.StartsWith("ALSA lib"));
    }

    [WindowFact]
    public void With_a_sound_device_music_and_overlapping_one_shots_play_and_the_game_goes_on()
    {
        // Empty stand-ins for the ALSA library make raylib fall back to its silent null device, which is "ready".
        var libs = Directory.CreateDirectory(Path.Combine(dir, "lib")).FullName;
        File.WriteAllBytes(Path.Combine(libs, "libasound.so.2"), Array.Empty<byte>());
        File.WriteAllBytes(Path.Combine(libs, "libasound.so"), Array.Empty<byte>());
        var env = new Dictionary<string, string> { ["LD_LIBRARY_PATH"] = libs, ["PULSE_SERVER"] = "unix:/nonexistent/ecoarcade" };
        var r = RunInWindow($"--scene DesktopShowcase --frames 150 --settings {dir}/settings.json", env);

        Assert.True(r.ExitCode == 0, r.Stderr);
        Assert.DoesNotContain("no sound device", r.Stderr);
    }

    [WindowFact]
    public void With_the_stdio_host_standard_output_carries_host_messages_only()
    {
        var r = RunInWindow($"--host stdio --scene DesktopShowcase --frames 30 --settings {dir}/settings.json --verbose", NoSoundCard,
            stdin: "{\"game\":\"Garble\"}\n");

        Assert.True(r.ExitCode == 0, r.Stderr);
        Assert.Equal("", r.Stdout);
        Assert.Contains("no sound device", r.Stderr);
        Assert.Contains("raylib: ", r.Stderr);
    }
}
