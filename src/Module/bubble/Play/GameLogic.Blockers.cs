/*
 * Handles what a destroyed bubble does to the things around it: stones break, void bubbles take
 * its colour, covers come off and leaves are released. DestroyBubble calls in here while the
 * bubble is still in its cell, since neighbours are found from its row and column. New colour
 * bubbles collect in newBubbles, and a large enough group sets shouldChainVoids; the last bubble
 * of an exploding batch then starts ChainVoids, which destroys those groups as new batches.
 */
using EcoArcade.Module.Bubbles.Model;
using EcoArcade.Module.Bubbles.Play;

namespace EcoArcade.Module.Bubbles.Play;

public partial class GameLogic
{
    public const float CoverRemovalDelay = 0.1f;

    /// <summary>
    /// Stones in the current batch are passed over, because the batch destroys them in their own
    /// turn.
    /// </summary>
    public void DestroyStones(Bubble bubble)
    {
        var neighbours = NeighboursOutsideBatch(bubble);
        foreach (var neighbour in neighbours)
        {
            if (neighbour is not BlockerBubble { Type: BlockerBubbleType.Stone }) continue;
            DestroyBubble(neighbour, true);
            Play("Stone");
        }
        ScratchLists<Bubble>.Return(neighbours);
    }

    public void CheckForBlockers(Bubble bubble) => DestroyStones(bubble);

    /// <summary>Turns the void bubbles around a destroyed colour bubble into bubbles of its colour.</summary>
    public List<Bubble> TransformVoidBubbles(Bubble bubble) => TransformVoidBubbles(bubble, new List<Bubble>());

    /// <summary>
    /// Each void is replaced in place: the new bubble takes its row, column, position and tile
    /// before the void goes back to its pool. A bubble without a colour leaves the list as it came.
    /// </summary>
    List<Bubble> TransformVoidBubbles(Bubble bubble, List<Bubble> created)
    {
        if (bubble is not ColorBubble color) return created;
        var neighbours = NeighboursOutsideBatch(bubble);
        foreach (var neighbour in neighbours)
        {
            if (neighbour is not BlockerBubble { Type: BlockerBubbleType.VoidBubble } voidBubble) continue;
            var newBubble = bubbleFactory.CreateColorBubble(color.Type).GetComponent<Bubble>();
            newBubble.Row = voidBubble.Row;
            newBubble.Column = voidBubble.Column;
            newBubble.GameLogic = this;
            newBubble.Transform.Position = voidBubble.Transform.Position;
            level.Tiles[voidBubble.Row][voidBubble.Column] = newBubble;
            created.Add(newBubble);
            ReturnToPool(voidBubble.GameObject);
            voidBubble.ShowExplosionFx(fxPool);
            Play("Void");
        }
        ScratchLists<Bubble>.Return(neighbours);
        return created;
    }

    /// <summary>
    /// Matches are looked up only after all the voids around the bubble have been replaced, so new
    /// bubbles count towards each other's groups. Nothing is destroyed here; the flag only asks for
    /// a chain later.
    /// </summary>
    void TransformNeighbourVoids(ColorBubble bubble)
    {
        var transformed = TransformVoidBubbles(bubble, ScratchLists<Bubble>.Rent());
        foreach (var created in transformed)
        {
            if (!newBubbles.Contains(created)) newBubbles.Add(created);
            var group = ScratchLists<ColorBubble>.Rent();
            LevelUtils.AddMatches(level, (ColorBubble)created, group);
            if (group.Count >= GameplayConstants.NumBubblesNeededForMatch) shouldChainVoids = true;
            ScratchLists<ColorBubble>.Return(group);
        }
        ScratchLists<Bubble>.Return(transformed);
    }

    public IEnumerator ChainVoids()
    {
        yield return Wait.Seconds(GameplayConstants.VoidChainSpeed);
        var matched = new List<Bubble>();
        foreach (var bubble in newBubbles.ToArray())
        {
            var group = LevelUtils.GetMatches(level, (ColorBubble)bubble).Cast<Bubble>().ToList();
            // Two new bubbles can share a group. In a group of five, the first finds five fresh
            // bubbles and destroys them; the second finds none and starts no batch.
            var fresh = group.Where(b => !matched.Contains(b)).ToList();
            matched.AddRange(group);
            if (fresh.Count >= GameplayConstants.NumBubblesNeededForMatch) DestroyTiles(fresh, false, true);
        }
        newBubbles.Clear();
        yield return Wait.Seconds(GameplayConstants.VoidChainFinishDelay);
        // Chains can overlap, so input is unlocked only by the one that brings the counter to
        // zero.
        voidCounter--;
        if (voidCounter > 0) yield break;
        IsChainingVoids = false;
        gameScreen.UnlockInput();
    }

    public void RemoveCover(GameObject bubbleObject)
    {
        var bubble = bubbleObject.GetComponent<ColorBubble>();
        // The cover is the second child, after the picture, so with fewer than two children there
        // is nothing to take off.
        if (bubble == null || bubble.CoverType == CoverType.None || bubbleObject.Transform.ChildCount < 2) return;
        var type = bubble.CoverType;
        var at = bubbleObject.Transform.Position;
        // Cleared before the animation starts, so a second call during the delay returns early.
        bubble.CoverType = CoverType.None;
        Play(type == CoverType.Cloud ? "Cloud" : "Ice");
        // Runs on this component with a saved position, because a clouded bubble goes back to its
        // pool at once and may be moved before the particles appear.
        RunCoroutine(BreakCover(bubbleObject.Transform.GetChild(1).GameObject, type, at));
    }

    IEnumerator BreakCover(GameObject cover, CoverType type, Vector3 at)
    {
        var animator = cover.GetComponent<Animator>();
        if (animator != null && animator.IsActiveAndEnabled) animator.SetTrigger("Explode");
        yield return Wait.Seconds(CoverRemovalDelay);
        fxPool.GetCoverParticlePool(type).GetObject().Transform.Position = at;
        ReturnToPool(cover);
    }

    public void DestroyLeaf(int column)
    {
        var leaf = LeafAt(column);
        if (leaf == null) return;
        leaf.GetComponent<Animator>()?.SetTrigger("Release");
        leaf.Destroy();
        // Emptying the slot makes LeafAt return null, so a column's leaf is released once.
        leaves[column] = null;
        Play("Leaf");
    }

    Leaf LeafAt(int column) => column >= 0 && column < leaves.Count && leaves[column].IsLive() ? leaves[column] : null;

    /// <summary>In a lent list, to give back: a removal here can set off another before the list is done with.</summary>
    List<Bubble> NeighboursOutsideBatch(Bubble bubble)
    {
        var found = ScratchLists<Bubble>.Rent();
        // The offsets depend on the row, and empty cells are dropped by the pattern. The batch
        // must already be in currentExplodingBubbles for its members to be left out.
        foreach (var (dr, dc) in LevelUtils.NeighbourOffsets(bubble.Row))
            if (level.GetTile(bubble.Row + dr, bubble.Column + dc) is { } tile && !currentExplodingBubbles.Contains(tile) && !found.Contains(tile))
                found.Add(tile);
        return found;
    }
}
