namespace EcoArcade.Module.Snake;

/// <summary>A notification without arguments.</summary>
public sealed class EventBase : Notification
{
}
