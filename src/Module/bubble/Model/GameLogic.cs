namespace EcoArcade.Module.Bubbles.Model;

/// <summary>The bubble game's rules object; the bubbles and the factory only carry a reference to it.</summary>
public partial class GameLogic : Component
{
}
