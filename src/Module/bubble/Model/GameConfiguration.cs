namespace EcoArcade.Module.Bubbles.Model;

/// <summary>
/// The bubble game's economy. A playthrough plays one level after another with a quiz in between, so lives and
/// coins are set for a child to play a full chain without waiting or paying: five lives with a ten-minute free
/// life, enough coins at start for two booster packs or two rescues, and each booster stocked for three levels.
/// A popped bubble is worth a tenth of a caught oil drop, so catching the oil stays what matters.
/// </summary>
public class GameConfiguration
{
    public int DefaultBubbleScore = 10;
    public int MaxLives = 5;
    /// <summary>Seconds from one free life to the next.</summary>
    public int TimeToNextLife = 600;
    public int LivesRefillCost = 100;
    public int InitialCoins = 200;
    public int SuperAimBoosterAmount = 3;
    public int SuperAimBoosterPrice = 60;
    public int RainbowBubbleBoosterAmount = 3;
    public int RainbowBubbleBoosterPrice = 100;
    public int HorizontalBombBoosterAmount = 3;
    public int HorizontalBombBoosterPrice = 80;
    public int CircleBombBoosterAmount = 3;
    public int CircleBombBoosterPrice = 80;
    public int NumExtraBubbles = 5;
    public int ExtraBubblesCost = 90;
    public int RewardedAdCoins = 50;
}
