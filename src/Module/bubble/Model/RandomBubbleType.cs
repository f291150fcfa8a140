/*
 * Numbers ten random bubble kinds, each value one below its name: Random1 is 0.
 */
namespace EcoArcade.Module.Bubbles.Model;

public enum RandomBubbleType
{
    Random1 = 0,
    Random2 = 1,
    Random3 = 2,
    Random4 = 3,
    Random5 = 4,
    Random6 = 5,
    Random7 = 6,
    Random8 = 7,
    Random9 = 8,
    Random10 = 9,
}
