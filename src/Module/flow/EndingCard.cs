using EcoArcade.Platform.UI;

namespace EcoArcade.Module.Flow;

/// <summary>
/// The moment a game ends: its heading and score on a card that stays through the hand-over into the next step.
/// Over the match-three the last board stays under it until the scene changes; otherwise, while the screen is
/// upright, the next step's own background fills it behind the card, so no frame between the game
/// and the next step's content (the quiz's question) is empty or drawn for the other orientation. It leaves as
/// that content comes up.
/// </summary>
public sealed class EndingCard : Component
{
    public const float LeaveSeconds = 0.35f;
    /// <summary>How long it waits in the next step for content that may never come (a missing resource).</summary>
    public const float Patience = 1f;

    public UIGroup group;
    public UIImage backdrop;
    public Transform card;
    public string shownIn;
    public string next;
    public Arrival arrival;
    public bool overGame;

    float waited;

    public bool Leaving { get; private set; }

    protected override void LateUpdate()
    {
        var scene = Game.Scenes.ActiveScene;
        bool overItsGame = overGame && scene == shownIn;
        backdrop?.GameObject.SetActive(Game.Screen.Orientation == ScreenOrientation.Portrait && !overItsGame);
        group.BlocksRaycasts = overItsGame;
        if (Leaving) return;
        if (scene == next && arrival != null)
        {
            waited += Game.Time.DeltaTime;
            if (arrival.IsUp() || waited >= Patience) Leave();
        }
        else if (scene != shownIn) Leave();
    }

    void Leave()
    {
        Leaving = true;
        Tweens.Fade(group, 0f, LeaveSeconds).SetEase(Ease.InQuad);
        Tweens.Scale(card, 0.9f, LeaveSeconds).SetEase(Ease.InQuad);
        Game.Destroy(GameObject, LeaveSeconds);
    }
}
