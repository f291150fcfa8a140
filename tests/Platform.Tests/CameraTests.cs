/*
 * Checks the camera's conversion between world and screen points, for both projections and both
 * screen orientations. One test sends a point to the screen and back through a moved and turned
 * camera; the other compares an orthographic view with hand-computed edges. Both cameras are
 * tagged MainCamera and live in a fresh headless host, whose screen size the conversions depend
 * on.
 */
namespace EcoArcade.Platform.Tests;

public class CameraTests
{
    [Theory]
    [InlineData(true, ScreenOrientation.Portrait, 0f, 0f)]
    [InlineData(true, ScreenOrientation.LandscapeLeft, 3f, -2f)]
    [InlineData(false, ScreenOrientation.Portrait, 1f, 1f)]
    [InlineData(false, ScreenOrientation.LandscapeLeft, -2f, 0.5f)]
    public void ScreenAndWorldPointsConvertBothWays(bool orthographic, ScreenOrientation orientation, float x, float y)
    {
        var host = new HeadlessHost();
        host.Runtime.Screen.Orientation = orientation;
        var go = new GameObject("Main Camera") { Tag = "MainCamera" };
        // An off-origin, tilted camera makes a conversion that ignores position or rotation fail.
        go.Transform.Position = new Vector3(1, 2, -10);
        go.Transform.EulerAngles = new Vector3(10, 20, 0);
        var cam = go.AddComponent<Camera>(c => { c.Orthographic = orthographic; c.OrthographicSize = 5; c.FieldOfView = 60; });
        Assert.Same(cam, Camera.Main);
        Assert.Equal(orientation == ScreenOrientation.Portrait, host.Runtime.Screen.Height > host.Runtime.Screen.Width);

        // The point is built along the camera's own axes, 8 units ahead, so the screen point's Z
        // must be that depth and not the world Z.
        var world = go.Transform.Position + go.Transform.Forward * 8 + go.Transform.Right * x + go.Transform.Up * y;
        var screen = cam.WorldToScreenPoint(world);
        Assert.Equal(8, screen.Z, 3);
        var back = cam.ScreenToWorldPoint(screen);
        Assert.True(Vector3.Distance(world, back) < 1e-3f, $"{world} came back as {back}");

        // The view's centre is the screen's centre; up in the view is up on the screen.
        var centre = cam.WorldToScreenPoint(go.Transform.Position + go.Transform.Forward * 8);
        Assert.Equal(host.Runtime.Screen.Width / 2f, centre.X, 2);
        Assert.Equal(host.Runtime.Screen.Height / 2f, centre.Y, 2);
        Assert.True(cam.WorldToScreenPoint(go.Transform.Position + go.Transform.Forward * 8 + go.Transform.Up).Y > centre.Y);
    }

    [Fact]
    public void AnOrthographicViewShowsTwiceItsSizeTopToBottom()
    {
        var host = new HeadlessHost();
        var go = new GameObject("cam") { Tag = "MainCamera" };
        go.Transform.Position = new Vector3(0, 0, -10);
        var cam = go.AddComponent<Camera>(c => c.OrthographicSize = 5);
        // The screen is 450 by 800, so (225, 800) is the middle of the top edge. Size 5 is half
        // the view's height, giving y = 5, and depth 10 from z = -10 lands on z = 0.
        Assert.Equal(new Vector3(0, 5, 0), cam.ScreenToWorldPoint(new Vector3(225, 800, 10)));
        // Half the width is half the height times the aspect ratio: 5 * 450 / 800 = 2.8125,
        // negative at the left edge.
        Assert.Equal(-5 * 450f / 800f, cam.ScreenToWorldPoint(new Vector3(0, 400, 10)).X, 4);
    }
}
