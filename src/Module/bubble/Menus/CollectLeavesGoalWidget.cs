/*
 * Tracks the leaves still to be collected: Initialize starts the count, and each
 * LeavesCollectedEvent hands its amount to the inherited Collect.
 */
using EcoArcade.Module.Bubbles.Model;
using EcoArcade.Module.Bubbles.Play;

namespace EcoArcade.Module.Bubbles.Menus;

public sealed class CollectLeavesGoalWidget : LevelGoalWidget, IEventListener<LeavesCollectedEvent>
{
    public int numLeaves;

    /// <summary>
    /// Gives the base class access to the count, which is held in numLeaves.
    /// </summary>
    protected override int Remaining { get => numLeaves; set => numLeaves = value; }
    protected override void Register() => EventManager.RegisterListener(this);
    protected override void Unregister() => EventManager.UnregisterListener(this);

    public void Initialize(int amount) => StartCount(amount);

    public void HandleEvent(LeavesCollectedEvent evt) => Collect(evt.Amount);
}
