namespace EcoArcade.Module.Snake;

public static class Metrics
{
    /// <summary>Spacing of the snake's first segments.</summary>
    public const float SNACK_NODE = 0.32f;
    public const float FRUIT = 0.2f;
    public const float OBSTACLE = 0.2f;
}
