/*
 * Counts down a goal on one bubble colour: amounts from BubblesCollectedEvent go to the base
 * class's Collect when their type matches. Initialize sets the colour and the starting amount, so
 * it has to run before events can be counted correctly.
 */
using EcoArcade.Module.Bubbles.Model;
using EcoArcade.Module.Bubbles.Play;

namespace EcoArcade.Module.Bubbles.Menus;

public sealed class CollectBubblesGoalWidget : LevelGoalWidget, IEventListener<BubblesCollectedEvent>
{
    public ColorBubbleType colorBubbleType;
    public int numBubbles;

    protected override int Remaining { get => numBubbles; set => numBubbles = value; }
    protected override void Register() => EventManager.RegisterListener(this);
    protected override void Unregister() => EventManager.UnregisterListener(this);

    public void Initialize(ColorBubbleType type, int amount)
    {
        colorBubbleType = type;
        StartCount(amount);
    }

    public void HandleEvent(BubblesCollectedEvent evt)
    {
        if (evt.Type == colorBubbleType) Collect(evt.Amount);
    }
}
