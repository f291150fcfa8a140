namespace EcoArcade.Module.Snake;

/// <summary>A bomb wave of the given size is due.</summary>
public sealed class CreateBombEventBase : Notification<int>
{
}
