namespace EcoArcade.Module.Bubbles.Art;

/// <summary>The layers every round bubble shares: a soft shadow, a lit body, a reflected rim below and a gloss on
/// top, so each kind only adds what it carries inside.</summary>
static class Glossy
{
    public const float Radius = 0.9f;

    public static List<SpriteLayer> Body(Color light, Color dark, Color outline)
    {
        return new List<SpriteLayer>
        {
            new(Shape.Circle(Radius, new Vector2(0.03f, -0.06f)), BubblePalette.Shadow, Softness: 0.1f),
            new(Shape.Circle(Radius), Paint.Radial(light, dark, new Vector2(-0.32f, 0.38f), 1.55f), outline, 0.07f),
            new(Shape.Cut(Shape.Circle(0.78f), Shape.Circle(0.8f, new Vector2(0.06f, 0.16f))), Color.White.WithAlpha(0.22f), Softness: 0.06f),
        };
    }

    public static void Shine(List<SpriteLayer> layers)
    {
        layers.Add(new SpriteLayer(Shape.Ellipse(new Vector2(0.42f, 0.22f), new Vector2(-0.28f, 0.5f)), Color.White.WithAlpha(0.55f), Softness: 0.22f));
        layers.Add(new SpriteLayer(Shape.Circle(0.09f, new Vector2(-0.5f, 0.36f)), Color.White.WithAlpha(0.9f), Softness: 0.04f));
    }

    /// <summary>A clear glass bubble that holds a collectable.</summary>
    public static List<SpriteLayer> Glass()
    {
        return new List<SpriteLayer>
        {
            new(Shape.Circle(Radius, new Vector2(0.03f, -0.06f)), BubblePalette.Shadow.WithAlpha(0.2f), Softness: 0.1f),
            new(Shape.Circle(Radius), Paint.Radial(Color.Hex("#E8F8FF").WithAlpha(0.55f), Color.Hex("#7FC8EA").WithAlpha(0.5f), new Vector2(-0.3f, 0.35f), 1.5f), Color.Hex("#3B7FA8"), 0.06f),
        };
    }

    public static Sprite Make(string name, List<SpriteLayer> layers) => new(name, new Vector2(BubbleArt.Size), layers, 160);
}
