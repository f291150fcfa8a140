/*
 * Checks how touches on a headless host reach UI elements, buttons and world objects. Scene builds
 * a throwaway scene and runs one frame, after which the tests raycast directly or feed touches
 * through host.Input. Touch changes are followed by RunFrames before a result is read, as the
 * frame is what turns them into callbacks. Positions are given in canvas units and mapped to
 * pixels by Screen, except in the world test, which counts pixels from the screen centre.
 */
namespace EcoArcade.Platform.Tests;

public class PointerAndUITests
{
    // Headless screen 450 x 800; the portrait canvas (1080 x 1920) is scaled by 450 / 1080 and centred.
    const float Scale = 450f / 1080f;
    /// <summary>
    /// Canvas coordinates have their origin at the centre with y upwards, so (0, 800) becomes (225,
    /// 400 + 800 * 0.4167), about (225, 733).
    /// </summary>
    static Vector2 Screen(float canvasX, float canvasY) => new(225 + canvasX * Scale, 400 + canvasY * Scale);

    sealed class PointerProbe : Component
    {
        /// <summary>
        /// Keeps the callbacks in order, so a test can check both how many came and their sequence.
        /// </summary>
        public readonly List<string> Log = new();
        protected override void OnMouseDown() => Log.Add("down");
        protected override void OnMouseDrag() => Log.Add("drag");
        protected override void OnMouseUp() => Log.Add("up");
    }

    /// <summary>
    /// The position is local to the parent and marks the image's centre: x 150 with width 50 covers
    /// 125 to 175.
    /// </summary>
    static UIImage Image(GameObject parent, string name, float x, float y, float w, float h)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(x, y, 0);
        return go.AddComponent<UIImage>(i => i.Size = new Vector2(w, h));
    }

    static HeadlessHost Scene(Action build)
    {
        var host = new HeadlessHost();
        host.Runtime.Scenes.Register("S", build);
        host.Runtime.Scenes.Load("S");
        host.RunFrames(1);
        return host;
    }

    /// <summary>
    /// Later siblings win over earlier ones and children over their parent. At (150, 0) the badge
    /// lies on back, while front ends at x 50. At (0, -90) glass is topmost, but it is no raycast
    /// target, so the ray falls through to back. At x 400 the point is past back's edge at 200,
    /// which gives null.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, "front")]
    [InlineData(-150f, 0f, "back")]
    [InlineData(150f, 0f, "badge")]
    [InlineData(0f, 150f, "second canvas")]
    [InlineData(400f, 0f, null)]
    [InlineData(0f, -90f, "back")]
    public void TheUIRayCastReturnsTheTopMostElement(float x, float y, string expected)
    {
        var host = Scene(() =>
        {
            var canvas = new GameObject("canvas");
            canvas.AddComponent<Canvas>();
            var back = Image(canvas, "back", 0, 0, 400, 200);
            Image(canvas, "front", 0, 0, 100, 100);
            Image(back.GameObject, "badge", 150, 0, 50, 50);
            Image(canvas, "glass", 0, -90, 100, 20).RaycastTarget = false;
            var second = new GameObject("canvas 2");
            second.AddComponent<Canvas>();
            Image(second, "second canvas", 0, 150, 100, 100);
        });
        Assert.Equal(expected, host.Runtime.UI.Raycast(Screen(x, y))?.Name);
    }

    /// <summary>
    /// The button spans x -100 to 100. A release at 300 cancels the click, and a press that began
    /// at 300 doesn't become one by sliding onto the button.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 5f, true, 1)]
    [InlineData(0f, 0f, 300f, 0f, true, 0)]
    [InlineData(300f, 0f, 0f, 0f, true, 0)]
    [InlineData(0f, 0f, 0f, 0f, false, 0)]
    public void AButtonClicksOnReleaseOverTheControlItWasPressedOn(float pressX, float pressY, float releaseX, float releaseY,
        bool interactable, int clicks)
    {
        UIButton button = null!;
        var host = Scene(() =>
        {
            var canvas = new GameObject("canvas");
            canvas.AddComponent<Canvas>();
            var image = Image(canvas, "button", 0, 0, 200, 100);
            button = image.GameObject.AddComponent<UIButton>(b => b.Interactable = interactable);
            // The label covers the button's centre and is itself a raycast target, so a press at
            // (0, 0) hits the label and has to find its way up to the button on the parent.
            Image(image.GameObject, "label", 0, 0, 150, 50);
        });
        int clicked = 0;
        button.Clicked += () => clicked++;

        host.Input.TouchDown(Screen(pressX, pressY));
        host.RunFrames(1);
        Assert.Equal(interactable && pressX == 0, button.IsPressed);
        host.Input.TouchMove(Screen(releaseX, releaseY));
        host.RunFrames(1);
        Assert.Equal(0, clicked);
        host.Input.TouchUp();
        host.RunFrames(1);

        Assert.Equal(clicks, clicked);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void PressDragAndReleaseGoToTheObjectUnderThePointerUnlessTheUIIsOnTop()
    {
        PointerProbe dot = null!;
        var host = Scene(() =>
        {
            var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
            cam.Transform.Position = new Vector3(0, 0, -10);
            cam.AddComponent<Camera>(c => c.OrthographicSize = 5);
            dot = new GameObject("dot").AddComponent<PointerProbe>();
            dot.GameObject.AddComponent<CircleCollider2D>(c => c.Radius = 1);
            var canvas = new GameObject("canvas");
            canvas.AddComponent<Canvas>();
            Image(canvas, "pause", 0, 800, 300, 300);
        });
        // World height 10 over 800 pixels: 80 pixels per unit, origin at the screen centre.
        // The drag comes every held frame after the press, moved or still.
        host.Input.TouchDown(new Vector2(225 + 40, 400));
        host.RunFrames(2);
        host.Input.TouchMove(new Vector2(225 + 200, 400));
        host.RunFrames(2);
        host.Input.TouchUp();
        host.RunFrames(1);
        Assert.Equal(new[] { "down", "drag", "drag", "drag", "up" }, dot.Log);

        // A press beside the dot, and one on a UI image that happens to lie over the world, reach nobody.
        dot.Log.Clear();
        // Moves the dot to the world point behind the centre of the pause image: 800 canvas units
        // are 333 pixels, or 4.17 world units. Without this the second tap would miss the dot
        // anyway and prove nothing about the UI.
        dot.Transform.Position = new Vector3(0, 800 / 80f * Scale, 0);
        host.Tap(new Vector2(225 + 200, 100));
        host.Tap(Screen(0, 800));
        Assert.Empty(dot.Log);
    }
}
