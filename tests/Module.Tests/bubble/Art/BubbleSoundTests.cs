using EcoArcade.Module.Bubbles.Sound;

namespace EcoArcade.Module.Tests.Bubble.Art;

public class BubbleSoundTests
{
    const int Rate = 22050;

    [Theory]
    [InlineData("Shoot")] [InlineData("Bubble")] [InlineData("Explode")] [InlineData("Bomb")] [InlineData("BombHorizontal")]
    [InlineData("ColorBomb")] [InlineData("Stone")] [InlineData("Void")] [InlineData("Sticky")] [InlineData("Cloud")]
    [InlineData("Ice")] [InlineData("Leaf")] [InlineData("Energy")] [InlineData("OilCollect")] [InlineData("BadCollect")]
    [InlineData("StarProgressBar")] [InlineData("ReachedGoal")] [InlineData("LevelComplete")] [InlineData("Win")] [InlineData("Lose")]
    [InlineData("ButtonClick")] [InlineData("CoinsPopButton")] [InlineData("PopupOpen")] [InlineData("PopupClose")]
    public void Every_named_sound_exists_and_is_heard(string name)
    {
        var clip = BubbleSounds.Named(name);
        Assert.NotNull(clip);
        var samples = clip.GetSamples(Rate);
        // The cast cuts the fraction off: at this rate a clip of 0.25 s is 5512.5 samples long and
        // must give 5512.
        Assert.Equal((int)(clip.Length * Rate), samples.Length);
        Assert.True(samples.Max(MathF.Abs) > 0.05f);
        Assert.All(samples, s => Assert.InRange(s, -1f, 1f));
    }

    [Fact]
    public void An_unknown_name_gives_no_clip() => Assert.Null(BubbleSounds.Named("Nope"));
}
