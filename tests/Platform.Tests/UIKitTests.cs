/*
 * Checks where UI elements end up on a canvas and that buttons built by UIKit receive taps. Screen
 * supplies a host and a canvas with a 1080 by 1920 reference; a test adds elements, runs a frame
 * so that layout happens, then reads sizes and centres. Canvas coordinates have their origin in
 * the middle with y upward, so the reference canvas spans 540 to each side and 960 up and down.
 * Taps need screen coordinates and go through CanvasToScreen.
 */
using EcoArcade.Platform.UI;

namespace EcoArcade.Platform.Tests;

public class UIKitTests
{
    /// <summary>
    /// The canvas is created by the scene's own builder and captured from there, so it is null
    /// until the scene has been loaded; the frame runs before it is returned.
    /// </summary>
    static (HeadlessHost Host, GameObject Canvas) Screen()
    {
        var host = new HeadlessHost();
        GameObject canvas = null!;
        host.Runtime.Scenes.Register("S", () =>
        {
            canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>(c => c.ReferenceResolution = new Vector2(1080, 1920));
        });
        host.Runtime.Scenes.Load("S");
        host.RunFrames(1);
        return (host, canvas);
    }

    /// <summary>
    /// The element must sit under a canvas, since its Canvas is used without a null check.
    /// </summary>
    static Vector2 Center(UIElement e) => e.CanvasRect(e.Canvas!).Center;

    [Fact]
    public void AnchoredAndStretchedElementsFollowAResizedWindow()
    {
        var (host, canvas) = Screen();
        UIImage corner = UIKit.Image(canvas, "Corner").Size(200, 100).Corner(new Vector2(1, 1), new Vector2(20, 20));
        UIImage back = UIKit.Image(canvas, "Back").Stretch();
        UIImage bar = UIKit.Image(canvas, "Bar").Stretch(left: 40, right: 40, top: 0, bottom: 1800);
        UIImage plain = UIKit.Image(canvas, "Plain").At(100, -200).Size(300, 50);
        host.RunFrames(1);
        // From the top-right corner at (540, 960), the margin of 20 and half the 200 by 100 size
        // leave (420, 890).
        Assert.Equal(new Vector2(420, 890), Center(corner));
        Assert.Equal(new Vector2(1080, 1920), back.Size);
        Assert.Equal(new Vector2(1000, 120), bar.Size);
        Assert.Equal(new Vector2(0, 900), Center(bar));

        // Taller window: the canvas shows more height, so the edges move out.
        host.Runtime.Screen.SetSize(450, 1000);
        host.RunFrames(1);
        Assert.Equal(new Vector2(420, 1130), Center(corner));
        Assert.Equal(new Vector2(200, 100), corner.Size);
        Assert.Equal(new Vector2(1080, 2400), back.Size);
        Assert.Equal(new Vector2(1000, 600), bar.Size);
        // The bar grew to 600 but its top edge rose to 1200, so its centre is again at 900.
        Assert.Equal(new Vector2(0, 900), Center(bar));
        // Unanchored elements keep the plain centred layout.
        Assert.Equal(new Vector2(100, -200), Center(plain));
        Assert.Equal(new Vector2(300, 50), plain.Size);
    }

    [Fact]
    public void AnAnchorInsideAnAnchoredPanelFollowsThePanel()
    {
        var (host, canvas) = Screen();
        var panel = UIKit.Image(canvas, "Panel").Size(600, 400).Corner(new Vector2(0, 0));
        UIImage badge = UIKit.Image(panel.GameObject, "Badge").Size(100, 100).Corner(new Vector2(1, 1), new Vector2(10, 10));
        host.RunFrames(1);
        // Panel spans x -540..60, y -960..-560; the badge sits in its top-right corner.
        Assert.Equal(new Vector2(0, -620), Center(badge));
        // At this shape the height stays at 1920 units and the width grows, so only x changes for
        // the badge.
        host.Runtime.Screen.SetSize(900, 800);
        host.RunFrames(1);
        // Wider window: the canvas shows 2160 units across, so the panel's left edge is at -1080.
        Assert.Equal(new Vector2(-1080 + 600 - 60, -620), Center(badge));
    }

    [Theory]
    [InlineData(LayoutAlign.MiddleCenter, -60f, 0f)]
    [InlineData(LayoutAlign.UpperLeft, -190f, 130f)]
    [InlineData(LayoutAlign.LowerRight, 70f, -130f)]
    public void AHorizontalGroupLinesUpItsChildren(LayoutAlign align, float firstX, float firstY)
    {
        var (host, canvas) = Screen();
        var row = UIKit.Image(canvas, "Row").Size(500, 300);
        // Two children and one gap take 220, so centred they start at -110 and the first centre is
        // -60. At upper left it is -250 + 10 + 50 = -190.
        row.GameObject.AddComponent<HorizontalLayoutGroup>(g => { g.Spacing = 20; g.Padding = Padding.All(10); g.ChildAlignment = align; });
        UIImage a = UIKit.Image(row.GameObject, "A").Size(100, 20);
        UIImage b = UIKit.Image(row.GameObject, "B").Size(100, 20);
        var hidden = UIKit.Image(row.GameObject, "Hidden").Size(100, 20);
        // An inactive child must take no slot: counted in, it would widen the row to 340 and shift
        // the centred children left.
        hidden.GameObject.SetActive(false);
        host.RunFrames(1);
        Assert.Equal(new Vector2(firstX, firstY), Center(a));
        Assert.Equal(new Vector2(firstX + 120, firstY), Center(b));
    }

    [Fact]
    public void AVerticalGroupCanShareItsHeightAndWidthOut()
    {
        var (host, canvas) = Screen();
        var column = UIKit.Image(canvas, "Column").Size(400, 320);
        column.GameObject.AddComponent<VerticalLayoutGroup>(g =>
        {
            g.Spacing = 10; g.Padding = new Padding(20, 20, 0, 0); g.ControlChildWidth = true; g.ControlChildHeight = true;
        });
        UIImage top = UIKit.Image(column.GameObject, "Top");
        UIImage bottom = UIKit.Image(column.GameObject, "Bottom");
        host.RunFrames(1);
        // Side padding leaves 400 - 40 = 360 in width; the height less one gap is split in two,
        // (320 - 10) / 2 = 155.
        Assert.Equal(new Vector2(360, 155), top.Size);
        Assert.Equal(new Vector2(0, 82.5f), Center(top));
        Assert.Equal(new Vector2(0, -82.5f), Center(bottom));
    }

    [Fact]
    public void AButtonBuiltWithALabelReportsClicks()
    {
        var (host, canvas) = Screen();
        int clicks = 0;
        var built = UIKit.Button(canvas, "Play").Size(400, 160).At(0, -300)
            .Label("Gioca", t => t.FontSize(88).Tint(Color.Black).Outline(Color.White)).OnClick(() => clicks++);
        host.RunFrames(1);
        var label = built.LabelText!;
        // The label fills the 400 by 160 button less 30 at each side and 10 at top and bottom.
        Assert.Equal(new Vector2(340, 140), label.Size);
        Assert.Equal(new Vector2(0, -300), Center(label));
        Assert.Equal(Color.White, label.OutlineColor);
        var screen = canvas.GetComponent<Canvas>()!.CanvasToScreen(new Vector2(0, -300));
        host.Tap(screen);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void TheOnFormsBuildOnATemplatesOwnObject()
    {
        var (host, canvas) = Screen();
        int clicks = 0;
        // The builder receives the template's object, and the On forms add their parts to it. The
        // single child checked below is the caption, so the button itself has made no extra
        // object.
        var template = new Prefab("Answer", go =>
        {
            UIKit.ButtonOn(go).Size(300, 120).OnClick(() => clicks++);
            UIKit.TextOn(new GameObject("Caption", go), "Sì").With(t => t.Outline(Color.Black).FontSize(40));
        });
        var copy = template.Instantiate(canvas.Transform);
        copy.Transform.LocalPosition = new Vector3(0, 400, 0);
        host.RunFrames(1);
        Assert.Equal(1, copy.Transform.ChildCount);
        Assert.Equal(new Vector2(300, 120), copy.GetComponent<UIImage>()!.Size);
        var caption = copy.GetComponentInChildren<UIText>()!;
        Assert.Equal(("Sì", 40f, Color.Black), (caption.Text, caption.FontSize, caption.OutlineColor));
        host.Tap(canvas.GetComponent<Canvas>()!.CanvasToScreen(new Vector2(0, 400)));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ACanvasHiddenAndShownAgainIsStillLaidOut()
    {
        var (host, canvas) = Screen();
        UIImage back = UIKit.Image(canvas, "Back").Stretch();
        canvas.SetActive(false);
        host.RunFrames(1);
        canvas.SetActive(true);
        // The window changes after the canvas is shown again, so a size kept from before it was
        // hidden would give the wrong height.
        host.Runtime.Screen.SetSize(450, 1000);
        host.RunFrames(1);
        Assert.Equal(new Vector2(1080, 2400), back.Size);
        Game.Destroy(canvas);
        // Nothing is asserted here: the frames after the removal only have to run without an
        // exception.
        host.RunFrames(2);
    }
}
