/*
 * Ice cover without behaviour of its own; ColorBubble returns it as a BubbleCover.
 */
namespace EcoArcade.Module.Bubbles.Model;

public class IceCover : BubbleCover
{
}
