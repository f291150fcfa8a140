/*
 * Keeps a level's running totals: each collected event adds its Amount to the matching counter,
 * which goals such as CollectRandomBubblesGoal compare with their target. The constructor
 * subscribes to the events through EventManager, and the subscriptions last until StopListening.
 * Reset zeroes the totals and Score but leaves the subscriptions alone.
 */
using EcoArcade.Module.Bubbles.Model;

namespace EcoArcade.Module.Bubbles.Model;

/// <summary>A level's score and the counters its goals are tested against, fed by the collected events.</summary>
public sealed class GameState : IEventListener<BubblesCollectedEvent>, IEventListener<CollectablesCollectedEvent>,
    IEventListener<LeavesCollectedEvent>
{
    public int Score;
    public readonly Dictionary<ColorBubbleType, int> ExplodedBubbles = new();
    public readonly Dictionary<CollectableBubbleType, int> CollectedCollectables = new();
    public int CollectedLeaves;

    public GameState()
    {
        EventManager.RegisterListener<BubblesCollectedEvent>(this);
        EventManager.RegisterListener<CollectablesCollectedEvent>(this);
        EventManager.RegisterListener<LeavesCollectedEvent>(this);
        Reset();
    }

    /// <summary>Stops counting; a later level's events then no longer reach this one.</summary>
    public void StopListening()
    {
        // Takes back the one registration per event that the constructor made.
        EventManager.UnregisterListener<BubblesCollectedEvent>(this);
        EventManager.UnregisterListener<CollectablesCollectedEvent>(this);
        EventManager.UnregisterListener<LeavesCollectedEvent>(this);
    }

    public void Reset()
    {
        Score = 0;
        ExplodedBubbles.Clear();
        // Every colour needs an entry, since both += and a goal's lookup throw on a missing key.
        foreach (var type in Enum.GetValues<ColorBubbleType>()) ExplodedBubbles[type] = 0;
        CollectedCollectables.Clear();
        foreach (var type in Enum.GetValues<CollectableBubbleType>()) CollectedCollectables[type] = 0;
        CollectedLeaves = 0;
    }

    /// <summary>
    /// Amounts accumulate: events of 3 and then 2 for one colour leave 5.
    /// </summary>
    public void HandleEvent(BubblesCollectedEvent evt) => ExplodedBubbles[evt.Type] += evt.Amount;
    public void HandleEvent(CollectablesCollectedEvent evt) => CollectedCollectables[evt.Type] += evt.Amount;
    public void HandleEvent(LeavesCollectedEvent evt) => CollectedLeaves += evt.Amount;
}
