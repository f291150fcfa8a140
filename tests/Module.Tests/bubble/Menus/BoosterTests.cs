using EcoArcade.Module.Bubbles.Menus;
using EcoArcade.Module.Bubbles.Model;
using EcoArcade.Module.Tests.Bubble.Model;
using EcoArcade.Module.Tests.Bubble.Scene;

namespace EcoArcade.Module.Tests.Bubble.Menus;

public class BoosterTests
{
    /// <summary>
    /// Puts the availability flags in front of the small level's "NumBubbles" key. The circle bomb
    /// is left unavailable so that one button can be seen locked.
    /// </summary>
    static readonly string Offered = BubbleLevel.Small.Replace("\"NumBubbles\"",
        "\"IsSuperAimAvailable\":true,\"IsRainbowBombAvailable\":true,\"IsHorizontalBombAvailable\":true,\"IsCircleBombAvailable\":false,\"NumBubbles\"");

    static HeadlessHost Playing(params (int kind, int count)[] stored)
    {
        var host = BubbleLevel.Start(2, Offered, untilPlaying: false);
        foreach (var (kind, count) in stored) host.Settings.SetInt($"num_boosters_{kind}", count);
        host.RunUntil(() => BubbleLevel.Screen.GameLogic.GameStarted && BubbleLevel.Screen.CurrentPopups.Count == 0 && BubbleLevel.Screen.PlayerBubbles.currentBubble != null, 4, "play");
        // Comes after the counts are stored and a current bubble exists: the buttons have to show
        // those counts, and pressing one acts on the player's bubbles.
        BubbleLevel.Screen.inGameBoostersWidget.Initialize(BubbleLevel.Screen, BubbleLevel.Screen.PlayerBubbles, BubbleLevel.Screen.levelInfo);
        return host;
    }

    /// <summary>
    /// The enum's number is the button's index and also the ending of its settings key:
    /// HorizontalBomb is 2, so Playing((2, 1)) stores one horizontal bomb.
    /// </summary>
    static InGameBoosterButton Button(PurchasableBoosterBubbleType type) => BubbleLevel.Screen.inGameBoostersWidget.buttons[(int)type];

    static bool Shown(UIImage image) => image.GameObject.ActiveSelf;

    [Fact]
    public void Buttons_show_the_stored_count_the_buy_marker_or_the_lock()
    {
        Playing((0, 2));
        var aim = Button(PurchasableBoosterBubbleType.SuperAim);
        Assert.Equal((true, false, "2"), (Shown(aim.amountImage), Shown(aim.moreImage), aim.amountText.Text));
        // No count was stored for this one, so it has to offer buying instead of an amount.
        var rainbow = Button(PurchasableBoosterBubbleType.RainbowBubble);
        Assert.Equal((false, true), (Shown(rainbow.amountImage), Shown(rainbow.moreImage)));
        var circle = Button(PurchasableBoosterBubbleType.CircleBomb);
        Assert.Equal((true, false, false, false), (Shown(circle.lockedBackgroundImage), Shown(circle.normalBackgroundImage), Shown(circle.moreImage), Shown(circle.boosterImage)));
        // A press on a locked button must do nothing, not even offer a purchase.
        circle.OnButtonPressed();
        Assert.Empty(BubbleLevel.Screen.CurrentPopups);
    }

    [Fact]
    public void A_booster_with_count_one_is_applied_stored_as_zero_and_shows_the_buy_marker()
    {
        var host = Playing((2, 1));
        var bomb = Button(PurchasableBoosterBubbleType.HorizontalBomb);
        bomb.OnButtonPressed();
        Assert.True(BubbleLevel.Screen.PlayerBubbles.IsSpecialBubbleActive);
        // The stored value and the button are compared together, so a count that is used up but
        // not saved, or saved but not redrawn, fails.
        Assert.Equal((0, false, true, "0"), (host.Settings.GetInt("num_boosters_2"), Shown(bomb.amountImage), Shown(bomb.moreImage), bomb.amountText.Text));
    }

    [Fact]
    public void The_long_aim_booster_while_the_long_aim_is_on_uses_nothing()
    {
        var host = Playing((0, 3));
        var aim = Button(PurchasableBoosterBubbleType.SuperAim);
        aim.OnButtonPressed();
        Assert.True(BubbleLevel.Screen.Shooter.IsSuperAimEnabled());
        // The first press took the count from 3 to 2 and switched the long aim on. This one finds
        // it on already, so 2 has to stay.
        aim.OnButtonPressed();
        Assert.Equal(2, host.Settings.GetInt("num_boosters_0"));
    }

    [Fact]
    public void A_first_purchase_on_a_fresh_install_starts_from_the_initial_coins()
    {
        var host = Playing();
        var rainbow = Button(PurchasableBoosterBubbleType.RainbowBubble);
        rainbow.OnButtonPressed();
        host.RunFrames(2);
        var popup = BubbleLevel.Screen.CurrentPopups.Peek().GetComponent<BuyBoostersPopup>();
        Assert.Equal(("Bolla arcobaleno", "Si abbina a qualsiasi bolla", "x3", "100"),
            (popup.boosterNameText.Text, popup.boosterDescriptionText.Text, popup.boosterAmountText.Text, popup.boosterPriceText.Text));
        popup.OnBuyButtonPressed();
        var config = new GameConfiguration();
        Assert.Equal((config.InitialCoins - config.RainbowBubbleBoosterPrice, config.RainbowBubbleBoosterAmount), (host.Settings.GetInt("num_coins"), host.Settings.GetInt("num_boosters_1")));
        Assert.Equal(("3", true, false), (rainbow.amountText.Text, Shown(rainbow.amountImage), Shown(rainbow.moreImage)));
        Assert.Equal("CoinsPopButton", host.PlayedSounds.Last(s => s != "ButtonClick" && !s.StartsWith("Popup")));
    }

    /// <summary>The rainbow bubble costs 100 coins for 3; a purchase adds to what is stored (the stored count is 2
    /// only after the button found none, as a count bought elsewhere meanwhile would be).</summary>
    [Theory]
    [InlineData(30, 0, false, 30, 0)]
    [InlineData(99, 0, false, 99, 0)]
    [InlineData(100, 0, true, 0, 3)]
    [InlineData(101, 2, true, 1, 5)]
    public void A_purchase_needs_at_least_the_price_and_adds_its_amount_to_the_count(int coins, int storedAfterOpening, bool bought, int coinsLeft, int count)
    {
        var host = Playing();
        host.Settings.SetInt("num_coins", coins);
        Button(PurchasableBoosterBubbleType.RainbowBubble).OnButtonPressed();
        host.RunFrames(2);
        host.Settings.SetInt("num_boosters_1", storedAfterOpening);
        BubbleLevel.Screen.CurrentPopups.Peek().GetComponent<BuyBoostersPopup>().OnBuyButtonPressed();
        host.RunFrames(2);
        Assert.Equal(!bought, BubbleLevel.Screen.CurrentPopups.Count > 0 && BubbleLevel.Screen.CurrentPopups.Peek().GetComponent<BuyCoinsPopup>() != null);
        Assert.Equal((coinsLeft, count), (host.Settings.GetInt("num_coins"), host.Settings.GetInt("num_boosters_1")));
    }

    [Fact]
    public void A_booster_pressed_while_a_special_bubble_is_loaded_is_neither_applied_nor_used()
    {
        var host = Playing((2, 2), (1, 2));
        Button(PurchasableBoosterBubbleType.HorizontalBomb).OnButtonPressed();
        var loaded = BubbleLevel.Screen.PlayerBubbles.currentBubble;
        Button(PurchasableBoosterBubbleType.HorizontalBomb).OnButtonPressed();
        Button(PurchasableBoosterBubbleType.RainbowBubble).OnButtonPressed();
        Assert.Same(loaded, BubbleLevel.Screen.PlayerBubbles.currentBubble);
        Assert.Equal((1, 2), (host.Settings.GetInt("num_boosters_2"), host.Settings.GetInt("num_boosters_1")));
    }

    /// <summary>
    /// 50 less 80 stops at 0, and 50 less 20 leaves 30. Spending -10 must not turn into a gain, so
    /// 50 stays 50 and not 60.
    /// </summary>
    [Theory]
    [InlineData(50, 80, 0)]
    [InlineData(50, 20, 30)]
    [InlineData(50, -10, 50)]
    public void Spending_never_leaves_a_negative_count(int stored, int spent, int left)
    {
        var host = BubbleGrid.Host();
        host.Settings.SetInt("num_coins", stored);
        var coins = new GameObject("Coins").AddComponent<CoinsSystem>(c => c.GameConfig = new GameConfiguration());
        var told = new List<int>();
        coins.listeners.Subscribe(told.Add);
        coins.SpendCoins(spent);
        // Single also demands exactly one notice to the listeners for each spend, even when the
        // count stays the same.
        Assert.Equal((left, left), (host.Settings.GetInt("num_coins"), told.Single()));
    }

    /// <summary>
    /// Text under the coins key falls back to InitialCoins, here 120, and a fraction under a
    /// booster key falls back to 0. Each damaged key may be logged only once.
    /// </summary>
    [Fact]
    public void A_stored_count_that_is_not_a_number_reads_as_its_default_with_one_log_line()
    {
        var host = BubbleGrid.Host();
        host.Settings.SetString("num_coins", "tante");
        host.Settings.SetFloat("num_boosters_2", 2.5f);
        var coins = new GameObject("Coins").AddComponent<CoinsSystem>(c => c.GameConfig = new GameConfiguration { InitialCoins = 120 });
        Assert.Equal((120, 0), (coins.Coins, BoosterStore.Count(PurchasableBoosterBubbleType.HorizontalBomb)));
        Assert.Single(host.LogLines, l => l.Contains("num_coins"));
        Assert.Single(host.LogLines, l => l.Contains("num_boosters_2"));
    }
}
