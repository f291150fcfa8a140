namespace EcoArcade.Module.Shared;

/// <summary>A lightning flash that removes itself half a second after it appears.</summary>
public sealed class LightningBoltController : Component
{
    public const float Life = 0.5f;

    protected override void Start() => Game.Destroy(GameObject, Life);
}
