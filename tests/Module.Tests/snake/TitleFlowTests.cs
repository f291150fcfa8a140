/*
 * Walks the snake scene through its whole course: title, camera flight, play, pause, death and the
 * handover to the quiz. Each test builds a fresh SnakeScene, acts through buttons, keys or hub
 * events, and runs the headless host until a state or a time is reached. Times are taken from the
 * runtime's clock, with a little room because conditions are looked at frame by frame. Objects are
 * looked up by name, so renaming one in the scene breaks these tests.
 */
using EcoArcade.Module.Tests.Flow;
using EcoArcade.Module.QuizScreen;
using EcoArcade.Module.Flow;
using EcoArcade.Module.Snake;

namespace EcoArcade.Module.Tests.Snake;

public class TitleFlowTests
{
    [Fact]
    public void The_scene_asks_for_landscape_and_the_start_flies_the_camera_onto_the_play_view_in_a_second()
    {
        var s = new SnakeScene();
        Assert.Equal("{\"method\":\"rotateLeft\"}", s.Host.Sent[0]);
        Assert.Equal(ScreenOrientation.LandscapeLeft, s.Runtime.Screen.Orientation);
        Assert.Equal(GameState.MainMenu, s.Hub.gameState);
        Assert.True(s.Hub.btnstartSnukeActive);
        var rig = Game.Find("RotationCamera")!;
        var turned = rig.Transform.Rotation;
        s.Host.RunSeconds(1);
        // Two degrees a second about the rig's own z axis.
        var turn = Quaternion.Inverse(turned) * rig.Transform.Rotation;
        // The angle of a rotation is twice the arc cosine of W, so 2 degrees means W = cos 1°. Abs
        // is needed because a quaternion and its negative are the same turn, and Clamp because
        // rounding above 1 would give NaN.
        Assert.Equal(2f, 2 * MathF.Acos(Math.Clamp(MathF.Abs(turn.W), 0, 1)) * 180 / MathF.PI, 1);
        // Nearly all of the vector part must lie on z, or the rig would be turning about a tilted
        // axis.
        Assert.True(MathF.Abs(turn.Z) > 0.999f * new Vector3(turn.X, turn.Y, turn.Z).Length());

        TitlePanel.instance.BtnStart();
        float pressed = s.Runtime.Time.Time;
        Assert.False(s.Hub.btnstartSnukeActive);
        Assert.True(s.Snake.Started);
        Assert.False(Game.Find("StartGroup") != null);
        s.RunUntil(() => s.Hub.gameState == GameState.Playing, 2, "arrival");
        Assert.InRange(s.Runtime.Time.Time - pressed, 0.98f, 1.1f);
        Assert.False(rig.ActiveInHierarchy);
        Assert.True(Game.Find("MainCamera")!.ActiveInHierarchy);
        Assert.Contains("snake-start", s.Host.PlayedSounds);
        Assert.Contains("snake-music", s.Host.PlayedSounds);

        s.RunUntil(() => s.Runtime.FindObjectsOfType<Fruit>().Count == 1, 1, "the first fruit");
        // Counted from the press, so the flight of about a second is included.
        Assert.InRange(s.Runtime.Time.Time - pressed, 1.8f, 2f);
        Assert.True(Game.Find("Trail") != null);
    }

    [Fact]
    public void OnPlay_twice_starts_the_game_once()
    {
        var s = new SnakeScene();
        int commenced = 0;
        s.Hub.GameCommencingEvent.Subscribe(() => commenced++);
        TitlePanel.instance.OnPlay();
        // No frame runs between the two calls, so the second arrives while the first start is
        // still under way.
        TitlePanel.instance.OnPlay();
        s.Host.RunSeconds(1.5f);
        Assert.Equal(1, commenced);
        Assert.Single(s.Host.PlayedSounds, "snake-music");
    }

    /// <summary>
    /// In play the clock stops only from full speed: 1 goes to 0, while 0 and 0.5 both go to 1. In
    /// the other states the scale stays as it was.
    /// </summary>
    [Theory]
    [InlineData(GameState.MainMenu, 1f, 1f)]
    [InlineData(GameState.Revive, 1f, 1f)]
    [InlineData(GameState.Playing, 1f, 0f)]
    [InlineData(GameState.Playing, 0f, 1f)]
    [InlineData(GameState.Playing, 0.5f, 1f)]
    public void The_pause_button_toggles_the_clock_only_in_play_but_always_swaps_its_icon(GameState state, float scale, float after)
    {
        var s = new SnakeScene();
        s.Hub.gameState = state;
        s.Runtime.Time.TimeScale = scale;
        var button = Game.Find("PauseButton")!;
        button.GetComponent<UIButton>()!.Click();
        Assert.Equal(after, s.Runtime.Time.TimeScale);
        Assert.Equal("snake-play", button.GetComponent<UIImage>()!.Sprite!.Name);
        // The second click is checked for the icon alone, as the clock has already been covered by
        // the first.
        button.GetComponent<UIButton>()!.Click();
        Assert.Equal("snake-pause", button.GetComponent<UIImage>()!.Sprite!.Name);
    }

    [Theory]
    [InlineData(800, 450)]
    [InlineData(1000, 450)]
    public void The_hud_keeps_to_the_top_corners_and_the_pause_screen_covers_any_window(int width, int height)
    {
        var s = new SnakeScene();
        s.StartPlaying();
        // Resized after play has begun, so the HUD has to follow a changing window and not just
        // read its size once.
        s.Runtime.Screen.SetSize(width, height);
        s.Host.RunSeconds(2);
        var canvas = s.Runtime.FindObjectOfType<Canvas>();
        var visible = canvas.VisibleSize;
        // Canvas positions count from the middle of the screen, so the top right corner is half
        // the visible size.
        Vector2 Centre(string name) => canvas.CanvasPosition(Game.Find(name)!.Transform);
        // 120 in from the right edge and 72 down: a visible width of 1600 gives x = 680. The score
        // below sits 260 in from the left, at x = -540.
        Assert.Equal(new Vector2(visible.X / 2 - 64 - 56, visible.Y / 2 - 16 - 56), Centre("PauseButton"));
        Assert.Equal(new Vector2(-visible.X / 2 + 50 + 210, visible.Y / 2 - 12 - 60), Centre("CurrentScore"));

        // A tap at the mapped screen point goes through hit testing, which calling Click would
        // pass by.
        s.Host.Tap(canvas.CanvasToScreen(Centre("PauseButton")));
        Assert.Equal(0f, s.Runtime.Time.TimeScale);
        s.Host.RunFrames(1);
        Assert.Equal(visible, Game.Find("Dimmer")!.GetComponent<UIImage>()!.Size);
    }

    [Theory]
    [InlineData(Key.P)]
    [InlineData(Key.Escape)]
    public void Key_pauses_play_behind_the_pause_screen_and_resumes_it(Key key)
    {
        var s = new SnakeScene();
        s.StartPlaying();
        s.Host.RunSeconds(1);
        s.Host.Input.PressKey(key);
        s.Host.RunFrames(1);
        Assert.Equal(0f, s.Runtime.Time.TimeScale);
        Assert.True(Game.Find("ScreenPause")?.ActiveInHierarchy);
        // The head is compared over a second of frames with the clock stopped, to show that the
        // snake is truly held and not merely covered.
        var head = s.Head;
        s.Host.RunSeconds(1);
        Assert.Equal(head, s.Head);
        s.Host.Input.PressKey(key);
        s.Host.RunFrames(1);
        Assert.Equal(1f, s.Runtime.Time.TimeScale);
        Assert.Null(Game.Find("ScreenPause"));
        Assert.Equal("snake-pause", Game.Find("PauseButton")!.GetComponent<UIImage>()!.Sprite!.Name);
    }

    [Theory]
    [InlineData(Key.P, false)]
    [InlineData(Key.Escape, true)]
    public void Pause_keys_on_the_title_or_during_the_flight_leave_the_hidden_pause_button_alone(Key key, bool inFlight)
    {
        var s = new SnakeScene();
        // Kept from before the key press, so the same icon can be checked before and after play
        // begins.
        var icon = Game.Find("PauseButton")!.GetComponent<UIImage>()!;
        if (inFlight)
        {
            TitlePanel.instance.BtnStart();
            // The flight takes about a second, so the key arrives well before play.
            s.Host.RunSeconds(0.3f);
        }
        s.Host.Input.PressKey(key);
        s.Host.RunFrames(1);
        Assert.Equal("snake-pause", icon.Sprite!.Name);
        // In the other case start has already been pressed and the flight only has to finish.
        if (!inFlight) s.StartPlaying();
        s.RunUntil(() => s.Hub.gameState == GameState.Playing, 3, "play");
        s.Host.RunSeconds(1);
        s.Host.Input.PressKey(Key.P);
        s.Host.RunFrames(1);
        // The icon swaps at each click, so an earlier key that had reached the button would leave
        // it one step out, showing "snake-pause" over a stopped clock.
        Assert.Equal((0f, "snake-play"), (s.Runtime.Time.TimeScale, icon.Sprite!.Name));
    }

    [Fact]
    public void Death_hands_the_score_over_rotates_upright_and_loads_the_quiz()
    {
        var s = new SnakeScene();
        s.StartPlaying();
        s.Host.RunSeconds(1);
        // Two fruits at 500 each make the 1000 expected on the card and in the handover.
        s.RaiseFruitAte();
        s.RaiseFruitAte();
        // Setting the head on the right border brings about the death without steering there.
        s.Snake.headRB.Position = new Vector3(WorldBorders.RightBorder, 0, 9.25f);
        s.RunUntil(() => s.GameOvers == 1, 1, "death");
        float died = s.Runtime.Time.Time;
        Assert.Contains("snake-hit", s.Host.PlayedSounds);
        Assert.Single(s.Runtime.FindObjectsOfType<ParticleEmitter>(), e => e.Name == "HitEffect(Clone)");
        Assert.True(s.Hub.btnstartSnukeActive);
        Assert.False(s.Runtime.FindObjectOfType<PlayerInput>().Enabled);
        s.RunUntil(() => s.Runtime.FindObjectOfType<EndingCard>() != null, 0.5f, "the ending card");
        Assert.InRange(s.Runtime.Time.Time - died, 0.33f, 0.4f);
        var card = s.Runtime.FindObjectOfType<EndingCard>();
        Assert.Equal(("Fine partita!", "1000", "Record: " + ScoreManagerSnuke.Instance.BestScore),
            (EndingCardChecks.TextOf(card, "Heading"), EndingCardChecks.TextOf(card, "Score"), EndingCardChecks.TextOf(card, "Footer")));

        // Cleared after the card has appeared, so the 1000 found at the rotation must have been
        // written after this point.
        StaticClass.Score = 0;
        // Asserts on each look that the card is still shown, until done holds. Used as the
        // condition of the waits below, it keeps watch over the card through the rotation, the
        // scene change and the wait for the first question.
        bool ShownUntil(Func<bool> done) { if (done()) return true; EndingCardChecks.AssertShown(card, s.Runtime); return false; }
        s.RunUntil(() => ShownUntil(() => s.Host.Sent.Contains("{\"method\":\"rotateUp\"}")), 2, "rotateUp");
        Assert.InRange(s.Runtime.Time.Time - died, 0.98f, 1.05f);
        Assert.Equal(1000, StaticClass.Score);
        Assert.Equal(ScreenOrientation.Portrait, s.Runtime.Screen.Orientation);
        s.RunUntil(() => ShownUntil(() => s.Runtime.Scenes.ActiveScene == "Quiz"), 2, "quiz");
        Assert.InRange(s.Runtime.Time.Time - died, 1.98f, 2.1f);
        s.RunUntil(() => ShownUntil(() => QEAManager.instance.IsLive() && QEAManager.instance.Question != null), 1, "the question");
        // Only now may the card go, and it has its leaving time plus 0.1 s to do so.
        s.RunUntil(() => !card.IsLive(), EndingCard.LeaveSeconds + 0.1f, "the card to go");
    }

    /// <summary>
    /// 800 by 450 is an aspect of 1.78 and keeps 22; 1800 by 1000 is exactly 1.8 and already gets
    /// 25, so the limit itself counts as wide. Beyond it the scale grows no further.
    /// </summary>
    [Theory]
    [InlineData(800, 450, 22)]
    [InlineData(1800, 1000, 25)]
    [InlineData(2400, 1000, 25)]
    public void The_map_widens_from_an_aspect_of_1_8_on(int width, int height, float scale)
    {
        var s = new SnakeScene();
        s.Runtime.Screen.SetSize(width, height);
        s.StartPlaying();
        var map = Game.Find("Map")!.Transform.LocalScale;
        Assert.Equal(new Vector3(scale, scale, 22), map);
    }

    [Fact]
    public void The_hud_shows_the_best_score_at_once_and_the_current_one_from_the_first_fruit()
    {
        var settings = new EcoArcade.Platform.Storage.MemorySettingsStore();
        // Stored before the scene is built, so the HUD can show it without any score being made.
        settings.SetInt("bestScore", 2500);
        var s = new SnakeScene(settings: settings);
        var hud = s.Runtime.FindObjectOfType<HUD>();
        Assert.Equal("2500", hud.bestScoreText.Text);
        Assert.Equal("0", hud.currentScoreText.Text);
        s.RaiseFruitAte();
        // No frame runs after the raise, so the text must change within the event itself.
        Assert.Equal("500", hud.currentScoreText.Text);
    }
}
