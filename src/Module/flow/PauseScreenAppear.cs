using EcoArcade.Platform.UI;

namespace EcoArcade.Module.Flow;

/// <summary>The pause screen fades in and its card settles each time it shows; on unscaled time, since the game
/// clock stands still behind it.</summary>
public sealed class PauseScreenAppear : Component
{
    public UIGroup group;
    public Transform card;
    public float seconds = 0.22f;

    protected override void OnEnable()
    {
        Tweens.Kill(group);
        Tweens.Kill(card);
        group.Alpha = 0;
        Tweens.Fade(group, 1, seconds).SetEase(Ease.OutQuad).SetUnscaled();
        card.LocalScale = new Vector3(0.9f);
        Tweens.Scale(card, 1f, seconds * 1.3f).SetEase(Ease.OutBack).SetUnscaled();
    }
}
