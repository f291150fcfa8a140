/*
 * Checks that the background sprite exactly fills the camera's view by starting the launcher,
 * resizing the window and running one frame before each measurement, so the layout has had a frame
 * to react.
 */
namespace EcoArcade.Module.Tests.Flow;

public class ScreenBackgroundTests
{
    [Theory]
    [InlineData(450, 800)]
    [InlineData(500, 1200)]
    [InlineData(900, 1000)]
    public void Background_covers_the_whole_window_whatever_its_shape(int width, int height)
    {
        var host = Playthrough.Start();
        host.Runtime.Screen.SetSize(width, height);
        host.RunFrames(1);
        AssertCovers(host, width, height);

        host.Runtime.Screen.SetSize(450, 800);
        host.RunFrames(1);
        AssertCovers(host, 450, 800);
    }

    static void AssertCovers(HeadlessHost host, int width, int height)
    {
        var camera = host.Runtime.Find("Main Camera").GetComponent<Camera>();
        var (center, size) = host.Runtime.Find("Background").GetComponent<SpriteRenderer>().Bounds;
        // An orthographic camera shows OrthographicSize * 2 world units over the window's height;
        // the same scale serves the width because pixels are square.
        float pixelsPerUnit = height / (camera.OrthographicSize * 2);
        Assert.Equal(width, size.X * pixelsPerUnit, 0.01f);
        Assert.Equal(height, size.Y * pixelsPerUnit, 0.01f);
        Assert.Equal(new Vector2(camera.Transform.Position.X, camera.Transform.Position.Y), center);
    }
}
