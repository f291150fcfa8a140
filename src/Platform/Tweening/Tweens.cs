using System.Numerics;
using EcoArcade.Platform.Objects;
using EcoArcade.Platform.Rendering;
using EcoArcade.Platform.UI;

namespace EcoArcade.Platform.Tweening;

/// <summary>Starts tweens on the current runtime. Start values are read when a tween begins (after its delay).
/// Default easing is out-quadratic; tweens run on scaled time unless set otherwise.</summary>
public static class Tweens
{
    static TweenManager M => Runtime.Current?.Tweens ?? throw new InvalidOperationException("no runtime is running");

    static Tween Make(TweenKind kind, float duration, Transform? t, Component? graphic, Vector4 to)
    {
        var c = M.Rent(kind, duration);
        c.Transform = t;
        c.Graphic = graphic;
        c.To = to;
        return new Tween(c);
    }

    public static Tween Move(Transform t, Vector3 to, float duration) => Make(TweenKind.Move, duration, t, null, new Vector4(to, 0));
    public static Tween LocalMove(Transform t, Vector3 to, float duration) => Make(TweenKind.LocalMove, duration, t, null, new Vector4(to, 0));
    /// <summary>Moves by an offset (local space). Relative moves add up: overlapping ones, or a move made by other
    /// code meanwhile, all show in the end position.</summary>
    public static Tween MoveBy(Transform t, Vector3 delta, float duration) => Make(TweenKind.MoveBy, duration, t, null, new Vector4(delta, 0));
    public static Tween Scale(Transform t, Vector3 to, float duration) => Make(TweenKind.Scale, duration, t, null, new Vector4(to, 0));
    public static Tween Scale(Transform t, float to, float duration) => Scale(t, new Vector3(to), duration);

    /// <summary>Turns to local Euler angles (degrees), each axis the short way round.</summary>
    public static Tween Rotate(Transform t, Vector3 eulerTo, float duration) => Make(TweenKind.RotateTo, duration, t, null, new Vector4(eulerTo, 0));
    public static Tween Rotate(Transform t, float zTo, float duration) => Rotate(t, t.LocalEulerAngles with { Z = zTo }, duration);
    /// <summary>Turns by Euler degrees about the object's own axes, any amount (720 is two full turns); turns add up as moves do.</summary>
    public static Tween RotateBy(Transform t, Vector3 eulerDelta, float duration) => Make(TweenKind.RotateBy, duration, t, null, new Vector4(eulerDelta, 0));
    public static Tween RotateBy(Transform t, float zDelta, float duration) => RotateBy(t, new Vector3(0, 0, zDelta), duration);

    /// <summary>Moves through the points (world space) on a smooth Catmull-Rom path, starting where the object is;
    /// each stretch between two points is drawn with <paramref name="resolution"/> pieces.</summary>
    public static Tween Path(Transform t, IEnumerable<Vector3> points, float duration, int resolution = 10)
    {
        var tw = Make(TweenKind.Path, duration, t, null, default);
        var c = tw.Core!;
        c.PathInput.AddRange(points);
        c.PathResolution = resolution;
        c.Ease = Ease.Linear;
        return tw;
    }

    /// <summary>Shakes the scale around its value by up to the strength, dying away, ending where it began.</summary>
    public static Tween ShakeScale(Transform t, float duration, Vector3 strength, int vibrato = 10)
        => Shake(TweenKind.ShakeScale, t, duration, strength, vibrato);

    public static Tween ShakePosition(Transform t, float duration, Vector3 strength, int vibrato = 10)
        => Shake(TweenKind.ShakePosition, t, duration, strength, vibrato);

    static Tween Shake(TweenKind kind, Transform t, float duration, Vector3 strength, int vibrato)
    {
        var tw = Make(kind, duration, t, null, new Vector4(strength, 0));
        var c = tw.Core!;
        c.Vibrato = Math.Max(1, vibrato);
        c.Ease = Ease.Linear;
        // Counted, not hashed from the object: a seeded run must shake, and so play, the same way every time.
        int h = M.NextShakeNumber() * 7919 & int.MaxValue;
        c.ShakePhase = new Vector3(h % 7, h % 11, h % 13) * 0.9f;
        return tw;
    }

    public static Tween Fade(SpriteRenderer r, float alpha, float duration) => Make(TweenKind.FadeSprite, duration, null, r, new Vector4(alpha, 0, 0, 0));
    /// <summary>Fades a UI image (its colour's alpha) or a text (its <see cref="UIText.Alpha"/>, outline and shadow with it).</summary>
    public static Tween Fade(UIElement e, float alpha, float duration)
        => Make(e is UIText ? TweenKind.FadeText : TweenKind.FadeUI, duration, null, e, new Vector4(alpha, 0, 0, 0));
    /// <summary>Fades a whole panel: every image and text under the group.</summary>
    public static Tween Fade(UIGroup g, float alpha, float duration) => Make(TweenKind.FadeGroup, duration, null, g, new Vector4(alpha, 0, 0, 0));
    public static Tween Fade(WorldText w, float alpha, float duration) => Make(TweenKind.FadeWorldText, duration, null, w, new Vector4(alpha, 0, 0, 0));
    public static Tween Fill(UIImage image, float amount, float duration) => Make(TweenKind.Fill, duration, null, image, new Vector4(amount, 0, 0, 0));

    // A transform or an object as the target must end the tween with its object, as a component does; an
    // endless tween would otherwise outlive its scene and run for the rest of the process.
    static Transform? TransformOf(object? target) => target as Transform ?? (target as GameObject)?.Transform;

    /// <summary>A colour from what the getter gives at the start to the end colour; the setter runs every update.</summary>
    public static Tween ColorTo(Func<Color> getter, Action<Color> setter, Color to, float duration, object? target = null)
    {
        var tw = Make(TweenKind.Color, duration, TransformOf(target), target as Component, new Vector4(to.R, to.G, to.B, to.A));
        var c = tw.Core!;
        c.ColorGetter = getter;
        c.ColorSetter = setter;
        c.Target = target;
        return tw;
    }

    public static Tween ColorTo(SpriteRenderer r, Color to, float duration)
        => ColorTo(() => r.Color, c => r.Color = c, to, duration, r);

    public static Tween ColorTo(UIElement e, Color to, float duration)
        => ColorTo(() => e.Color, c => e.Color = c, to, duration, e);

    public static Tween Float(float from, float to, float duration, Action<float> setter, object? target = null)
    {
        var tw = Make(TweenKind.Float, duration, TransformOf(target), target as Component, new Vector4(to, 0, 0, 0));
        var c = tw.Core!;
        c.From = new Vector4(from, 0, 0, 0);
        c.FloatSetter = setter;
        c.Target = target;
        return tw;
    }

    /// <summary>Calls back after a delay of scaled time.</summary>
    public static Tween DelayedCall(float delay, Action callback)
    {
        var c = M.Rent(TweenKind.Callback, 0);
        c.Callback = callback;
        return new Tween(c).SetDelay(delay);
    }

    public static Sequence Sequence()
    {
        var m = M;
        return new Sequence(m, m.Rent(TweenKind.Sequence, 0));
    }

    public static int Kill(object target, bool complete = false) => M.KillTarget(target, complete);
}
