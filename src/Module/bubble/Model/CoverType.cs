/*
 * Kinds of cover; None means bare, and the values index the cover pools.
 */
namespace EcoArcade.Module.Bubbles.Model;

public enum CoverType
{
    None = 0,
    Ice = 1,
    Cloud = 2,
}
