/*
 * Raises GameOverEvent when any collider enters the trigger, but only while gameState is Playing.
 */
namespace EcoArcade.Module.Snake;

public sealed class Wall : Component
{
    protected override void OnTriggerEnter(Collider3D other)
    {
        var hub = GameManager.Instance;
        if (hub.gameState == GameState.Playing) hub.GameOverEvent.Raise();
    }
}
