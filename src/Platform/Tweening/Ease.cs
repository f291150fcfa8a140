/*
 * Names the curves a tween can hand to Easing.Evaluate to shape its progress.
 */
namespace EcoArcade.Platform.Tweening;

public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    OutBounce, OutElastic,
}
