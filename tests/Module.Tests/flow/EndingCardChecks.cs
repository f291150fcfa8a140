using EcoArcade.Module.Flow;
using EcoArcade.Module.Match3;
using EcoArcade.Module.QuizScreen;

namespace EcoArcade.Module.Tests.Flow;

/// <summary>What the ending card tests of every game look at.</summary>
public static class EndingCardChecks
{
    public static string TextOf(EndingCard card, string name) => card.Transform.Find("Panel/Card/" + name)!.GameObject.GetComponent<UIText>()!.Text;

    /// <summary>Fully shown, and in an upright screen over the quiz's background rather than the game's view.</summary>
    public static void AssertShown(EndingCard card, Runtime runtime)
    {
        Assert.True(card.IsLive() && !card.Leaving && card.group.Alpha == 1f, "the ending card is still up");
        Assert.Same(QuizScene.Background, card.backdrop.Sprite);
        if (card.overGame && runtime.Scenes.ActiveScene == card.shownIn)
            Assert.False(card.backdrop.GameObject.ActiveInHierarchy, "the last board shows under the card");
        else if (runtime.Screen.Orientation == ScreenOrientation.Portrait)
            Assert.True(card.backdrop.GameObject.ActiveInHierarchy, "an upright screen shows the backdrop");
    }
}
