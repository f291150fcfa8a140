using System.Runtime.CompilerServices;

namespace EcoArcade.Module.Bubbles.Art;

/// <summary>Makes every picture of a bubble level at once. Called while the screen before the game shows, it lets
/// the renderer paint them in the background, so that the level's first frame waits for none.</summary>
public static class BubblePictures
{
    // Painted in the order made: what a level shows on its first frame comes first.
    static readonly Type[] Art =
    {
        typeof(HudArt), typeof(LauncherArt), typeof(PopupArt), typeof(MenuArt), typeof(BubbleArt), typeof(CollectableArt),
        typeof(BoardArt), typeof(BoosterIcons), typeof(BlockerArt), typeof(BoosterArt), typeof(CoverArt), typeof(CollectorArt),
    };

    public static void MakeAhead(int level)
    {
        LevelBackgrounds.For(level);
        foreach (var art in Art) RuntimeHelpers.RunClassConstructor(art.TypeHandle);
    }
}
