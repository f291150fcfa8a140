/*
 * Clears a whole row: its own when a shot sets it off, or the touched bubble's when
 * HorizontalBombBoosterBubble calls BubblesOfRow.
 */
namespace EcoArcade.Module.Bubbles.Model;

public class HorizontalBombBubble : BoosterBubble
{
    public override List<Bubble> Resolve(Level level, Bubble shotBubble) => BubblesOfRow(level, Row);

    /// <summary>Every bubble of the row, left to right.</summary>
    public static List<Bubble> BubblesOfRow(Level level, int row)
    {
        var bubbles = new List<Bubble>();
        // Indexes Tiles directly, so the row must exist; the spare bottom row is accepted too.
        foreach (var bubble in level.Tiles[row])
            if (bubble != null) bubbles.Add(bubble);
        return bubbles;
    }
}
