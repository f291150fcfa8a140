/*
 * Prepares the booster buttons for a level from its availability flags and the stored counts.
 */
using EcoArcade.Module.Bubbles.Model;
using EcoArcade.Module.Bubbles.Play;

namespace EcoArcade.Module.Bubbles.Menus;

/// <summary>The four booster buttons, in booster kind order.</summary>
public sealed class InGameBoostersWidget : Component
{
    public List<InGameBoosterButton> buttons = new();
    public List<Sprite> boosterSprites = new();

    public void Initialize(ILevelScreen screen, PlayerBubbles player, LevelInfo levelInfo)
    {
        // The order has to match the numbers of PurchasableBoosterBubbleType, because i picks the
        // flag, the kind and the sprite alike.
        bool[] offered = { levelInfo.IsSuperAimAvailable, levelInfo.IsRainbowBombAvailable, levelInfo.IsHorizontalBombAvailable, levelInfo.IsCircleBombAvailable };
        for (int i = 0; i < buttons.Count && i < offered.Length; i++)
        {
            var type = (PurchasableBoosterBubbleType)i;
            // Set before Initialize, which looks up the stored count by this kind.
            buttons[i].boosterBubbleType = type;
            buttons[i].Initialize(screen, player, Pictures.At(boosterSprites, i), BoosterStore.Count(type), offered[i]);
        }
    }
}
