using EcoArcade.Module.Bubbles.Model;

namespace EcoArcade.Module.Bubbles.Play;

/// <summary>The top edge of the play area: a shot that reaches it without touching a bubble sticks to the top row.
/// Grid bubbles above the screen's top touch it too; only a bubble in flight may land.</summary>
public sealed class TopBound : Component
{
    GameLogic rules;

    protected override void Start() => rules = Game.FindObjectOfType<GameLogic>();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var bubble = other.GetComponent<Bubble>();
        if (bubble == null || !bubble.IsShooting || bubble.CollidingWithAnotherBubble || rules == null) return;
        rules.HandleTopRowMatches(bubble);
    }
}
