/*
 * Checks how PopupStack opens, layers, animates and closes popups built from prefabs. Screen sets
 * up a canvas with two buttons and, as its last child, the stack, so that popups lie over the
 * buttons. An opened popup sits in a layer of its own under the stack, next to a dimmer that is
 * the layer's first child. Count and Top change at once on opening and closing, while the visuals
 * need frames to follow, so the tests run the host before they look at alpha, scale or
 * destruction.
 */
using EcoArcade.Platform.UI;

namespace EcoArcade.Platform.Tests;

public class PopupStackTests
{
    static readonly Prefab Pause = new("PausePopup", go => UIKit.Image(go, "Card").Size(600, 500));
    static readonly Prefab Confirm = new("ConfirmPopup", go => UIKit.Image(go, "Card").Size(400, 300));

    static (HeadlessHost Host, PopupStack Stack, Canvas Canvas, List<string> Clicks) Screen()
    {
        var host = new HeadlessHost();
        PopupStack stack = null!;
        Canvas frame = null!;
        var clicks = new List<string>();
        host.Runtime.Scenes.Register("S", () =>
        {
            var canvas = new GameObject("Canvas");
            frame = canvas.AddComponent<Canvas>();
            // Under reaches 500 units from the centre, and Corner lies beyond it at y 850 to 950,
            // so a tap on either can hit only that one button.
            UIKit.Button(canvas, "Under").Size(1000, 1000).OnClick(() => clicks.Add("under"));
            UIKit.Button(canvas, "Corner").Size(100, 100).At(480, 900).OnClick(() => clicks.Add("corner"));
            stack = new GameObject("Popups", canvas).AddComponent<PopupStack>(p => p.OpenSeconds = 0.3f);
        });
        host.Runtime.Scenes.Load("S");
        host.RunFrames(1);
        return (host, stack, frame, clicks);
    }

    /// <summary>
    /// Relies on the dimmer being child 0 of the popup's layer. A change to the order inside a
    /// layer breaks this helper and the colour check in the stacking test.
    /// </summary>
    static UIGroup Dimmer(GameObject popup) => popup.Transform.Parent!.GetChild(0).GameObject.GetComponent<UIGroup>()!;

    [Fact]
    public void APopupOpensOverADimmingPanelThatFadesIn()
    {
        var (host, stack, _, _) = Screen();
        var popup = stack.Open(Pause);
        Assert.Equal(1, stack.Count);
        Assert.Same(popup, stack.Top);
        var dim = Dimmer(popup);
        // Half of the 0.3 opening seconds. The ranges are wide because the easing isn't fixed
        // here, and the upper scale bound leaves room for an overshoot past 1.
        host.RunSeconds(0.15f);
        Assert.InRange(dim.Alpha, 0.3f, 0.7f);
        Assert.InRange(popup.Transform.LocalScale.X, 0.81f, 1.2f);
        host.RunSeconds(0.2f);
        Assert.Equal(1f, dim.Alpha);
        Assert.Equal(1f, popup.GetComponent<UIGroup>()!.Alpha);
        Assert.Equal(Vector3.One, popup.Transform.LocalScale);
        // The dimmer covers the whole canvas, drawn under the popup.
        var dimImage = dim.GetComponent<UIImage>()!;
        Assert.Equal(new Vector2(1080, 1920), dimImage.Size);
        Assert.Equal(0.6f, dimImage.Color.A, 4);
    }

    [Fact]
    public void AnOpenPopupTakesThePressesMeantForWhatIsBelow()
    {
        var (host, stack, canvas, clicks) = Screen();
        // Tapped once before opening, to show that the button does work. The single "corner"
        // expected at the end comes from this tap.
        host.Tap(canvas.CanvasToScreen(new Vector2(480, 900)));
        stack.Open(Pause);
        host.RunSeconds(0.5f);
        // This point is outside the 600 x 500 card, so it is the dimmer that must stop the press.
        // The next tap, at the centre, lands on the card above Under.
        host.Tap(canvas.CanvasToScreen(new Vector2(480, 900)));
        host.Tap(canvas.CanvasToScreen(Vector2.Zero));
        Assert.Equal(new[] { "corner" }, clicks);
    }

    [Fact]
    public void ASecondPopupStacksAboveAndClosingPopsTheTopOne()
    {
        var (host, stack, _, _) = Screen();
        var first = stack.Open(Pause);
        host.RunSeconds(0.4f);
        var second = stack.Open(Confirm);
        Assert.Equal(2, stack.Count);
        Assert.Same(second, stack.Top);
        var layers = stack.Transform;
        Assert.Same(second.Transform.Parent, layers.GetChild(layers.ChildCount - 1));
        Assert.Same(first.Transform.Parent, layers.GetChild(layers.ChildCount - 2));
        // The second dims only a third as much: the first's dimming is already behind it.
        float DimAlpha(GameObject popup) => popup.Transform.Parent!.GetChild(0).GameObject.GetComponent<UIImage>()!.Color.A;
        Assert.Equal(stack.DimColor.A, DimAlpha(first), 4);
        Assert.Equal(stack.DimColor.A / 3, DimAlpha(second), 4);

        Assert.True(stack.CloseTop());
        Assert.Equal(1, stack.Count);
        Assert.Same(first, stack.Top);
        // The closed popup has left the stack but lives on while it fades: still there after 0.1
        // seconds, destroyed by 0.4. Code that holds a popup can't take IsAlive to mean that it is
        // open.
        host.RunSeconds(0.1f);
        Assert.True(second.IsAlive);
        Assert.True(second.GetComponent<UIGroup>()!.Alpha < 1f);
        host.RunSeconds(0.3f);
        Assert.False(second.IsAlive);
        Assert.True(first.IsAlive);

        Assert.True(stack.CloseTop());
        Assert.Null(stack.Top);
        // On an empty stack CloseTop returns false and doesn't throw.
        Assert.False(stack.CloseTop());
    }

    [Fact]
    public void PopupsAnimateWhileTheGameIsPaused()
    {
        var (host, stack, _, _) = Screen();
        // With a time scale of 0 scaled time stands still, so the dimmer reaches full alpha only
        // if the animation runs on unscaled time.
        host.Runtime.Time.TimeScale = 0;
        var popup = stack.Open(Pause);
        host.RunSeconds(0.4f);
        Assert.Equal(1f, Dimmer(popup).Alpha);
    }
}
