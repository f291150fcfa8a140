/*
 * Starts a level on settings that hold a number out of range and checks that play goes on with a
 * sound value, that one log line tells of it and that the store is put right. Each test fills a
 * MemorySettingsStore before BubbleLevel.Start, since the damage has to be there when the level
 * first reads it. One test covers the stored colour order, the other the counts of lives, coins
 * and boosters.
 */
using EcoArcade.Module.Bubbles.Menus;
using EcoArcade.Module.Bubbles.Model;
using EcoArcade.Module.Bubbles.Play;
using EcoArcade.Platform.Storage;

namespace EcoArcade.Module.Tests.Bubble.Scene;

/// <summary>A stored number out of the game's range is its default with one line, and is repaired: left as it was it
/// would fail every later launch the same way.</summary>
public class DamagedSettingsTests
{
    [Theory]
    [InlineData("available_colors_0", 99)]
    [InlineData("available_colors_0", -1)]
    [InlineData("available_colors_0", 2_000_000_000)]
    [InlineData("num_available_colors", 99)]
    [InlineData("num_available_colors", -1)]
    [InlineData("num_available_colors", 2_000_000_000)]
    public void A_damaged_stored_colour_order_plays_the_level_on_a_new_shuffle_of_its_own_colours(string key, int value)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(BubbleFactory.NumAvailableColorsKey, 3);
        // Yellow is not among the level's colours, so a stored order that was still used would
        // show up in the pools below. The damaged value then overwrites either the count or the
        // first colour.
        for (int i = 0; i < 3; i++) settings.SetInt(BubbleFactory.AvailableColorKeyOf(i), (int)ColorBubbleType.Yellow);
        settings.SetInt(key, value);

        var host = BubbleLevel.Start(2, BubbleLevel.Small, settings: settings);

        var level = new[] { ColorBubbleType.Red, ColorBubbleType.Blue, ColorBubbleType.Green };
        var pools = BubbleLevel.Screen.BubbleFactory.RandomizedColorBubbleTemplates;
        // The three level colours must each have their pool in the list, and with the count of
        // three below, that leaves no room for a Yellow one or a repeat.
        Assert.Equal(level.OrderBy(c => c), level.Where(c => pools.Contains(BubbleLevel.Screen.BubbleFactory.BubblePool.GetColorBubblePool(c))).OrderBy(c => c));
        Assert.Equal(3, pools.Count);
        Assert.Single(host.LogLines, l => l.Contains($"'{key}'") && l.Contains(value.ToString()));
        Assert.False(settings.HasKey(BubbleFactory.NumAvailableColorsKey));
        BubbleLevel.Fire(host, 80);
        Assert.True(GameLogic.instance.GameStarted || GameLogic.instance.GameWon || GameLogic.instance.GameLost);
    }

    /// <summary>
    /// Both ends of the range are tried for lives, while coins and boosters are tried below zero.
    /// </summary>
    public static TheoryData<string, int> Counts => new()
    {
        { LivesSystem.LivesKey, 99 },
        { LivesSystem.LivesKey, -1 },
        { CoinsSystem.CoinsKey, -40 },
        { BoosterStore.KeyOf(PurchasableBoosterBubbleType.RainbowBubble), -3 },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void A_stored_count_out_of_range_reads_as_its_default_once_and_is_repaired(string key, int value)
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(key, value);

        var host = BubbleLevel.Start(2, BubbleLevel.Small, settings: settings);
        var config = BubbleLevel.Screen.GameConfig;
        // Each count is read through the class that owns it, and its default comes from the
        // level's config, except for the booster, which falls back to zero.
        var (read, expected) = key switch
        {
            LivesSystem.LivesKey => (new LivesSystem().Lives(config), config.MaxLives),
            CoinsSystem.CoinsKey => (CoinsSystem.Stored(config), config.InitialCoins),
            _ => (BoosterStore.Count(PurchasableBoosterBubbleType.RainbowBubble), 0),
        };

        Assert.Equal(expected, read);
        Assert.Equal(expected, settings.GetInt(key));
        // Exactly one line may name the key and its bad value, however often the count has been
        // read by now.
        Assert.Single(host.LogLines, l => l.Contains($"'{key}' is {value}"));
    }
}
