using EcoArcade.Platform.Rendering;

namespace EcoArcade.Platform.UI;

public sealed class ImageBuilder : ElementBuilder<ImageBuilder, UIImage>
{
    internal ImageBuilder(UIImage image) : base(image) { }

    /// <summary>The picture, at its own size unless a size is given after.</summary>
    public ImageBuilder Sprite(Sprite sprite)
    {
        Element.Sprite = sprite;
        return Size(sprite.Size);
    }

    public ImageBuilder Fill(FillMethod method, float amount = 1f)
    {
        Element.Fill = method;
        Element.FillAmount = amount;
        return this;
    }
}
