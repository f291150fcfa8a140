/*
 * Values index the colour pools and are stored as integers in the settings, so renumbering affects
 * both.
 */
namespace EcoArcade.Module.Bubbles.Model;

public enum ColorBubbleType
{
    Black = 0,
    Blue = 1,
    Brown = 2,
    Green = 3,
    Orange = 4,
    Pink = 5,
    Purple = 6,
    Red = 7,
    White = 8,
    Yellow = 9,
}
