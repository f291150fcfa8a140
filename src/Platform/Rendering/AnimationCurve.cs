/*
 * Sorts its keys once, then blends between the two keys around a time and holds the end values
 * outside them.
 */
namespace EcoArcade.Platform.Rendering;

/// <summary>Keyframes with flat tangents: the value eases in and out of every key.</summary>
public sealed class AnimationCurve
{
    readonly (float Time, float Value)[] keys;

    public AnimationCurve(params (float Time, float Value)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a curve needs a key");
        this.keys = keys.OrderBy(k => k.Time).ToArray();
    }

    public float Length => keys[^1].Time;

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[^1].Time) return keys[^1].Value;
        // Time now lies strictly between the first and last keys, so the search ends inside the
        // array and t1 is greater than t0.
        int i = 1;
        while (keys[i].Time < time) i++;
        var (t0, v0) = keys[i - 1];
        var (t1, v1) = keys[i];
        float s = (time - t0) / (t1 - t0);
        // From value 0 to 10 at s = 0.25 this gives 10 * 0.0625 * 2.5 = 1.5625.
        return v0 + (v1 - v0) * s * s * (3 - 2 * s);
    }
}
