using EcoArcade.Module.Bubbles.Model;

namespace EcoArcade.Module.Bubbles.Play;

/// <summary>The top edge of the play area: a shot that reaches it without touching a bubble sticks to the top row.</summary>
public sealed class TopBound : Component
{
    GameScreen screen;

    protected override void Start() => screen = Game.Find("GameScreen")?.GetComponent<GameScreen>();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var bubble = other.GetComponent<Bubble>();
        if (bubble == null || bubble.CollidingWithAnotherBubble || screen == null) return;
        screen.GameLogic.HandleTopRowMatches(bubble);
    }
}
