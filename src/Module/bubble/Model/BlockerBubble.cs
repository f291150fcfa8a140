/*
 * A blocker, which colour matching passes over; Type picks its explosion effect, and IronBubble
 * alone refuses destruction.
 */
namespace EcoArcade.Module.Bubbles.Model;

public class BlockerBubble : Bubble
{
    public BlockerBubbleType Type;

    public override bool CanBeDestroyed() => Type != BlockerBubbleType.IronBubble;

    public override void ShowExplosionFx(FxPool fxPool) => PlaceFx(fxPool.GetBlockerBubbleParticlePool(Type));
}
