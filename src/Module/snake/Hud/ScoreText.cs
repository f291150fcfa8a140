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
        if (sprite != null)
        {
            var r = sprite;
            Tweens.ColorTo(() => r.Color, c => r.Color = c, r.Color.WithAlpha(0), d * 0.5f, r).SetDelay(d * 0.5f).SetEase(Ease.Linear);
        }
        if (text != null)
        {
            var w = text;
            // Only the alpha goes: towards clear black a bright label would turn grey before it vanished.
            Tweens.ColorTo(() => w.Color, c => { w.Color = c; w.OutlineColor = w.OutlineColor.WithAlpha(c.A); }, w.Color.WithAlpha(0), d * 0.5f, w).SetDelay(d * 0.5f).SetEase(Ease.Linear);
        }
        Tweens.Scale(Transform, Vector3.One, d).SetEase(Ease.OutQuad);
    }
}
