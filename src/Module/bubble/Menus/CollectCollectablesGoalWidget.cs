/*
 * Counts down a goal on one kind of collectable: a CollectablesCollectedEvent of the matching type
 * lowers numBubbles through the base class's Collect, and other types are ignored. Initialize sets
 * the kind and the starting amount and has to come before counting.
 */
using EcoArcade.Module.Bubbles.Model;
using EcoArcade.Module.Bubbles.Play;

namespace EcoArcade.Module.Bubbles.Menus;

public sealed class CollectCollectablesGoalWidget : LevelGoalWidget, IEventListener<CollectablesCollectedEvent>
{
    public CollectableBubbleType collectableType;
    public int numBubbles;

    protected override int Remaining { get => numBubbles; set => numBubbles = value; }
    protected override void Register() => EventManager.RegisterListener(this);
    protected override void Unregister() => EventManager.UnregisterListener(this);

    public void Initialize(CollectableBubbleType type, int amount)
    {
        collectableType = type;
        StartCount(amount);
    }

    public void HandleEvent(CollectablesCollectedEvent evt)
    {
        if (evt.Type == collectableType) Collect(evt.Amount);
    }
}
