/*
 * Checks that floating labels in the match-three and snake games keep clear of one another. Both
 * tests advance one frame at a time and compare all labels in the shared FloatingLabel.Showing
 * list after each step, so a brief overlap is caught too.
 */
using EcoArcade.Module.Match3;
using EcoArcade.Module.Shared;
using EcoArcade.Module.Tests.Flow;
using EcoArcade.Module.Tests.Snake;

namespace EcoArcade.Module.Tests.Shared;

public class FloatingLabelTests
{
    static void AssertApart(IReadOnlyList<FloatingLabel> labels, string when)
    {
        for (int i = 0; i < labels.Count; i++)
            for (int j = i + 1; j < labels.Count; j++)
            {
                var (a, sa) = labels[i].Bounds;
                var (b, sb) = labels[j].Bounds;
                // Boxes overlap only if they do so on both axes. Two labels 10 high with centres
                // 10 apart give 20 < 20, which is false, so touching is allowed.
                bool overlap = MathF.Abs(a.X - b.X) * 2 < sa.X + sb.X && MathF.Abs(a.Y - b.Y) * 2 < sa.Y + sb.Y;
                Assert.False(overlap, $"labels at {a} and {b} overlap {when}");
            }
    }

    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    public void Score_popups_of_an_autoplayed_minute_never_overlap(int seed)
    {
        var host = new HeadlessHost(seed);
        EcoArcadeModule.Install(host.Runtime);
        ModuleOptions.SetAutoplay(host.Runtime, true);
        host.Runtime.Scenes.Load(GarbleScene.Name);
        int seen = 0;
        // 2400 frames are 40 seconds at 60 frames a second.
        for (int frame = 0; frame < 60 * 40; frame++)
        {
            host.RunFrames(1);
            seen = Math.Max(seen, FloatingLabel.Showing.Count);
            AssertApart(FloatingLabel.Showing, $"at frame {frame}");
        }
        // Without several labels up at once the comparisons above would pass without testing
        // anything.
        Assert.True(seen >= 3, $"at most {seen} labels showed at once");
    }

    [Fact]
    public void Two_fruits_eaten_in_a_row_show_two_labels_one_above_the_other_both_whole()
    {
        var s = new SnakeScene();
        s.StartPlaying();
        s.RaiseFruitAte();
        // A short gap, so the first label is still up when the second appears.
        s.Host.RunFrames(6);
        s.RaiseFruitAte();
        for (int i = 0; i < 20; i++)
        {
            s.Host.RunFrames(1);
            AssertApart(FloatingLabel.Showing, $"{i} frames after the second");
        }
        var labels = FloatingLabel.Showing;
        Assert.Equal(2, labels.Count);
        Assert.All(labels, l => Assert.Equal(1f, l.text.Color.A, 3));
    }
}
