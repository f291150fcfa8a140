namespace EcoArcade.Module.Bubbles.Model;

/// <summary>A booster the player shoots; it goes off where it lands.</summary>
public abstract class PurchasableBoosterBubble : Bubble
{
    public PurchasableBoosterBubbleType Type;

    public abstract List<Bubble> Resolve(Level level, Bubble shotBubble, Bubble touchedBubble);
}
