namespace EcoArcade.Module.Bubbles.Art;

/// <summary>One sprite of a character, at rest Offset world units from the character's centre; higher orders
/// draw on top.</summary>
public sealed record CharacterPart(string Name, Sprite Sprite, Vector2 Offset, int Order);
