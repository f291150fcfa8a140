namespace EcoArcade.Module.Snake;

/// <summary>Removes its object after a while (effects without a label).</summary>
public sealed class DestroyDelayedGeneric : Component
{
    public float duration = 1f;

    protected override void Start() => Game.Destroy(GameObject, duration);
}
