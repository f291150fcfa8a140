/*
 * Keeps each booster kind's count in the settings under its own key.
 */
using EcoArcade.Module.Bubbles.Model;

namespace EcoArcade.Module.Bubbles.Menus;

/// <summary>The stored count of each booster kind.</summary>
public static class BoosterStore
{
    public const string CountKey = "num_boosters_{0}";

    /// <summary>
    /// The key holds the kind's number, so renumbering the enum would give stored counts to other
    /// boosters.
    /// </summary>
    public static string KeyOf(PurchasableBoosterBubbleType type) => string.Format(CountKey, (int)type);

    public static int Count(PurchasableBoosterBubbleType type) => StoredNumber.Read(KeyOf(type), 0, 0, int.MaxValue);

    public static void Store(PurchasableBoosterBubbleType type, int count) => Game.Settings.SetInt(KeyOf(type), Math.Max(0, count));
}
