/*
 * Calls subscribers from a snapshot; if one throws, the later ones are not called.
 */
namespace EcoArcade.Platform.Events;

/// <summary>A notification without arguments.</summary>
public class Notification : SubscriberList<Action>
{
    public void Raise()
    {
        foreach (var s in Snapshot()) s();
    }
}
