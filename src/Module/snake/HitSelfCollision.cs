namespace EcoArcade.Module.Snake;

/// <summary>The head dies when it runs into its own body.</summary>
public sealed class HitSelfCollision : Component
{
    protected override void OnCollisionEnter(Collider3D other)
    {
        var hub = GameManager.Instance;
        if (hub.gameState != GameState.Playing) return;
        if (other.GameObject.CompareTag(Tags.node)) hub.GameOverEvent.Raise();
    }
}
