namespace EcoArcade.Module.Bubbles.Menus;

public static class Pictures
{
    /// <summary>The picture for a kind's value; none when the list has no entry for it.</summary>
    public static Sprite At(List<Sprite> sprites, int index) => index >= 0 && index < sprites.Count ? sprites[index] : null;
}
