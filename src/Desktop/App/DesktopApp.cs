using System.Diagnostics;
using EcoArcade.Desktop.Cli;
using EcoArcade.Desktop.Controls;
using EcoArcade.Desktop.Drawing.Compositing;
using EcoArcade.Desktop.Drawing.Painters;
using EcoArcade.Desktop.Drawing.Textures;
using EcoArcade.Desktop.Sound;
using EcoArcade.Desktop.Window;
using EcoArcade.Module;
using EcoArcade.Module.Flow;
using EcoArcade.Platform;
using EcoArcade.Platform.Audio;
using EcoArcade.Platform.Host;
using EcoArcade.Platform.Input;
using EcoArcade.Platform.Objects;
using EcoArcade.Platform.Rendering;
using EcoArcade.Platform.Replay;
using EcoArcade.Platform.Storage;
using EcoArcade.Platform.Timing;
using Raylib_cs;

namespace EcoArcade.Desktop.App;

/// <summary>Puts the module into a runtime and runs it, in the window or headless, until the run is over.</summary>
public sealed class DesktopApp
{
    const float HeadlessDelta = 1f / 60f;
    const string RedrawVariable = "ECOARCADE_REDRAW";
    // The benchmark's long snake; not a player's switch, so not an option.
    const string SnakeLengthVariable = "ECOARCADE_SNAKE_LENGTH";
    public const int ReplayDiffersExitCode = 7;

    readonly DesktopOptions options;
    readonly Log log = new();
    // Each frame's times, for finding the long ones: with --timing, written where this names at the end.
    const string FrameTraceVariable = "ECOARCADE_FRAME_TRACE";
    readonly FrameTiming timing = new(Environment.GetEnvironmentVariable(FrameTraceVariable));
    RunSession? windowedSession;
    int framesDone;
    ReplayFile? replay;
    ReplayPlayer? player;
    ReplayRecorder? recorder;

    readonly Stream? hostOutput;
    readonly Action<SceneManager>? extraScenes;
    readonly WindowChild? child;

    /// <param name="hostOutput">Where the host channel writes; standard output when not given.</param>
    /// <param name="extraScenes">Adds scenes that <c>--scene</c> can open (the look-at scenes).</param>
    /// <param name="child">Given when this process opens the window for a supervisor.</param>
    public DesktopApp(DesktopOptions options, Stream? hostOutput = null, Action<SceneManager>? extraScenes = null, WindowChild? child = null)
    {
        this.options = options;
        this.hostOutput = hostOutput;
        this.extraScenes = extraScenes;
        this.child = child;
        if (child != null) timing.LauncherId = child.Supervisor;
    }

    public int Run()
    {
        if (Prepare() is { } failed) return failed;
        if (options.Headless) return RunHeadless(paced: false);
        return RunWindowed();
    }

    /// <summary>The run without a window from its start, for the reason given.</summary>
    public int RunWithoutWindow(string why) => Prepare() ?? RunWithoutWindow(why, null);

    /// <returns>The exit code when the run cannot start, else null.</returns>
    int? Prepare()
    {
        log.Shown = options.Verbose ? LogLevel.Debug : options.HostStdio ? LogLevel.Warning : LogLevel.Info;
        if (options.ReplayPath is { } path)
        {
            try { replay = ReplayFile.Read(path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or System.Text.Json.JsonException)
            {
                Console.Error.WriteLine(Printable.Escape($"error: --replay cannot read '{path}': {e.Message}"));
                return 2;
            }
        }
        return null;
    }

    int RunWindowed()
    {
        RaylibLog.Install(options.Verbose);
        RendererThreads.Limit();
        // Nothing of the run has started yet: a display lost meanwhile leaves the run to the supervisor.
        if (child != null) DisplayLoss.Install(() => child.Decline("the display went away"));
        // Quick clicks are read from the display itself; it is there before the window is.
        using var watch = RawButtonWatch.Open(log);
        var textures = new TextureCache(log);
        using var made = new MadeSprites();
        using var audio = new LateAudio(() => new RaylibAudio(log));
        // The fonts, the module, the first scene and its pictures need no window: they get ready while it opens, on a
        // thread of their own, so that the window does not wait for the thread pool to start.
        var ready = Task.Factory.StartNew(() =>
        {
            var fonts = (Body: FontAtlas.Prepare(TextFace.Body), Title: FontAtlas.Prepare(TextFace.Title));
            var runtime = CreateRuntime(new RaylibInput(watch), options.Mute ? null : audio, out var failure);
            if (failure == null) BuildAhead(runtime, made, textures);
            return (runtime, failure, fonts);
        }, TaskCreationOptions.LongRunning);
        // The run without a window goes on with the runtime, and so the host channel, it started with: a second one
        // would read the host's lines too, and half of them would go to a game nobody plays.
        int WithoutWindow(string why)
        {
            var (runtime, failed, _) = ready.GetAwaiter().GetResult();
            if (failed is { } code) return code;
            // Before its window is up, a window's process has read no host input: its supervisor plays the run.
            if (child is { IsUp: false }) return child.Decline(why);
            runtime.TakeOver();
            runtime.InputSource = new NoInput();
            audio.Discard();
            return RunWithoutWindow(why, runtime);
        }
        DisplayLoss.Install(() => WithoutWindow("the display went away"));
        // A window that fails to start runs the game without one in its place: the module must be done starting first.
        // The watch's own connection shows that the display can be reached.
        var window = GameWindow.Open(options.WindowLong, options.WindowShort, displayOpen: watch != null, WithoutWindow, out var whyNot);
        if (window == null) return WithoutWindow(whyNot!);
        child?.WindowUp();
        // Muted, the sound device is never opened: the game's sounds go nowhere.
        if (!options.Mute) audio.Open();
        var (runtime, failed, (font, titleFont)) = ready.GetAwaiter().GetResult();
        runtime.TakeOver();
        if (failed is { } code)
        {
            window.Dispose();
            return code;
        }
        using (window) return RunWindowed(window, runtime, audio, textures, made, font, titleFont);
    }

    /// <summary>Builds the first scene and paints its pictures, as its first frame would, without a window.</summary>
    static void BuildAhead(Runtime runtime, MadeSprites made, TextureCache textures)
    {
        runtime.Scenes.ApplyPending();
        var pictures = new Dictionary<string, Sprite>();
        SceneDrawer.AddPictures(runtime.Objects, made.Snapshot(), pictures);
        var shown = new Dictionary<string, Sprite>();
        SceneDrawer.AddShownPictures(runtime.Objects, shown);
        textures.PaintAhead(shown.Values, pictures.Values.Where(p => !shown.ContainsKey(p.Name)));
    }

    int RunWithoutWindow(string why, Runtime? runtime)
    {
        if (options.Screenshots.Count > 0)
        {
            Console.Error.WriteLine($"error: --screenshot needs a window, and none can be opened: {why}");
            return 2;
        }
        log.Warn($"no window can be opened: {why}; the game runs without one");
        return RunHeadless(paced: true, runtime);
    }

    Runtime CreateRuntime(IInputSource? input, IAudioOutput? audio, out int? failure)
    {
        if (replay != null)
        {
            failure = null;
            return StartReplay(audio);
        }
        int seed = options.Seed ?? Environment.TickCount;
        WallClock? clock = null;
        if (options.RecordPath is { } path)
        {
            try { recorder = new ReplayRecorder(path, input ?? new NoInput(), new SystemClock()); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                Console.Error.WriteLine(Printable.Escape($"error: --record cannot write '{path}': {e.Message}"));
                failure = 2;
                return new Runtime(new RuntimeOptions { Log = log });
            }
            (input, clock) = (recorder.Input, recorder.Clock);
        }
        var runtime = new Runtime(new RuntimeOptions
        {
            Seed = seed,
            Log = log,
            Input = input,
            Audio = audio,
            Settings = new FileSettingsStore(options.SettingsPath ?? FileSettingsStore.DefaultPath(), log),
            HostChannel = options.HostStdio ? new StdioHostChannel(log, child?.HostInput(), hostOutput) : null,
            Clock = clock,
        });
        recorder?.Attach(runtime, seed, options.Autoplay, options.Language);
        runtime.Audio.Muted = options.Mute;
        ModuleOptions.SetAutoplay(runtime, options.Autoplay);
        ModuleOptions.SetLanguage(runtime, options.Language);
        if (int.TryParse(Environment.GetEnvironmentVariable(SnakeLengthVariable), out int length)) ModuleOptions.SetSnakeLength(runtime, length);
        EcoArcadeModule.Start(runtime);
        // Checking scenes only on request: a host naming one as its game would reach a screen with no way back.
        if (options.Scene != null) extraScenes?.Invoke(runtime.Scenes);
        failure = null;
        if (options.Scene != null && !runtime.Scenes.IsRegistered(options.Scene))
        {
            Console.Error.WriteLine(Printable.Escape($"error: there is no scene named '{options.Scene}'"));
            failure = 2;
        }
        // A host may name any game, but a mistyped one on the command line, or a screen of the playthrough, would
        // only leave the run waiting for good.
        else if (options.Game != null && (!runtime.Scenes.IsRegistered(options.Game) || ControllerTest.IsPlaythroughScreen(options.Game)))
        {
            Console.Error.WriteLine(Printable.Escape($"error: there is no game named '{options.Game}' in this build (try Snuke, Garble or BubbleOil)"));
            failure = 2;
        }
        else if (options.Scene != null) runtime.Scenes.Load(options.Scene);
        return runtime;
    }

    /// <summary>The recorded run's runtime, its module started as the recording's was; what it sends the host is
    /// written on standard output, as a host would have read it.</summary>
    Runtime StartReplay(IAudioOutput? audio)
    {
        player = new ReplayPlayer(replay!, log, audio);
        var runtime = player.Runtime;
        runtime.Audio.Muted = options.Mute;
        var stdout = new StreamWriter(hostOutput ?? Console.OpenStandardOutput(), new System.Text.UTF8Encoding(false)) { AutoFlush = true };
        player.Host.MessageSent += stdout.WriteLine;
        ModuleOptions.SetAutoplay(runtime, replay!.Header.Autoplay);
        ModuleOptions.SetLanguage(runtime, replay.Header.Language);
        EcoArcadeModule.Start(runtime);
        return runtime;
    }

    /// <summary>One frame of the run: played from the replay, or recorded when asked.</summary>
    void Step(Runtime runtime, float delta, Action? draw)
    {
        if (player != null)
        {
            player.Step(draw);
            return;
        }
        recorder?.BeforeFrame(delta);
        runtime.Frame(delta, draw);
        recorder?.AfterFrame();
    }

    int RunWindowed(GameWindow window, Runtime runtime, LateAudio audio, TextureCache textures, MadeSprites made, Task<FontAtlas> font, Task<FontAtlas> titleFont)
    {
        window.Attach(runtime.Screen);
        var emulation = DriverEmulation.Parse(Environment.GetEnvironmentVariable(DriverEmulation.Variable), log);
        using var drawer = new SceneDrawer(runtime, textures, made, font, titleFont, Compositor());
        timing.Caches = () => $"{drawer.Textures.Count} sprite textures (at most {drawer.Textures.Peak}, {drawer.Textures.Released} released), {drawer.Layouts.Count} text layouts cached, {drawer.TextPictures.Count} text pictures";
        timing.Drawn = () => (drawer.RecordsDrawn, drawer.SolidsDrawn);
        using var shots = new Screenshots(options.Screenshots, log);
        using var frameOut = new WindowFrames(shots, emulation);
        var session = windowedSession = new RunSession(options, runtime);
        var focus = new FocusWatch(runtime.Application);
        int frames = 0;
        // Made once: a method group turned into a delegate each frame would allocate on the draw path.
        Action drawWhole = drawer.Draw;
        Action drawScene = () => frameOut.Present(drawWhole, frames + 1);
        // A frame whose update gave the window a new shape is not shown: the surface is changing size under it, and
        // the window keeps the last frame meanwhile rather than one cleared or cut. The scene is drawn on the new
        // shape by the next frame, so that a game's build and its first drawing do not fall in one frame. Only the
        // very first frame is drawn at once: nothing has been shown yet.
        Action drawFrame = () =>
        {
            if (window.Reshaped) WindowFrames.Skip();
            else frameOut.Present(drawWhole, frames + 1);
        };
        Action draw = options.Timing ? () => timing.MeasureDraw(drawFrame) : drawFrame;
        float delta = HeadlessDelta;
        int resize = 0;
        int? exit = null;
        while (exit == null)
        {
            if (window.CloseRequested)
            {
                exit = session.WindowClosed();
                break;
            }
            window.BeginFrame();
            MemoryReturn.Frame(runtime.Screen.Width, runtime.Screen.Height);
            if (resize < emulation.Resizes.Count && emulation.Resizes[resize].Frame == frames + 1)
            {
                var (_, w, h) = emulation.Resizes[resize++];
                window.ResizeTo(w, h);
            }
            focus.Poll();
            Step(runtime, delta, draw);
            if (window.TakeReshaped() && frames == 0) drawScene();
            audio.Update();
            delta = frameOut.Pace();
            frames++;
            timing.FrameDone();
            shots.AfterFrame();
            if (player is { Done: true }) break;
            exit = session.AfterFrame(frames);
            framesDone = frames;
        }
        int code = Finish(runtime) ?? exit ?? 0;
        DisplayLoss.Finished(code);
        return code;
    }

    /// <summary>Retained unless the player asked for every frame drawn whole, on the command line or in the
    /// environment (for a driver that still shows stale pictures).</summary>
    ICompositor Compositor()
    {
        var asked = Environment.GetEnvironmentVariable(RedrawVariable);
        bool full = options.RedrawFull || asked == "full";
        if (!string.IsNullOrEmpty(asked) && asked != "full") log.Warn(Printable.Escape($"{RedrawVariable}='{asked}' not understood: only 'full' is"));
        return full ? new PassThroughCompositor() : new TargetCompositor();
    }

    int RunHeadless(bool paced, Runtime? started = null)
    {
        int? failure = null;
        var runtime = started ?? CreateRuntime(null, null, out failure);
        if (failure is { } code) return code;
        // A run whose display went away goes on from its window's last frame, with its session.
        var session = windowedSession ?? new RunSession(options, runtime);
        var clock = Stopwatch.StartNew();
        int first = framesDone + 1;
        for (int frames = first; ; frames++)
        {
            Step(runtime, HeadlessDelta, null);
            timing.FrameDone();
            if (player is { Done: true }) return Finish(runtime) ?? 0;
            if (session.AfterFrame(frames) is { } done) return Finish(runtime) ?? done;
            // Waiting for the host costs no processor, and its text ends the wait at once.
            if (paced)
            {
                var ahead = TimeSpan.FromSeconds((frames - first + 1) * HeadlessDelta) - clock.Elapsed;
                if (ahead > TimeSpan.Zero) runtime.Host.WaitForText(ahead);
            }
            else if (session.Idle) runtime.Host.WaitForText(TimeSpan.FromSeconds(HeadlessDelta));
        }
    }

    /// <returns>The exit code of a replay, which only its end can tell; else null.</returns>
    int? Finish(Runtime runtime)
    {
        runtime.Application.SendQuit();
        runtime.Settings.Flush();
        // Asked for: written at every level.
        if (options.Timing) log.Warn(timing.Summary());
        recorder?.Finish();
        recorder?.Dispose();
        if (player == null) return null;
        var outcome = player.Finish();
        foreach (var difference in outcome.Differences) log.Error("replay " + difference);
        if (!outcome.Same) return ReplayDiffersExitCode;
        log.Warn($"replay: {player.FramesPlayed} frames, the same report and final state as recorded");
        return 0;
    }
}
