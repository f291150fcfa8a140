namespace EcoArcade.Module.Snake;

/// <summary>A fruit was eaten: the score it brings and where it lay.</summary>
public sealed class FruitAteEventBase : Notification<int, Vector3>
{
}
