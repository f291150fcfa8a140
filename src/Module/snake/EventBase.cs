namespace EcoArcade.Module.Snake;

/// <summary>A notification without arguments.</summary>
public sealed class EventBase : SubscriberList<Action>
{
    public void Raise()
    {
        foreach (var s in Snapshot()) s();
    }
}
