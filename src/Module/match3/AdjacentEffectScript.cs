namespace EcoArcade.Module.Match3;

/// <summary>The area bomb's effect lasts one second.</summary>
public sealed class AdjacentEffectScript : Component
{
    protected override void Start() => Game.Destroy(GameObject, 1f);
}
