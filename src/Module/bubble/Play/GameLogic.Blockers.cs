using EcoArcade.Module.Bubbles.Model;
using EcoArcade.Module.Bubbles.Play;

namespace EcoArcade.Module.Bubbles.Play;

public partial class GameLogic
{
    public const float CoverRemovalDelay = 0.1f;

    public void DestroyStones(Bubble bubble)
    {
        foreach (var neighbour in NeighboursOutsideBatch(bubble))
        {
            if (neighbour is not BlockerBubble { Type: BlockerBubbleType.Stone }) continue;
            DestroyBubble(neighbour, true);
            Play("Stone");
        }
    }

    public void CheckForBlockers(Bubble bubble) => DestroyStones(bubble);

    /// <summary>Turns the void bubbles around a destroyed colour bubble into bubbles of its colour.</summary>
    public List<Bubble> TransformVoidBubbles(Bubble bubble)
    {
        var created = new List<Bubble>();
        if (bubble is not ColorBubble color) return created;
        foreach (var neighbour in NeighboursOutsideBatch(bubble))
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
        return created;
    }

    void TransformNeighbourVoids(ColorBubble bubble)
    {
        foreach (var created in TransformVoidBubbles(bubble))
        {
            if (!newBubbles.Contains(created)) newBubbles.Add(created);
            if (LevelUtils.GetMatches(level, (ColorBubble)created).Count >= GameplayConstants.NumBubblesNeededForMatch)
                shouldChainVoids = true;
        }
    }

    public IEnumerator ChainVoids()
    {
        yield return Wait.Seconds(GameplayConstants.VoidChainSpeed);
        var matched = new List<Bubble>();
        foreach (var bubble in newBubbles.ToArray())
        {
            var group = LevelUtils.GetMatches(level, (ColorBubble)bubble).Cast<Bubble>().ToList();
            var fresh = group.Where(b => !matched.Contains(b)).ToList();
            matched.AddRange(group);
            if (fresh.Count >= GameplayConstants.NumBubblesNeededForMatch) DestroyTiles(fresh, false, true);
        }
        newBubbles.Clear();
        yield return Wait.Seconds(GameplayConstants.VoidChainFinishDelay);
        voidCounter--;
        if (voidCounter > 0) yield break;
        IsChainingVoids = false;
        gameScreen.UnlockInput();
    }

    public void RemoveCover(GameObject bubbleObject)
    {
        var bubble = bubbleObject.GetComponent<ColorBubble>();
        if (bubble == null || bubble.CoverType == CoverType.None || bubbleObject.Transform.ChildCount < 2) return;
        var type = bubble.CoverType;
        var at = bubbleObject.Transform.Position;
        bubble.CoverType = CoverType.None;
        Play(type == CoverType.Cloud ? "Cloud" : "Ice");
        StartCoroutine(BreakCover(bubbleObject.Transform.GetChild(1).GameObject, type, at));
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
        leaves[column] = null;
        Play("Leaf");
    }

    Leaf LeafAt(int column) => column >= 0 && column < leaves.Count && leaves[column].IsLive() ? leaves[column] : null;

    List<Bubble> NeighboursOutsideBatch(Bubble bubble) =>
        LevelUtils.GetNeighbours(level, bubble).Where(b => !currentExplodingBubbles.Contains(b)).Distinct().ToList();
}
