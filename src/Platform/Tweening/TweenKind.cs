namespace EcoArcade.Platform.Tweening;

internal enum TweenKind
{
    Move, LocalMove, MoveBy, Path, Scale, ShakeScale, ShakePosition,
    FadeSprite, FadeUI, FadeWorldText, Fill, Color, Float, Callback, Interval, Sequence,
}
