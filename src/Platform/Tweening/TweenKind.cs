/*
 * Tags a pooled tween with what it drives; TweenManager.Rent sets it on every rent.
 */
namespace EcoArcade.Platform.Tweening;

internal enum TweenKind
{
    Move, LocalMove, MoveBy, Path, Scale, ShakeScale, ShakePosition, RotateTo, RotateBy,
    FadeSprite, FadeUI, FadeText, FadeGroup, FadeWorldText, Fill, Color, Float, Callback, Interval, Sequence,
}
