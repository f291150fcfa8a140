namespace EcoArcade.Module.Bubbles.Play;

/// <summary>The physics layers the aim ray tells apart.</summary>
public static class BubbleLayers
{
    public const int IgnoreRaycast = 2;
    public const int Wall = 8;
    public const int Bubble = 9;
    public const int DefaultRaycast = ~(1 << IgnoreRaycast);
}
