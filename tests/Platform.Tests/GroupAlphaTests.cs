/*
 * Checks how the alpha of nested groups reaches a text with its outline and shadow, and how a
 * group lets presses through. Tests start from Host, which loads an empty scene and runs a frame,
 * then build a canvas and advance headless time past the end of the tweens. Colours are read
 * through DrawnColors, which takes the group alpha as an argument.
 */
using EcoArcade.Platform.UI;

namespace EcoArcade.Platform.Tests;

public class GroupAlphaTests
{
    static HeadlessHost Host()
    {
        var host = new HeadlessHost();
        host.Runtime.Scenes.Register("S", () => { });
        host.Runtime.Scenes.Load("S");
        host.RunFrames(1);
        return host;
    }

    [Fact]
    public void APanelsFadeCoversItsChildrenTheirOutlinesAndShadows()
    {
        var host = Host();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var panel = UIKit.Panel(canvas, "Panel");
        var inner = new GameObject("Inner", panel.GameObject).AddComponent<UIGroup>(g => g.Alpha = 0.5f);
        UIText label = UIKit.Text(inner.GameObject, "Label", "Pausa").Tint(Color.White.WithAlpha(0.8f))
            .Outline(Color.Black).Shadow(Color.Black.WithAlpha(0.5f));
        Tweens.Fade(panel, 0.5f, 1f).SetEase(Ease.Linear);
        host.RunSeconds(1.1f);
        float group = UIGroup.AlphaOf(label.Transform);
        // The groups multiply: 0.5 from the faded panel times 0.5 from inner gives 0.25.
        Assert.Equal(0.25f, group, 4);
        var (text, outline, shadow) = label.DrawnColors(group);
        // Own alphas are scaled by 0.25: text 0.8 gives 0.2, shadow 0.5 gives 0.125. The outline
        // ends at 0.25, so the text's 0.8 does not carry over to it.
        Assert.Equal(0.2f, text.A, 4);
        Assert.Equal(0.25f, outline.A, 4);
        Assert.Equal(0.125f, shadow.A, 4);
        Assert.Equal(Color.Black with { A = 0.25f }, outline);
    }

    [Fact]
    public void FadingATextFadesItsOutlineAndShadowAndComesBack()
    {
        var host = Host();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        UIText label = UIKit.Text(canvas, "Label", "Ciao").Outline(Color.Black).Shadow(Color.Black.WithAlpha(0.4f));
        Tweens.Fade(label, 0f, 0.5f);
        host.RunSeconds(0.6f);
        Assert.Equal((0f, 0f, 0f), Alphas(label));
        Tweens.Fade(label, 1f, 0.5f);
        host.RunSeconds(0.6f);
        // The shadow returns to its own 0.4 and not to 1, so a fade scales the colours without
        // overwriting them.
        Assert.Equal((1f, 1f, 0.4f), Alphas(label));
    }

    static (float, float, float) Alphas(UIText t)
    {
        var (a, b, c) = t.DrawnColors(1f);
        return (a.A, b.A, c.A);
    }

    [Fact]
    public void AGroupThatDoesNotBlockRaycastsLetsPressesThrough()
    {
        var host = Host();
        var canvas = new GameObject("Canvas");
        var frame = canvas.AddComponent<Canvas>();
        UIImage under = UIKit.Image(canvas, "Under").Size(300, 300);
        var cover = UIKit.Panel(canvas, "Cover");
        UIKit.Image(cover.GameObject, "Over").Size(300, 300);
        host.RunFrames(1);
        var point = frame.CanvasToScreen(Vector2.Zero);
        Assert.Equal("Over", host.Runtime.UI.Raycast(point)!.Name);
        // The flag on the panel also covers its child Over, so the ray goes on to Under.
        cover.BlocksRaycasts = false;
        Assert.Same(under, host.Runtime.UI.Raycast(point));
    }
}
