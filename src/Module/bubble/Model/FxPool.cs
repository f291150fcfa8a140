/*
 * Finds the pool that supplies the effect for a kind of bubble or cover. Bubbles pass the result
 * to PlaceFx from their ShowExplosionFx. Enum values are used as indices without a range check, so
 * each list must follow its enum's order: Oil, value 1, reads CollectableBubbleParticlePools[1].
 */
namespace EcoArcade.Module.Bubbles.Model;

/// <summary>The scene's effect pools, each list indexed by the value of its kind.</summary>
public class FxPool : Component
{
    public List<ObjectPool> ColorBubbleParticlePools = new();
    public List<ObjectPool> BlockerBubbleParticlePools = new();
    public List<ObjectPool> BoosterBubbleParticlePools = new();
    public List<ObjectPool> CollectableBubbleParticlePools = new();
    public List<ObjectPool> CoverParticlePools = new();
    public ObjectPool LeafParticlePool;
    public ObjectPool EnergyBubblePool;

    public ObjectPool GetColorBubbleParticlePool(ColorBubbleType type) => ColorBubbleParticlePools[(int)type];
    public ObjectPool GetBlockerBubbleParticlePool(BlockerBubbleType type) => BlockerBubbleParticlePools[(int)type];
    public ObjectPool GetBoosterBubbleParticlePool(BoosterBubbleType type) => BoosterBubbleParticlePools[(int)type];
    public ObjectPool GetCollectableBubbleParticlePool(CollectableBubbleType type) => CollectableBubbleParticlePools[(int)type];
    /// <summary>
    /// Ice has value 1, so entry 0 must be present, even if unused, for the indices to line up.
    /// </summary>
    public ObjectPool GetCoverParticlePool(CoverType type) => CoverParticlePools[(int)type];
}
