/*
 * Fixed numbers for matching, grid spacing, falling and timing. The tile multipliers and the
 * bottom pivot feed LevelUtils.CalculatePosition, so changing them moves the grid.
 */
namespace EcoArcade.Module.Bubbles.Model;

public static class GameplayConstants
{
    public const int NumBubblesNeededForMatch = 3;
    public const float BubbleHitStrength = 0.05f;
    public const float TileWidthMultiplier = 0.91f;
    /// <summary>
    /// Below 1 so that rows interlock: tiles 1.0 high stand only 0.85 apart.
    /// </summary>
    public const float TileHeightMultiplier = 0.85f;
    public const float FloatingIslandsRemovalDelay = 0.04f;
    public const float FallingMinXForce = 1.0f;
    public const float FallingMaxXForce = 1.5f;
    public const float FallingMinYForce = 2.0f;
    public const float FallingMaxYForce = 2.5f;
    public const float FallingGravityMultiplier = 4.0f;
    public const float FallingFadeOutDelay = 0.4f;
    public const float FallingFadeOutDuration = 0.25f;
    public const float NewBubbleSpawningDelay = 0.1f;
    public const float VoidChainSpeed = 1.0f;
    public const float VoidChainFinishDelay = 0.5f;
    /// <summary>
    /// An interval in seconds despite its name: a larger value makes bubbles blink less often.
    /// </summary>
    public const float BubbleBlinkRate = 5.0f;
    public const float LevelScrollSpeed = 0.1f;
    public const float TopPivotHeight = 0.7f;
    /// <summary>
    /// Share of the camera's pixel height; with no scroll, row 0 lies TotalHeight above this line.
    /// </summary>
    public const float BottomPivotHeight = 0.6f;
    public const float WinPopupDelay = 0.5f;
    public const float LosePopupDelay = 0.5f;
    public const float OutOfBubblesPopupDelay = 0.5f;
    public const float EndOfGameBubbleSequenceStartingDelay = 1.5f;
    public const float EndOfGameBubbleSequenceSpeed = 0.75f;
}
