namespace EcoArcade.Module.Snake;

/// <summary>One kind the spawner can place.</summary>
public sealed class Pickups
{
    public PickupType type;
    public Prefab template;
}
