/*
 * Records a short scripted run to a file, plays it back and compares the results. Record drives a
 * game through ReplayRecorder, Player builds a ReplayPlayer with the same scene, and Witness turns
 * input, randomness, the clock and host texts into settings and replies. A difference in any of
 * these therefore shows up at the end of playback. Other tests damage the file or its header and
 * check what the reader says.
 */
using EcoArcade.Platform.Host;
using EcoArcade.Platform.Replay;
using EcoArcade.Platform.Storage;
using EcoArcade.Platform.Testing;

namespace EcoArcade.Platform.Tests.Replay;

public class ReplayRoundTripTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("replay-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>Stores what it sees: a random draw per key press, the wall clock, the host's texts, and answers the host.</summary>
    sealed class Witness : Component
    {
        protected override void Awake() => Game.Host.Register(text => { Game.Settings.SetString("heard", text); Game.Host.Send("ok " + text); });

        protected override void Update()
        {
            // Multiplying before adding makes the result depend on the number and order of draws,
            // so one missed key press changes the final value.
            if (Game.Input.GetKeyDown(Key.Space)) Game.Settings.SetInt("drawn", Game.Settings.GetInt("drawn") * 31 + Game.Random.Range(0, 1000));
            if (Game.Input.TouchCount > 0) Game.Settings.SetFloat("x", Game.Input.GetTouch(0).Position.X);
            Game.Settings.SetString("clock", Game.Clock.UtcNow.Ticks.ToString());
        }
    }

    string Record(int frames)
    {
        string path = Path.Combine(dir, "run.replay");
        var input = new ScriptedInput();
        var clock = new FakeClock();
        var channel = new MemoryHostChannel();
        using var recorder = new ReplayRecorder(path, input, clock);
        var settings = new MemorySettingsStore();
        // Set before the run so that the header has a starting value to carry; playback must begin
        // from 7 as well.
        settings.SetInt("drawn", 7);
        // The runtime has to use the recorder's input and clock, not the ones they wrap, for the
        // recorder to see what the game reads.
        var runtime = new Runtime(new RuntimeOptions { Seed = 9, Input = recorder.Input, Clock = recorder.Clock, Settings = settings, HostChannel = channel, Log = new Log(echo: false) });
        recorder.Attach(runtime, 9, autoplay: false);
        runtime.Scenes.Register("S", () => new GameObject("W").AddComponent<Witness>());
        runtime.Scenes.Load("S");
        for (int i = 1; i <= frames; i++)
        {
            if (i % 7 == 0) input.PressKey(Key.Space);
            if (i == 5) input.Tap(new Vector2(12.5f, 40));
            if (i == 9) channel.HostSends("hello");
            // Every third frame the clock jumps an hour while the frame step stays at 0.02 s, so
            // playback cannot work the time out from the steps.
            clock.Advance(i % 3 == 0 ? 3600 : 0.02);
            // Input, host texts and clock are set before this call, and AfterFrame follows the
            // frame, so each recorded frame holds what that frame saw.
            recorder.BeforeFrame(1 / 50f);
            runtime.Frame(1 / 50f);
            recorder.AfterFrame();
        }
        runtime.Application.SendQuit();
        recorder.Finish();
        return path;
    }

    /// <summary>
    /// The player brings its own runtime, but the scene must be registered and loaded here just as
    /// in Record.
    /// </summary>
    static ReplayPlayer Player(ReplayFile file)
    {
        var player = new ReplayPlayer(file, new Log(echo: false));
        player.Runtime.Scenes.Register("S", () => new GameObject("W").AddComponent<Witness>());
        player.Runtime.Scenes.Load("S");
        return player;
    }

    [Fact]
    public void A_recorded_run_plays_back_to_the_same_texts_and_settings_and_a_changed_frame_is_named()
    {
        var file = ReplayFile.Read(Record(40));
        Assert.Equal(40, file.Frames.Count);
        Assert.Equal(new[] { "ok hello" }, file.End!.Sent);
        Assert.Equal(7, file.Header.Settings["drawn"].Int);
        // Makes sure that key presses reached the witness; otherwise an unchanged value would
        // match on playback and prove nothing.
        Assert.True(file.End.Settings["drawn"].Int != 7);

        var outcome = Player(file).PlayToEnd();
        Assert.Empty(outcome.Differences);

        // Index 20 is frame 21, one of the multiples of 7 where Space was pressed. Emptying its
        // input removes a draw, so drift is reported there and the drawn setting ends up
        // different.
        file.Frames[20] = file.Frames[20] with { Input = new InputSnapshot() };
        var player = Player(file);
        var changed = player.PlayToEnd();
        Assert.Equal(21, player.Drift?.Frame);
        Assert.Contains(changed.Differences, d => d.StartsWith("setting 'drawn' is"));
    }

    [Fact]
    public void A_recording_cut_off_in_its_last_line_keeps_its_whole_frames_and_says_it_has_no_end()
    {
        string path = Record(12);
        var lines = File.ReadAllLines(path);
        // Drops the end line and cuts the last frame to 20 characters, leaving the header, 11
        // whole frames and a broken twelfth.
        File.WriteAllLines(path, lines.Take(lines.Length - 2).Append(lines[^2][..20]));
        var file = ReplayFile.Read(path);
        Assert.Equal((11, null), (file.Frames.Count, file.End));
        Assert.Contains("no end line", Player(file).PlayToEnd().Differences.Single());
    }

    [Theory]
    [InlineData("{\"format\":\"other\",\"version\":1}", "not a replay")]
    [InlineData("{\"format\":\"ecoarcade-replay\",\"version\":2}", "version 2")]
    [InlineData("{\"format\":\"ecoarcade-replay\",\"version\":1}\n{\"frame\":1,\"dt\":\"x\"}\n{\"end\":{}}", ":2:")]
    public void A_file_that_is_no_replay_of_this_build_is_refused_with_its_reason(string text, string reason)
    {
        string path = Path.Combine(dir, "bad.replay");
        File.WriteAllText(path, text);
        Assert.Contains(reason, Assert.Throws<InvalidDataException>(() => ReplayFile.Read(path)).Message);
    }
}
