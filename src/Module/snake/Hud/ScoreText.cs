namespace EcoArcade.Module.Snake;

/// <summary>A floating label: rises and grows to full size over its life; a sprite fades over its second half, a
/// text only at the very end, so that it is read whole.</summary>
public sealed class ScoreText : Component
{
    public const float Rise = 0.4f;
    const float TextFade = 0.15f;

    public float aliveDuration = 0.6f;
    public SpriteRenderer sprite;
    public WorldText text;

    protected override void Start()
    {
        float d = aliveDuration;
        Tweens.MoveBy(Transform, new Vector3(0, Rise, 0), d).SetEase(Ease.OutQuad);
        // Only the alpha goes: towards clear black a bright label would turn grey before it vanished.
        if (sprite != null) Tweens.Fade(sprite, 0, d * 0.5f).SetDelay(d * 0.5f).SetEase(Ease.Linear);
        if (text != null) Tweens.Fade(text, 0, TextFade).SetDelay(MathF.Max(0, d - TextFade)).SetEase(Ease.Linear);
        Tweens.Scale(Transform, Vector3.One, d).SetEase(Ease.OutQuad);
    }
}
