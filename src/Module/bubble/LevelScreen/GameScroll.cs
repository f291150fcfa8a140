/*
 * Shifts the bubble grid by as many rows as its lowest row has changed, until the top row reaches
 * the pin height. PerformScroll locks input and waits, then UpdateScroll compares the ground with
 * the remembered one and ScrollLevel moves everything. Cell positions and the stored scrolled
 * height change at once through AddScrolled, while bubbles, top line and leaves follow by tween.
 * The end of the top line's tween unlocks input.
 */
using EcoArcade.Module.Bubbles.Play;
using EcoArcade.Module.Bubbles.Model;

namespace EcoArcade.Module.Bubbles.LevelScreen;

/// <summary>
/// Moves the grid as its lowest row changes, and pins it for good once its top row comes down to 70 % of the
/// screen's height.
/// </summary>
public sealed class GameScroll : Component, IGameScroll
{
    public const string ScrolledHeightKey = LevelUtils.ScrolledHeightKey;
    public const float ScrollWait = 0.5f;

    public GameScreen gameScreen;
    public Level level;
    public float tileHeight;
    public List<List<Vector2>> tilePositions;
    public GameObject topLine;
    public List<Leaf> leaves;
    public int prevLevelGround;
    public bool isScrollDisabled;
    Coroutine scrollStep;

    public void SetGameInfo(Level level, float tileHeight, List<List<Vector2>> tilePositions, GameObject line, List<Leaf> levelLeaves)
    {
        this.level = level;
        this.tileHeight = tileHeight;
        this.tilePositions = tilePositions;
        topLine = line;
        leaves = levelLeaves;
        // The baseline for the first scroll, so the grid must already hold its bubbles.
        prevLevelGround = level.GetGround();
        Game.Settings.SetFloat(ScrolledHeightKey, 0f);
    }

    public void PerformScroll()
    {
        // A new call replaces a wait still running, so several calls within half a second end in
        // one scroll.
        if (scrollStep != null) StopCoroutine(scrollStep);
        scrollStep = StartCoroutine(UpdateScrollAsync());
    }

    public IEnumerator UpdateScrollAsync()
    {
        gameScreen.LockInput();
        yield return Wait.Seconds(ScrollWait);
        // Cleared once the wait is over, so that a later PerformScroll does not stop a step that
        // has already finished.
        scrollStep = null;
        UpdateScroll();
    }

    public void UpdateScroll()
    {
        if (isScrollDisabled)
        {
            // No tween runs once the grid is pinned, so the lock is lifted here, under the same
            // chain conditions as UnlockInput.
            if (!gameScreen.GameLogic.IsChainingBoosters && !gameScreen.GameLogic.IsChainingVoids) gameScreen.IsInputLocked = false;
            return;
        }
        int ground = level.GetGround();
        // Negative when the lowest row has moved up: from ground 12 to 10 gives -2, and the grid
        // comes down two rows. Zero goes through as well, since the top line's tween is what
        // unlocks input.
        ScrollLevel(ground - prevLevelGround);
        prevLevelGround = ground;
    }

    static float PinY()
    {
        var cam = Camera.Main;
        return cam.ScreenToWorldPoint(new Vector3(0, GameplayConstants.TopPivotHeight * cam.PixelHeight, 0)).Y;
    }

    public void ScrollLevel(int rows)
    {
        float d = tileHeight * rows * GameplayConstants.TileHeightMultiplier;
        AddScrolled(d);
        // Read after the shift, so this is where the top row would end up, not where it is now.
        float firstY = tilePositions[0][0].Y;
        if (firstY <= PinY())
        {
            if (!isScrollDisabled)
            {
                // If the shift would put the top row at 4.6 with the pin at 5, the bubbles go to
                // heights counted from 5 and the stored positions get the missing 0.4.
                FixBubblePositions(firstY);
                isScrollDisabled = true;
            }
            return;
        }
        isScrollDisabled = false;
        var by = new Vector3(0, d, 0);
        foreach (var row in level.Tiles)
            foreach (var bubble in row)
                if (bubble != null) Tweens.Move(bubble.Transform, bubble.Transform.Position + by, GameplayConstants.LevelScrollSpeed);
        if (topLine != null)
            Tweens.Move(topLine.Transform, topLine.Transform.Position + by, GameplayConstants.LevelScrollSpeed).OnComplete(gameScreen.UnlockInput);
        foreach (var leaf in leaves)
            if (leaf != null) Tweens.Move(leaf.Transform, leaf.Transform.Position + by, GameplayConstants.LevelScrollSpeed);
    }

    public void FixBubblePositions(float temptativePosY)
    {
        float pinY = PinY();
        float pitch = GameplayConstants.TileHeightMultiplier * tileHeight;
        // Targets come from the row index, not from the bubble's present height, so the rows end
        // evenly spaced below the pin.
        for (int r = 0; r < level.Tiles.Count; r++)
            foreach (var bubble in level.Tiles[r])
                if (bubble != null) Tweens.Move(bubble.Transform, bubble.Transform.Position with { Y = pinY - pitch * r }, GameplayConstants.LevelScrollSpeed);
        if (topLine != null)
            Tweens.Move(topLine.Transform, topLine.Transform.Position with { Y = pinY + 0.6f * tileHeight }, GameplayConstants.LevelScrollSpeed)
                .OnComplete(gameScreen.UnlockInput);
        foreach (var leaf in leaves)
            if (leaf != null) Tweens.Move(leaf.Transform, leaf.Transform.Position with { Y = pinY + tileHeight }, GameplayConstants.LevelScrollSpeed);
        AddScrolled(pinY - temptativePosY);
    }

    void AddScrolled(float d)
    {
        Game.Settings.SetFloat(ScrolledHeightKey, LevelUtils.ScrolledHeight() + d);
        // Writes into the list shared with GameScreen, so every holder sees the new positions
        // before the tweens finish.
        foreach (var row in tilePositions)
            for (int c = 0; c < row.Count; c++) row[c] += new Vector2(0, d);
    }
}
