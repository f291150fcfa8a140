/*
 * Reads and changes the life count in the settings, taking the ceiling from the configuration
 * passed to each call.
 */
using EcoArcade.Module.Bubbles.Model;

namespace EcoArcade.Module.Bubbles.Menus;

/// <summary>The stored count of lives, always between 0 and the configured ceiling.</summary>
public sealed class LivesSystem
{
    public const string LivesKey = "num_lives";

    public int Lives(GameConfiguration config) => StoredNumber.Read(LivesKey, Math.Max(0, config.MaxLives), 0, Math.Max(0, config.MaxLives));

    /// <summary>
    /// A full count stays full: with 5 of 5 lives, Min(6, 5) stores 5.
    /// </summary>
    public void AddLife(GameConfiguration config) => Store(Math.Min(Lives(config) + 1, config.MaxLives));

    public void RemoveLife(GameConfiguration config) => Store(Math.Max(Lives(config) - 1, 0));

    public void Refill(GameConfiguration config) => Store(config.MaxLives);

    static void Store(int lives) => Game.Settings.SetInt(LivesKey, Math.Max(0, lives));
}
