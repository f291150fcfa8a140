/*
 * The bubble a collectable cell yields; Type selects its explosion effect.
 */
namespace EcoArcade.Module.Bubbles.Model;

public class CollectableBubble : Bubble
{
    public CollectableBubbleType Type;

    public override void ShowExplosionFx(FxPool fxPool) => PlaceFx(fxPool.GetCollectableBubbleParticlePool(Type));
}
