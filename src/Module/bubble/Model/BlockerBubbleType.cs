/*
 * Kinds of blocker; each value doubles as the index into the blocker pool lists.
 */
namespace EcoArcade.Module.Bubbles.Model;

public enum BlockerBubbleType
{
    Stone = 0,
    IronBubble = 1,
    VoidBubble = 2,
    StickyBubble = 3,
}
