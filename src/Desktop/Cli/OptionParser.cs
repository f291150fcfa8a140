/*
 * Turns the argument list into a DesktopOptions in two passes. Parse first walks the arguments
 * once, letting small helpers convert and range-check each value as it is met; what depends on
 * several options together waits until the walk is over, so options may come in any order.
 * Screenshot paths are then tried out on disk, which can create directories. Input that is refused
 * surfaces as a UsageException whose message names the option or value at fault. Apart from the
 * lists local to one call no state is kept.
 */
using System.Globalization;
using EcoArcade.Platform.Storage;

namespace EcoArcade.Desktop.Cli;

/// <summary>Reads the command line; anything it does not know is a <see cref="UsageException"/>.</summary>
public static class OptionParser
{
    /// <summary>
    /// The figures here are typed out, not computed: 800x450 repeats the defaults in
    /// DesktopOptions, and 1 to 86400 repeats MinSeconds and MaxSeconds. A change there has to be
    /// made here too. The closing quotes' indentation is stripped from each line.
    /// </summary>
    public const string Help = """
        EcoArcade: three eco mini-games in a desktop window.

        Usage: EcoArcade [options]

          --help                   show this list and exit
          --version                print the version and exit
          --verbose                every diagnostic line on standard error, the games' own included
                                   (by default a host run shows warnings and errors only, other runs notices too)
          --headless               no window: frames run at a fixed 1/60 s as fast as the machine allows
          --frames N               quit after N frames
          --screenshot PATH[@N]    save the window as PNG after frame N is drawn (may be repeated);
                                   without --frames the game quits after the last screenshot
          --screenshot-frame N     frame for the screenshots given without @N (default 1)
          --seed N                 seed of the game's random numbers
          --settings PATH          settings file (default: $XDG_CONFIG_HOME/ecoarcade/settings.json)
          --window-size LONGxSHORT window sides, e.g. 1280x720 (default 800x450; portrait puts the short side across)
          --mute                   no sound
          --language CODE          the language of the screens: it (Italian, the default) or en (English)
          --host stdio             talk to a host program: one JSON text per line on standard input and output
                                   (docs/host-protocol.md)
          --game NAME              start that game, as if the host had sent {"game":"NAME"}
          --autoplay               built-in players act where a person would
          --exit-after-report      quit (exit code 0) right after the score report has been sent
          --max-game-seconds N     quit with exit code 3 if a playthrough runs N seconds (1 to 86400) of game time,
                                   from its launch, with no score report
          --scene NAME             open this scene first instead of the launcher (for checking one screen)
          --redraw full            draw every frame whole (also ECOARCADE_REDRAW=full), for a driver that shows
                                   stale pictures
          --timing                 print start-to-first-frame time, CPU per frame, the longest frame gap,
                                   draw allocations and sprite textures on standard error at exit
          --record FILE            write what the run needs to be played again (see docs/replay.md)
          --replay FILE            play a recorded run again, in the window or with --headless; the host's texts
                                   go to standard output, and any difference from the recording to standard error

        Exit codes: 0 normal quit, 1 unexpected failure, 2 bad command line, 3 no score report in time,
        4 score report could not be written (the host closed standard output), 5 window closed during a
        playthrough, 6 playthrough ended by the host's {"method":"end"}, 7 a replay that did not come out as
        recorded.
        """;

    /// <summary>
    /// The first bad argument ends the parse, and --help does not cut it short: "--help --bogus"
    /// still throws. A single-value option given twice keeps its last value, while screenshots add
    /// up.
    /// </summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var o = new DesktopOptions();
        // Null until --screenshot-frame is met. That option may follow the screenshots it applies
        // to, so their paths are parked in the list below until the walk is done.
        int? defaultShotFrame = null;
        var shotsWithoutFrame = new List<string>();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            // Takes the next argument and moves the loop's own index past it, so the value is not
            // read again as an option. Only a leading "--" counts as a missing value: "--seed -5"
            // works, "--seed --mute" is refused.
            string Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new UsageException($"{a} needs a value (see --help)");
                return args[++i];
            }
            // Names match whole and by case, so "--frames=5" and "--Mute" both fall to the default
            // branch, as does a bare word.
            switch (a)
            {
                case "--help": case "-h": o.Help = true; break;
                case "--version": o.Version = true; break;
                case "--verbose": o.Verbose = true; break;
                case "--headless": o.Headless = true; break;
                case "--frames": o.Frames = Count(a, Value(), 1); break;
                case "--screenshot": AddScreenshot(o, shotsWithoutFrame, Value()); break;
                case "--screenshot-frame": defaultShotFrame = Count(a, Value(), 1); break;
                case "--seed": o.Seed = Integer(a, Value()); break;
                case "--settings": o.SettingsPath = NonEmpty(a, Value()); break;
                case "--window-size": (o.WindowLong, o.WindowShort) = WindowSize(Value()); break;
                case "--mute": o.Mute = true; break;
                case "--language": o.Language = NonEmpty(a, Value()); break;
                case "--host":
                    var host = Value();
                    if (host != "stdio") throw new UsageException($"--host takes 'stdio', not '{host}'");
                    o.HostStdio = true;
                    break;
                case "--game": o.Game = NonEmpty(a, Value()); break;
                case "--autoplay": o.Autoplay = true; break;
                case "--exit-after-report": o.ExitAfterReport = true; break;
                case "--max-game-seconds": o.MaxGameSeconds = Seconds(a, Value()); break;
                case "--scene": o.Scene = NonEmpty(a, Value()); break;
                case "--timing": o.Timing = true; break;
                case "--record": o.RecordPath = NonEmpty(a, Value()); break;
                case "--replay": o.ReplayPath = NonEmpty(a, Value()); break;
                case "--redraw":
                    var redraw = Value();
                    if (redraw != "full") throw new UsageException($"--redraw takes 'full', not '{redraw}'");
                    o.RedrawFull = true;
                    break;
                default: throw new UsageException($"unknown option '{a}' (see --help)");
            }
        }
        // With "--screenshot a.png --screenshot b.png@2 --screenshot-frame 5", a.png gets frame 5
        // and b.png keeps 2. The parked ones are added last, so the list is not in command-line
        // order.
        foreach (var path in shotsWithoutFrame) o.Screenshots.Add(new ScreenshotRequest(path, defaultShotFrame ?? 1));
        if (o.Headless && o.Screenshots.Count > 0) throw new UsageException("--screenshot needs the window; drop --headless");
        // Such a picture would never be taken.
        if (o.Frames is { } frames && o.Screenshots.FirstOrDefault(s => s.Frame > frames) is { Path: not null } late)
            throw new UsageException($"--screenshot {late.Path}@{late.Frame} comes after the last frame (--frames {frames})");
        // Placed after the screenshot checks above, so a command line they refuse has touched
        // nothing on disk.
        foreach (var shot in o.Screenshots) EnsureWritable(shot.Path);
        if (o.RecordPath != null && o.ReplayPath != null) throw new UsageException("--record and --replay go one at a time");
        // Seed is nullable, so "--seed 0" still counts as given and clashes with a replay.
        if (o.ReplayPath != null && (o.Game != null || o.Seed != null || o.Autoplay || o.HostStdio || o.Scene != null))
            throw new UsageException("--replay takes its game, seed, players and host texts from the file: drop --game, --seed, --autoplay, --host and --scene");
        return o;
    }

    // Found now rather than after the whole run, when the picture is taken.
    static void EnsureWritable(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            // Opening a FIFO would wait for a reader for good.
            if (FileProbe.Of(full) is { Kind: FileProbe.Kinds.Other } special)
                throw new UsageException($"--screenshot cannot save '{path}': it is {special.What}, not a regular file");
            // Missing parent directories are created, and they stay even when the trial file is
            // deleted again. The path ends in .png by now, so it has a parent and is not a root.
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            // Must be read before the trial open, after which the file exists either way. Only a
            // file the trial made is deleted; a picture that was already there stays in place.
            bool existed = File.Exists(full);
            using (RegularFile.OpenForWriting(full)) { }
            if (!existed) File.Delete(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // The system's message may span lines; it is flattened so the refusal stays on one.
            throw new UsageException($"--screenshot cannot save '{path}': {e.Message.ReplaceLineEndings(" ")}");
        }
    }

    static void AddScreenshot(DesktopOptions o, List<string> withoutFrame, string value)
    {
        int at = value.LastIndexOf('@');
        if (at > 0 && int.TryParse(value.AsSpan(at + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int frame))
        {
            if (frame < 1) throw new UsageException($"--screenshot frame must be 1 or more: '{value}'");
            o.Screenshots.Add(new ScreenshotRequest(PngPath(value[..at]), frame));
        }
        else withoutFrame.Add(PngPath(NonEmpty("--screenshot", value)));
    }

    // The picture is always written as PNG; another extension would only fail after the whole run.
    static string PngPath(string path)
        => Path.GetExtension(path).Equals(".png", StringComparison.OrdinalIgnoreCase)
            ? path : throw new UsageException($"--screenshot saves PNG pictures: give a path ending in .png, not '{path}'");

    /// <summary>
    /// Either order and either case of the x will do: "720X1280" gives (1280, 720). Signs and
    /// spaces are refused, and testing the smaller side against 100 and the larger against 8192
    /// bounds both.
    /// </summary>
    static (int Long, int Short) WindowSize(string value)
    {
        var parts = value.ToLowerInvariant().Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int a)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int b)
            && Math.Min(a, b) >= 100 && Math.Max(a, b) <= 8192)
            return (Math.Max(a, b), Math.Min(a, b));
        throw new UsageException($"--window-size wants LONGxSHORT with sides from 100 to 8192, e.g. 1280x720, not '{value}'");
    }

    /// <summary>
    /// A number beyond the range of int, such as 2147483648, fails like any other text; a leading
    /// sign is allowed, surrounding spaces are not.
    /// </summary>
    static int Integer(string option, string value)
        => int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n)
            ? n : throw new UsageException($"{option} wants a whole number, not '{value}'");

    /// <summary>
    /// Integer has already refused non-numbers, so the message here is only for whole numbers that
    /// are too small.
    /// </summary>
    static int Count(string option, string value, int min)
    {
        int n = Integer(option, value);
        return n >= min ? n : throw new UsageException($"{option} wants a number of at least {min}, not '{value}'");
    }

    /// <summary>
    /// Both ends are allowed. The check and its message share these.
    /// </summary>
    const float MinSeconds = 1, MaxSeconds = 86400;

    /// <summary>
    /// The decimal sign is a point whatever the system's language, and exponents pass: "1e3" is
    /// 1000. NaN parses but fails both comparisons, so it is refused along with infinity.
    /// </summary>
    static float Seconds(string option, string value)
        => float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float s) && s is >= MinSeconds and <= MaxSeconds
            ? s : throw new UsageException($"{option} wants seconds from {MinSeconds} to {MaxSeconds} (a day), not '{value}'");

    /// <summary>
    /// Blank text is refused too, but an accepted value is returned untrimmed.
    /// </summary>
    static string NonEmpty(string option, string value)
        => string.IsNullOrWhiteSpace(value) ? throw new UsageException($"{option} wants a non-empty value") : value;
}
