namespace EcoArcade.Module.Snake;

/// <summary>A floating label: rises, grows to full size and fades out over its life.</summary>
public sealed class ScoreText : Component
{
    public float aliveDuration = 0.6f;
    public SpriteRenderer sprite;
    /// <summary>A text label fades the same way as a sprite one.</summary>
    public WorldText text;

    protected override void Start()
    {
        float d = aliveDuration;
        Tweens.MoveBy(Transform, new Vector3(0, 0.4f, 0), d).SetEase(Ease.OutQuad);
        // Only the alpha goes: towards clear black a bright label would turn grey before it vanished.
        if (sprite != null) Tweens.Fade(sprite, 0, d * 0.5f).SetDelay(d * 0.5f).SetEase(Ease.Linear);
        if (text != null) Tweens.Fade(text, 0, d * 0.5f).SetDelay(d * 0.5f).SetEase(Ease.Linear);
        Tweens.Scale(Transform, Vector3.One, d).SetEase(Ease.OutQuad);
    }
}
