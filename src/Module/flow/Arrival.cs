namespace EcoArcade.Module.Flow;

/// <summary>How a step comes up under the card a game ends on: the picture behind its content while that is built,
/// and whether its content is up (the card leaves then).</summary>
public sealed record Arrival(Sprite Backdrop, Func<bool> IsUp);
