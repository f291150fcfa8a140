namespace EcoArcade.Module.Bubbles.Model;

/// <summary>A booster placed in the level; a shot touching it sets it off.</summary>
public abstract class BoosterBubble : Bubble
{
    public BoosterBubbleType Type;

    public override void ShowExplosionFx(FxPool fxPool) => PlaceFx(fxPool.GetBoosterBubbleParticlePool(Type));

    /// <summary>The bubbles it takes with it.</summary>
    public abstract List<Bubble> Resolve(Level level, Bubble shotBubble);
}
