/*
 * Checks that input injected by code acts like input from the real source. Screen builds a scene
 * with one button and a KeyReader, which writes down the keys and touches it sees in Update. Tests
 * queue input through the injector, run some frames and compare the clicks or the written list. A
 * click is spread over frames, so the number of frames run matters to the result.
 */
namespace EcoArcade.Platform.Tests.Input;

public class InputInjectorTests
{
    sealed class KeyReader : Component
    {
        public readonly List<string> Read = new();
        /// <summary>
        /// One-shot switch: the next FixedUpdate presses the key and turns it off, so one press is
        /// made however many physics steps follow.
        /// </summary>
        public bool PressInFixedStep;
        /// <summary>
        /// Game times of the press and of its reading; -1 means it has not happened yet.
        /// </summary>
        public float PressedAt = -1, LeftReadAt = -1;
        protected override void FixedUpdate()
        {
            if (PressInFixedStep) { Runtime.Injector.PressKeyNow(Key.Left); PressInFixedStep = false; PressedAt = Game.Time.Time; }
        }
        protected override void Update()
        {
            var input = Game.Input;
            if (input.GetKeyDown(Key.Left)) { Read.Add("left"); LeftReadAt = Game.Time.Time; }
            if (input.GetKeyDown(Key.Space)) Read.Add("space");
            foreach (var t in input.Touches) Read.Add($"touch {t.FingerId} {t.Phase}");
        }
    }

    static (HeadlessHost, UIButton, KeyReader) Screen()
    {
        var host = new HeadlessHost();
        UIButton button = null!;
        KeyReader reader = null!;
        host.Runtime.Scenes.Register("S", () =>
        {
            var canvas = new GameObject("canvas");
            canvas.AddComponent<Canvas>();
            var face = new GameObject("face", canvas, new Vector3(200, -300, 0));
            face.AddComponent<UIImage>(i => i.Size = new Vector2(300, 120));
            button = face.AddComponent<UIButton>();
            reader = new GameObject("reader").AddComponent<KeyReader>();
        });
        host.Runtime.Scenes.Load("S");
        host.RunFrames(1);
        return (host, button, reader);
    }

    [Fact]
    public void An_injected_click_presses_and_releases_a_button_as_a_person_does()
    {
        var (host, button, _) = Screen();
        int clicks = 0;
        button.Clicked += () => clicks++;

        host.Runtime.Injector.Click(button);
        // The press takes the first frame and the release the second, and the click counts on
        // release.
        host.RunFrames(1);
        Assert.True(button.IsPressed);
        Assert.Equal(0, clicks);
        host.RunFrames(1);
        Assert.False(button.IsPressed);
        Assert.Equal(1, clicks);
        host.RunFrames(3);
        Assert.Equal(1, clicks);

        // Away from the button, a click reaches nothing.
        host.Runtime.Injector.Click(new Vector2(5, 5));
        host.RunFrames(3);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Injection_leaves_the_real_source_in_place_and_both_are_read()
    {
        var (host, _, reader) = Screen();
        var source = host.Runtime.InputSource;

        host.Runtime.Injector.PressKey(Key.Space);
        host.Runtime.Injector.TapFinger(new Vector2(10, 20));
        host.Input.PressKey(Key.Left);
        host.RunFrames(3);

        Assert.Same(source, host.Runtime.InputSource);
        // KeyReader asks for Left before Space, which fixes their order if both go down in one
        // frame. Left comes from host.Input, the rest from the injector.
        Assert.Equal(new[] { "left", "space", "touch 9 Began", "touch 9 Ended" }, reader.Read);
        reader.Read.Clear();
        host.Input.PressKey(Key.Left);
        host.RunFrames(2);
        Assert.Equal(new[] { "left" }, reader.Read);
    }

    [Fact]
    public void A_key_pressed_in_a_physics_step_is_read_by_that_frames_updates_once()
    {
        var (host, _, reader) = Screen();
        reader.PressInFixedStep = true;
        while (reader.Read.Count == 0 && host.Time < 1) host.RunFrames(1);
        Assert.Equal(new[] { "left" }, reader.Read);
        Assert.True(reader.PressedAt >= 0);
        // Equal times mean that Update saw the key in the same frame whose physics step pressed
        // it.
        Assert.Equal(reader.PressedAt, reader.LeftReadAt);
        reader.PressInFixedStep = false;
        host.RunFrames(2);
        Assert.Equal(new[] { "left" }, reader.Read);
    }

    [Fact]
    public void Clearing_drops_what_is_still_to_come()
    {
        var (host, button, reader) = Screen();
        int clicks = 0;
        button.Clicked += () => clicks++;
        host.Runtime.Injector.Click(button);
        host.Runtime.Injector.PressKey(Key.Space);
        // No frame has run since the click and the key were queued, so Clear removes both before
        // they take effect.
        host.Runtime.Injector.Clear();
        host.RunFrames(3);
        Assert.Equal(0, clicks);
        Assert.Empty(reader.Read);
    }
}
