namespace EcoArcade.Module.Snake;

/// <summary>A snake segment dies on whatever enters it, except fruit and the volumes that only steer spawning.</summary>
public sealed class SnakeNode : Component
{
    protected override void OnTriggerEnter(Collider3D other)
    {
        var hub = GameManager.Instance;
        if (hub.gameState != GameState.Playing) return;
        var name = other.GameObject.Name;
        if (name.Contains("Fruit") || name.Contains("AntiSpawnCollider")) return;
        hub.GameOverEvent.Raise();
    }
}
