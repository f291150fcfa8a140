/*
 * Checks that the pause screen freezes the game and shields the board, and that the music button
 * toggles its source. OpenGarble must run first in each test, since it fills the host field that
 * DotPlaces and the tests read. The tests then tap pause or call the control and compare the
 * clock, dot positions, pointer or volume.
 */
using EcoArcade.Module.Flow;
using EcoArcade.Module.Match3;
using EcoArcade.Module.Tests.Flow;

namespace EcoArcade.Module.Tests.Match3;

public class GarblePauseTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no host is carried from one
    /// to the next.
    /// </summary>
    HeadlessHost host;

    void OpenGarble()
    {
        host = new HeadlessHost();
        EcoArcadeModule.Install(host.Runtime);
        host.Runtime.Scenes.Load("Garble");
        // Three frames build the board but leave the dots in mid-fall, which the pause test needs
        // to see movement stop and resume.
        host.RunFrames(3);
    }

    Vector3[] DotPlaces() => host.Runtime.FindObjectsOfType<Dot>().Select(d => d.Transform.Position).ToArray();

    [Fact]
    public void Pause_stops_the_clock_and_the_falling_dots_and_continue_lets_them_go_on()
    {
        OpenGarble();
        var clock = timerController.instance;
        host.TapPause();
        Assert.Equal((0f, true), (host.Runtime.Time.TimeScale, PauseScreen.Shown));
        float left = clock.remainingtime;
        var places = DotPlaces();
        host.RunSeconds(2);
        Assert.Equal(left, clock.remainingtime);
        Assert.Equal(places, DotPlaces());

        host.TapContinue();
        host.RunSeconds(1);
        Assert.False(PauseScreen.Shown);
        // One second was played after the pause, so about one second is gone; the two paused
        // seconds cost nothing.
        Assert.InRange(clock.remainingtime, left - 1.1f, left - 0.9f);
        Assert.NotEqual(places, DotPlaces());
    }

    [Fact]
    public void The_pause_screen_takes_the_presses_meant_for_the_board()
    {
        OpenGarble();
        // Lets the dots settle, so the press lands on a dot at rest.
        host.RunSeconds(2);
        host.TapPause();
        var dot = host.Runtime.FindObjectsOfType<Dot>().First();
        var screen = Camera.Main!.WorldToScreenPoint(dot.Transform.Position);
        host.Input.TouchDown(new Vector2(screen.X, screen.Y));
        host.RunFrames(1);
        Assert.Null(host.Runtime.Pointer.Pressed);
    }

    /// <summary>
    /// Just a volume of exactly one switches off. Anything lower, even 0.99, goes to full volume,
    /// so one press always ends at zero or one.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, "garble-music-off")]
    [InlineData(0f, 1f, "garble-music-on")]
    [InlineData(0.4f, 1f, "garble-music-on")]
    [InlineData(0.99f, 1f, "garble-music-on")]
    public void The_music_control_switches_its_source_between_volume_one_and_zero(float from, float to, string icon)
    {
        OpenGarble();
        var control = Game.Find("MusicButton")!;
        var music = control.GetComponent<AudioSource>()!;
        Assert.Equal((1f, true), (music.Volume, music.IsPlaying));
        music.Volume = from;
        control.GetComponent<MusicManager>()!.OnOffMusic();
        Assert.Equal((to, icon), (music.Volume, control.GetComponent<UIImage>()!.Sprite!.Name));
    }
}
