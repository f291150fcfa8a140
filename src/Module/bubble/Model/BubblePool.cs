namespace EcoArcade.Module.Bubbles.Model;

/// <summary>The scene's bubble pools, each list indexed by the value of its kind.</summary>
public class BubblePool : Component
{
    public List<ObjectPool> ColorBubblePools = new();
    public List<ObjectPool> BoosterBubblePools = new();
    public List<ObjectPool> BlockerBubblePools = new();
    public List<ObjectPool> CollectableBubblePools = new();
    /// <summary>Entry 0 stands for no cover.</summary>
    public List<ObjectPool> CoverPools = new();
    /// <summary>Entry 0, the super aim, has no bubble.</summary>
    public List<ObjectPool> PurchasableBoosterBubblePools = new();
    public ObjectPool EnergyBubblePool;
    public ObjectPool LeafPool;

    public ObjectPool GetColorBubblePool(ColorBubbleType type) => ColorBubblePools[(int)type];
    public ObjectPool GetBoosterBubblePool(BoosterBubbleType type) => BoosterBubblePools[(int)type];
    public ObjectPool GetBlockerBubblePool(BlockerBubbleType type) => BlockerBubblePools[(int)type];
    public ObjectPool GetCollectableBubblePool(CollectableBubbleType type) => CollectableBubblePools[(int)type];
    public ObjectPool GetCoverPool(CoverType type) => CoverPools[(int)type];
}
