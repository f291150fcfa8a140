/*
 * Resolves a shot once it has settled in the grid. RunPostShootingLogic first lets touched
 * boosters go off; only when there are none does it clear clouds and look for a colour match.
 * After that, an energy or bought booster bubble applies its own effect and hands the launcher
 * back through OnSpecialBubbleShot. The steps share lastTouchedBubble and didBubbleCollideWithTop,
 * which the landing sets beforehand.
 */
using EcoArcade.Module.Bubbles.Model;
using EcoArcade.Module.Bubbles.Play;

namespace EcoArcade.Module.Bubbles.Play;

public partial class GameLogic
{
    public const int EnergyRadius = 2;

    public void RunPostShootingLogic(Bubble shotColorBubble)
    {
        Play("Bubble");
        if (!ResolveTouchedBoosterBubbles(shotColorBubble))
        {
            ResolveTouchedClouds(shotColorBubble);
            if (shotColorBubble is ColorBubble color)
            {
                var matches = ScratchLists<ColorBubble>.Rent();
                LevelUtils.AddMatches(level, color, matches);
                List<Bubble> group = null;
                // DestroyTiles gets its own copy, since the scratch list is returned on the next
                // line. A group below the threshold stays null and leads straight to CheckGoals.
                if (matches.Count >= GameplayConstants.NumBubblesNeededForMatch) group = new List<Bubble>(matches);
                ScratchLists<ColorBubble>.Return(matches);
                if (group != null) DestroyTiles(group, false, true);
                else CheckGoals();
            }
        }

        if (shotColorBubble is SpecialBubble)
        {
            DestroyTiles(LevelUtils.GetNeighboursInRadius(level, shotColorBubble, EnergyRadius), false, false);
            PlaceShotEffect(fxPool.EnergyBubblePool, shotColorBubble);
            playerBubbles.OnSpecialBubbleShot();
        }
        else if (shotColorBubble is PurchasableBoosterBubble booster)
        {
            // A top hit records no touched bubble, so the last one in the top row stands in; this
            // can be the shot itself.
            if (didBubbleCollideWithTop) lastTouchedBubble = LastBubbleOfTopRow();
            DestroyTiles(booster.Resolve(level, shotColorBubble, lastTouchedBubble), false, false);
            DestroyBubble(shotColorBubble, true);
            PlaceShotEffect(booster is HorizontalBombBoosterBubble
                ? fxPool.GetBoosterBubbleParticlePool(BoosterBubbleType.HorizontalBomb)
                : fxPool.EnergyBubblePool, shotColorBubble);
            playerBubbles.OnSpecialBubbleShot();
            // Cleared last, because PlaceShotEffect above still reads it.
            didBubbleCollideWithTop = false;
        }
    }

    /// <summary>
    /// Returns true when at least one booster was touched. The shot is destroyed once, after the
    /// loop, so every booster resolves against it first, even when it touches two.
    /// </summary>
    public bool ResolveTouchedBoosterBubbles(Bubble shotBubble)
    {
        bool touched = false;
        var neighbours = ScratchLists<Bubble>.Rent();
        LevelUtils.AddNeighbours(level, shotBubble, neighbours);
        foreach (var neighbour in neighbours)
        {
            if (neighbour is not BoosterBubble booster) continue;
            touched = true;
            DestroyTiles(booster.Resolve(level, shotBubble), false, false);
        }
        ScratchLists<Bubble>.Return(neighbours);
        if (touched) DestroyBubble(shotBubble, true);
        return touched;
    }

    public void ResolveTouchedClouds(Bubble shotBubble)
    {
        var neighbours = ScratchLists<Bubble>.Rent();
        LevelUtils.AddNeighbours(level, shotBubble, neighbours);
        foreach (var neighbour in neighbours)
            if (neighbour is ColorBubble { CoverType: CoverType.Cloud }) RemoveCover(neighbour.GameObject);
        ScratchLists<Bubble>.Return(neighbours);
    }

    /// <summary>
    /// Scans from column 0 upwards, so the highest occupied column wins; null when the row is
    /// empty.
    /// </summary>
    Bubble LastBubbleOfTopRow()
    {
        Bubble last = null;
        foreach (var bubble in level.Tiles[0]) if (bubble != null) last = bubble;
        return last;
    }

    /// <summary>
    /// Uses the shot's own place after a top hit or when nothing was touched, otherwise the place
    /// of the touched bubble.
    /// </summary>
    void PlaceShotEffect(ObjectPool pool, Bubble shot)
    {
        var at = didBubbleCollideWithTop || lastTouchedBubble == null ? shot.Transform.Position : lastTouchedBubble.Transform.Position;
        pool.GetObject().Transform.Position = at;
    }
}
