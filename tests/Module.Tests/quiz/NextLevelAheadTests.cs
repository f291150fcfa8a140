using EcoArcade.Module.Bubbles.Scene;
using EcoArcade.Module.Flow;
using EcoArcade.Module.Tests.Flow;

namespace EcoArcade.Module.Tests.QuizScreen;

/// <summary>The next bubble level follows its quiz with no screen between: the quiz gets it ready meanwhile.</summary>
public class NextLevelAheadTests
{
    [Theory]
    [InlineData(true, true, 1, true)]
    [InlineData(true, false, 1, false)]   // a lost level hands back after the quiz
    [InlineData(false, true, 1, false)]   // so does any other game
    [InlineData(true, true, 14, false)]   // and the last level
    public void The_quiz_announces_the_bubble_level_only_when_one_follows(bool bubble, bool won, int level, bool announced)
    {
        var host = Playthrough.Start();
        (StaticClass.isBubbleOil, StaticClass.Win, StaticClass.Level) = (bubble, won, level);
        var expected = new List<string>();
        host.Runtime.Scenes.SceneExpected += expected.Add;

        var quiz = host.OpenQuiz(57, 4);
        host.RunSeconds(0.5f);

        Assert.Equal(announced ? new[] { BubbleOilScene.Name } : Array.Empty<string>(), expected);
        host.TapOn(quiz.Answer(true));
        host.RunSeconds(3);
        Assert.Equal(announced, host.Scene() == BubbleOilScene.Name);
    }
}
