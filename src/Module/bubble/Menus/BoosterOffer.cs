namespace EcoArcade.Module.Bubbles.Menus;

/// <summary>What one booster kind is called, does, and costs in a pack.</summary>
public readonly record struct BoosterOffer(string Name, string Description, int Amount, int Price);
