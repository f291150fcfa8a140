namespace EcoArcade.Module.Match3;

/// <summary>A removal effect lasts one second.</summary>
public sealed class DestroyEffectScript : Component
{
    protected override void Start() => Game.Destroy(GameObject, 1f);
}
