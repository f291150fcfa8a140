namespace EcoArcade.Module.Tests.Flow;

public class ScreenBackgroundTests
{
    [Theory]
    [InlineData(450, 800, 1080, 1920)]
    [InlineData(500, 1200, 1080, 2592)]
    [InlineData(900, 1000, 1728, 1920)]
    public void Background_covers_the_whole_window_whatever_its_shape(int width, int height, float wide, float tall)
    {
        var host = Playthrough.Start();
        host.Runtime.Screen.SetSize(width, height);
        host.RunFrames(1);
        var size = host.Runtime.Find("Background").GetComponent<UIImage>().Size;
        Assert.Equal(wide, size.X, 0.01f);
        Assert.Equal(tall, size.Y, 0.01f);

        host.Runtime.Screen.SetSize(450, 800);
        host.RunFrames(1);
        Assert.Equal(new Vector2(1080, 1920), host.Runtime.Find("Background").GetComponent<UIImage>().Size);
    }
}
