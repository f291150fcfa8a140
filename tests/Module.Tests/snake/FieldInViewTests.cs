/*
 * Checks that the snake game stays fully visible in windows from very wide to very tall. The game
 * is started first and the window resized afterwards, then a second passes so that the camera and
 * layout can follow before anything is measured.
 */
using EcoArcade.Module.Snake;

namespace EcoArcade.Module.Tests.Snake;

public class FieldInViewTests
{
    [Theory]
    [InlineData(800, 450)]
    [InlineData(1280, 720)]
    [InlineData(500, 900)]
    [InlineData(700, 700)]
    [InlineData(1024, 768)]
    [InlineData(2400, 800)]
    [InlineData(2000, 500)]
    [InlineData(400, 1600)]
    public void The_play_camera_shows_the_whole_walled_field_and_the_hud_keeps_inside_the_window(int width, int height)
    {
        var s = new SnakeScene();
        s.StartPlaying();
        s.Runtime.Screen.SetSize(width, height);
        s.Host.RunSeconds(1);
        var camera = Camera.Main;
        // The walls reach this far outside the playing borders, so the corners tested are the
        // outer corners of the walls.
        const float wall = 0.36f;
        foreach (float x in new[] { WorldBorders.LeftBorder - wall, WorldBorders.RightBorder + wall })
            foreach (float y in new[] { WorldBorders.BottomBorder - wall, WorldBorders.TopBorder + wall })
            {
                var seen = camera.WorldToScreenPoint(new Vector3(x, y, 9.25f));
                Assert.InRange(seen.X, 0, width);
                Assert.InRange(seen.Y, 0, height);
            }

        var canvas = s.Runtime.FindObjectOfType<Canvas>();
        // Canvas positions are measured from the centre, so the visible area runs from minus half
        // to plus half on each axis.
        var half = canvas.VisibleSize / 2;
        foreach (var name in new[] { "CurrentScore", "BestScore", "MusicButton", "PauseButton" })
        {
            var (at, size) = Game.Find(name)!.GetComponent<UIElement>()!.CanvasRect(canvas);
            Assert.InRange(at.X - size.X / 2, -half.X, half.X);
            Assert.InRange(at.X + size.X / 2, -half.X, half.X);
            Assert.InRange(at.Y + size.Y / 2, -half.Y, half.Y);
        }
    }
}
