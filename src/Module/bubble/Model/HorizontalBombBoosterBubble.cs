namespace EcoArcade.Module.Bubbles.Model;

public class HorizontalBombBoosterBubble : PurchasableBoosterBubble
{
    /// <summary>The touched bubble's row; the booster itself is not among them.</summary>
    public override List<Bubble> Resolve(Level level, Bubble shotBubble, Bubble touchedBubble)
        => HorizontalBombBubble.BubblesOfRow(level, touchedBubble.Row);
}
