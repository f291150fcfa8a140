namespace EcoArcade.Module.Bubbles.Model;

public class ColorBombBubble : BoosterBubble
{
    /// <summary>Every visible bubble of the shot's colour, then the bomb; a shot of another kind takes the bomb only.</summary>
    public override List<Bubble> Resolve(Level level, Bubble shotBubble)
    {
        var bubbles = new List<Bubble>();
        if (shotBubble is ColorBubble shot)
            foreach (var row in level.Tiles)
                foreach (var bubble in row)
                    if (bubble is ColorBubble c && c.Visible && c.Type == shot.Type) bubbles.Add(c);
        bubbles.Add(this);
        return bubbles;
    }
}
