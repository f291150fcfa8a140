using EcoArcade.Module.Bubbles.Model;

namespace EcoArcade.Module.Bubbles.Menus;

/// <summary>The stored coins; a fresh install starts with the configured amount, and the count never goes below 0.</summary>
public sealed class CoinsSystem : Component
{
    public const string CoinsKey = "num_coins";

    public GameConfiguration GameConfig;
    public readonly Notification<int> listeners = new();

    public int Coins => Stored(GameConfig);

    /// <summary>The one reading of the stored coins, for every screen that spends them.</summary>
    public static int Stored(GameConfiguration config)
    {
        if (!StoredNumber.Has(CoinsKey)) Game.Settings.SetInt(CoinsKey, StoredNumber.Read(CoinsKey, config.InitialCoins));
        return StoredNumber.Read(CoinsKey, Math.Max(0, config.InitialCoins), 0, int.MaxValue);
    }

    public void SpendCoins(int amount) => Store(Math.Max(0, Coins - Math.Max(0, amount)));

    public void BuyCoins(int amount) => Store((int)Math.Clamp((long)Coins + Math.Max(0, amount), 0, int.MaxValue));

    void Store(int coins)
    {
        Game.Settings.SetInt(CoinsKey, coins);
        listeners.Raise(coins);
    }
}
