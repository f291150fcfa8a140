/*
 * Removes bubbles in batches and carries out what follows from each removal. DestroyTiles either
 * drops its batch at once or orders it in rings and starts one timed coroutine per bubble, each
 * ending in DestroyBubble. The last coroutine looks for islands that have lost their hold, and
 * these form a falling batch. Goals are checked after that batch, or directly when nothing floats.
 * The batch in currentExplodingBubbles is shared state: neighbour searches and boosters use it to
 * skip bubbles already due to go.
 */
using EcoArcade.Module.Bubbles.Model;
using EcoArcade.Module.Bubbles.Play;

namespace EcoArcade.Module.Bubbles.Play;

public partial class GameLogic
{
    public const float RingExplosionInterval = 0.1f;
    public const float ExplodeAnimationLead = 0.03f;
    public const int MaxRings = 20;

    /// <summary>One destruction batch: at once as falling bubbles, or exploding ring by ring around the last shot.</summary>
    public void DestroyTiles(List<Bubble> tiles, bool fall, bool transformVoids)
    {
        playerBubbles.FillEnergyOrb();
        // Set before any bubble is destroyed, since the neighbour search and the booster step read
        // it.
        currentExplodingBubbles = tiles;
        if (fall)
            foreach (var bubble in tiles) DestroyBubbleFalling(bubble);
        else
        {
            // Ordering empties the list it is given, so it works on a copy; the batch itself must
            // stay whole for currentExplodingBubbles.
            var remaining = ScratchLists<Bubble>.Rent();
            remaining.AddRange(tiles);
            var ordered = SimulatedRingExplodeBubbles(remaining, ScratchLists<Bubble>.Rent());
            ScratchLists<Bubble>.Return(remaining);
            RingExplodeBubbles(ordered, transformVoids);
            // The list can go back already, because each coroutine holds its own bubble and index.
            ScratchLists<Bubble>.Return(ordered);
        }
        UpdateAvailableColors();
        // A falling batch has left the grid by now. An exploding one is still waiting on its
        // timers, so its last bubble sets off these steps instead.
        if (fall)
        {
            CheckGoals();
            gameScroll.PerformScroll();
        }
    }

    /// <summary>Takes the bubbles out of the list ring by ring around the last shot bubble, in ring order.</summary>
    public List<Bubble> SimulatedRingExplodeBubbles(List<Bubble> bubbles) => SimulatedRingExplodeBubbles(bubbles, new List<Bubble>());

    List<Bubble> SimulatedRingExplodeBubbles(List<Bubble> bubbles, List<Bubble> ordered)
    {
        // Without a last shot the first bubble is the centre. With an empty list the centre may be
        // null, but the loop ends before using it.
        var centre = playerBubbles.LastShotBubble ?? (bubbles.Count > 0 ? bubbles[0] : null);
        var cells = ScratchLists<Bubble>.Rent();
        // Rings 0 to 19 are searched; bubbles farther out are logged and left out of the order.
        for (int ring = 0; ring < MaxRings; ring++)
        {
            if (bubbles.Count == 0) break;
            cells.Clear();
            LevelUtils.AddRing(level, centre, ring, cells);
            foreach (var bubble in cells)
                if (bubbles.Remove(bubble)) ordered.Add(bubble);
        }
        ScratchLists<Bubble>.Return(cells);
        if (bubbles.Count == 0) return ordered;
        Game.Log.Debug("This should never happen. Aborting loop.");
        Game.Log.Debug(bubbles.Count.ToString());
        foreach (var bubble in bubbles) Game.Log.Debug($"{bubble.GameObject.Name} ({bubble.Row}, {bubble.Column})");
        return ordered;
    }

    public void RingExplodeBubbles(List<Bubble> bubbles, bool transformVoids)
    {
        // Bubble k waits k times 0.1 s plus the 0.03 s lead, so the third goes after about 0.23 s.
        // An empty list starts no coroutine, and so none of the follow-up steps.
        for (int k = 0; k < bubbles.Count; k++)
            RunCoroutine(ExplodeInTurn(bubbles[k], k, k == bubbles.Count - 1, transformVoids));
    }

    IEnumerator ExplodeInTurn(Bubble bubble, int index, bool last, bool transformVoids)
    {
        // Read before the wait, as the cell to compare with afterwards.
        int row = bubble.Row, column = bubble.Column;
        if (index > 0) yield return Wait.Seconds(index * RingExplosionInterval);
        // A bubble that left its cell meanwhile (fallen, or destroyed by another batch and maybe reused) is not
        // destroyed a second time.
        if (bubble.CanBeDestroyed() && level.GetTile(row, column) == bubble)
        {
            // An iced bubble only loses its ice, so it keeps its collider and skips the explosion
            // animation.
            if (bubble is ColorBubble { CoverType: not CoverType.Ice })
            {
                bubble.SetColliderEnabled(false);
                var animator = PictureAnimator(bubble);
                if (animator != null && animator.IsActiveAndEnabled) animator.SetTrigger("Explode");
            }
            yield return Wait.Seconds(ExplodeAnimationLead);
            DestroyBubble(bubble, transformVoids);
        }
        // Outside the check above, so the follow-up runs even if the last bubble had already gone.
        if (!last) yield break;
        RemoveFloatingBubbles();
        gameScroll.PerformScroll();
        IsChainingBoosters = false;
        if (!shouldChainVoids) yield break;
        shouldChainVoids = false;
        IsChainingVoids = true;
        gameScreen.LockInput();
        voidCounter++;
        RunCoroutine(ChainVoids());
    }

    public void DestroyBubble(Bubble bubble, bool transformVoids)
    {
        if (bubble == null || bubble.IsBeingDestroyed) return;
        // Marked first, because the steps below can reach other bubbles and lead back to this one.
        bubble.IsBeingDestroyed = true;
        // Kept from the start: the steps below can change the grid, and a bubble that was not in
        // its cell must not clear it.
        bool onGrid = IsOnGrid(bubble);

        if (onGrid && bubble.Row == 0 && bubble is not ColorBubble { CoverType: CoverType.Ice } && LeafAt(bubble.Column) != null)
        {
            DestroyLeaf(bubble.Column);
            EventManager.RaiseEvent(new LeavesCollectedEvent(1));
        }

        if (bubble is ColorBubble color)
        {
            if (color.CoverType == CoverType.Ice)
            {
                RemoveCover(bubble.GameObject);
                // The ice took the hit and the bubble stays, so the mark comes off to let a later
                // hit destroy it.
                bubble.IsBeingDestroyed = false;
                return;
            }
            if (onGrid) DestroyStones(bubble);
            if (color.CoverType == CoverType.Cloud) RemoveCover(bubble.GameObject);
            if (transformVoids && onGrid) TransformNeighbourVoids(color);
            EventManager.RaiseEvent(new BubblesCollectedEvent(color.Type, 1));
            Play("Explode");
        }

        if (bubble.CanBeDestroyed()) bubble.ShowExplosionFx(fxPool);

        if (bubble is BoosterBubble booster)
        {
            var area = booster.Resolve(level, lastShotBubble);
            // Bubbles of the running batch already have their turn; only the others form the
            // booster's own batch.
            area.RemoveAll(currentExplodingBubbles.Contains);
            DestroyTiles(area, false, true);
        }

        if (bubble is BombBubble) Play("Bomb");
        else if (bubble is HorizontalBombBubble) Play("BombHorizontal");
        else if (bubble is ColorBombBubble) Play("ColorBomb");

        ReturnToPool(bubble.GameObject);
        if (onGrid) level.Tiles[bubble.Row][bubble.Column] = null;
        OnBubbleExploded(bubble);
    }

    /// <summary>A sticky bubble is destroyed where it is; any other bubble drops out of the grid.</summary>
    public void DestroyBubbleFalling(Bubble bubble)
    {
        if (bubble is BlockerBubble { Type: BlockerBubbleType.StickyBubble })
        {
            DestroyBubble(bubble, true);
            Play("Sticky");
            return;
        }
        // The cell is emptied at once, so a bubble still dropping no longer counts as part of the
        // grid.
        if (IsOnGrid(bubble)) level.Tiles[bubble.Row][bubble.Column] = null;
        bubble.GetComponent<Falling>()?.Fall();
        OnBubbleExploded(bubble);
        if (bubble is ColorBubble color) EventManager.RaiseEvent(new BubblesCollectedEvent(color.Type, 1));
    }

    public void OnBubbleExploded(Bubble bubble)
    {
        if (bubble is CollectableBubble collectable) EventManager.RaiseEvent(new CollectablesCollectedEvent(collectable.Type, 1));
        AddScore(gameConfig.DefaultBubbleScore, bubble.Transform.Position);
    }

    public void RemoveFloatingBubbles() => RunCoroutine(RemoveFloatingBubblesInTurn());

    IEnumerator RemoveFloatingBubblesInTurn()
    {
        var removal = new List<Bubble>();
        foreach (var island in LevelUtils.FindFloatingIslands(level))
        {
            // A sticky bubble holds an island of two or more in place. Alone it does not: an
            // island of one is removed, and DestroyBubbleFalling destroys it on the spot.
            bool held = island.Count >= 2 && island.Exists(b => b is BlockerBubble { Type: BlockerBubbleType.StickyBubble });
            if (!held) removal.AddRange(island);
        }
        foreach (var bubble in removal)
        {
            if (bubble is BlockerBubble { Type: not BlockerBubbleType.IronBubble }) bubble.ShowExplosionFx(fxPool);
            else if (bubble is ColorBubble)
            {
                var animator = bubble.GameObject.GetComponentInChildren<Animator>();
                if (animator != null && animator.IsActiveAndEnabled) animator.SetTrigger("Falling");
            }
        }
        // Both branches lead to one goal check: DestroyTiles makes it for a falling batch, and the
        // other branch makes it a frame later.
        if (removal.Count > 0)
        {
            yield return Wait.Seconds(GameplayConstants.FloatingIslandsRemovalDelay);
            DestroyTiles(removal, true, true);
        }
        else
        {
            yield return null;
            CheckGoals();
        }
    }

    public void UpdateAvailableColors() => bubbleFactory.PostLevelInitialize(level);

    /// <summary>
    /// Comparing the tile with the bubble itself rules out one whose row and column are out of
    /// date. Each row's own length is checked, as rows may differ.
    /// </summary>
    bool IsOnGrid(Bubble bubble) =>
        bubble.Row >= 0 && bubble.Row < level.Tiles.Count && bubble.Column >= 0 && bubble.Column < level.Tiles[bubble.Row].Count
        && level.Tiles[bubble.Row][bubble.Column] == bubble;

    static Animator PictureAnimator(Bubble bubble) =>
        bubble.Transform.ChildCount > 0 ? bubble.Transform.GetChild(0).GameObject.GetComponent<Animator>() : null;

    /// <summary>
    /// An object without a pool is only switched off, not destroyed.
    /// </summary>
    static void ReturnToPool(GameObject go)
    {
        var pooled = go.GetComponent<PooledObject>();
        if (pooled?.Pool != null) pooled.Pool.ReturnObject(go);
        else go.SetActive(false);
    }
}
