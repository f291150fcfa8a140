/*
 * Renders sound offline to WAV files and prints level figures for them. Run first writes the
 * catalogue's clips, then calls Play for each game with seeds 1 to 4 and turns the mix figures
 * into an exit code. Play drives a fresh runtime on a fake clock, one sixtieth of a second at a
 * time, and pulls one block from the mixer after each frame. Game time therefore follows the frame
 * count, not the speed of the machine.
 */
using System.Diagnostics;
using EcoArcade.Module;
using EcoArcade.Module.Sound;
using EcoArcade.Platform;
using EcoArcade.Platform.Audio;
using EcoArcade.Platform.Host;
using EcoArcade.Platform.Storage;
using EcoArcade.Platform.Timing;

namespace EcoArcade.Benchmarks.Sound;

/// <summary>Sound without a device: every clip, and an autoplayed playthrough of each game mixed as the desktop
/// mixes it, written to WAV files, with their level figures printed.</summary>
public static class SoundRender
{
    public const int Rate = 44100;
    /// <summary>
    /// 44100 / 60 is exactly 735, so a block lasts just one frame and sound cannot drift from the
    /// game. A rate that 60 does not divide would lose the remainder on each frame.
    /// </summary>
    const int FrameSamples = Rate / 60;
    static readonly string[] Games = { "Snuke", "Garble", "BubbleOil" };
    const float MaxGameSeconds = 900;
    // Time after the report to hear what the screens after a game play.
    const float AfterReportSeconds = 4;

    public static int Run(string dir)
    {
        try { Directory.CreateDirectory(Path.Combine(dir, "clips")); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Console.Error.WriteLine($"error: cannot write the sounds to '{dir}': {e.Message}");
            return 2;
        }
        Console.WriteLine("clip                     kind      peak dBFS  loudest 100 ms RMS dBFS  length s");
        foreach (var (clip, kind) in SoundCatalogue.All)
        {
            var s = clip.GetSamples(Rate);
            File.WriteAllBytes(Path.Combine(dir, "clips", clip.Name + ".wav"), WavFile.FromSamples(s, Rate));
            Console.WriteLine($"{clip.Name,-24} {kind,-9} {Loudness.Db(Loudness.Peak(s)),9:0.0}  {Loudness.LoudestWindowDb(s, Rate),23:0.0}  {s.Length / (double)Rate,8:0.00}");
        }
        Console.WriteLine();
        Console.WriteLine("mix                 seconds  bus peak before limiter  limited over 3 dB  peak before clamp  samples over full scale  voices cut without fade  mixing ms per s");
        int failures = 0;
        foreach (var game in Games)
            for (int seed = 1; seed <= 4; seed++)
            {
                var (samples, figures, seconds, mixMs, reported) = Play(game, seed);
                File.WriteAllBytes(Path.Combine(dir, $"{game}-seed{seed}.wav"), WavFile.FromSamples(samples.ToArray(), Rate));
                Console.WriteLine($"{game + " seed " + seed,-18} {seconds,8:0}  {figures.BusPeak,23:0.000}  {figures.LimitedSeconds * 1000,13:0} ms  {figures.Peak,17:0.000}  {figures.OverFullScale,23}  {figures.HardCuts,23}  {mixMs / seconds,15:0.00}{(reported ? "" : "  (no report)")}");
                // Only clipping and unfaded cuts fail a mix; a single one makes Run return 1,
                // while 2 means the folder could not be made.
                if (figures.OverFullScale > 0 || figures.HardCuts > 0) failures++;
            }
        Console.WriteLine($"written to {Path.GetFullPath(dir)}");
        return failures == 0 ? 0 : 1;
    }

    static (List<float> Samples, MixFigures Figures, double Seconds, double MixMs, bool Reported) Play(string game, int seed)
    {
        var output = new Mixer(Rate);
        var figures = new MixFigures();
        var channel = new MemoryHostChannel();
        var clock = new FakeClock();
        var runtime = new Runtime(new RuntimeOptions
        {
            Seed = seed, Log = new Log(capture: true, echo: false), Input = new EcoArcade.Platform.Testing.ScriptedInput(),
            Audio = output, Settings = new MemorySettingsStore(), HostChannel = channel, Clock = clock,
            ScreenWidth = 450, ScreenHeight = 800,
        });
        ModuleOptions.SetAutoplay(runtime, true);
        EcoArcadeModule.Start(runtime);
        runtime.MakeCurrent();
        runtime.Frame(1f / 60);
        channel.HostSends($"{{\"game\":\"{game}\"}}");
        var samples = new List<float>();
        var frame = new float[FrameSamples];
        var mixing = new Stopwatch();
        int frames = 0, framesAfter = -1;
        // framesAfter stays at -1 until the report is seen, so the second condition holds until
        // then and the cap of 900 * 60 = 54000 frames ends a game that never reports. After the
        // report, 4 * 60 = 240 more frames are rendered.
        while (frames < MaxGameSeconds * 60 && framesAfter < AfterReportSeconds * 60)
        {
            // The clock moves before the frame, by the same step the frame is given, so both tell
            // the same time.
            clock.Advance(1.0 / 60);
            runtime.Frame(1f / 60);
            // The stopwatch covers the counting as well as the rendering, but not the game's own
            // frame.
            mixing.Start();
            output.Render(frame);
            figures.Count(frame);
            mixing.Stop();
            samples.AddRange(frame);
            frames++;
            // The report is looked for only until found; its own frame sets the count to 0, and
            // the next makes it 1.
            if (framesAfter >= 0) framesAfter++;
            else if (channel.Sent.Any(t => t.Contains("\"Score\""))) framesAfter = 0;
        }
        // Count fills only Peak and OverFullScale; the rest comes from the mixer's running totals
        // once the last block is rendered.
        figures.HardCuts = output.AbruptEnds;
        figures.BusPeak = output.BusPeak;
        figures.LimitedSeconds = output.HeavilyLimited / (double)Rate;
        return (samples, figures, frames / 60.0, mixing.Elapsed.TotalMilliseconds, framesAfter >= 0);
    }
}
