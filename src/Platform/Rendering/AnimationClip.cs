/*
 * Collects curve bindings through chained Add calls and works out the clip's length from them on
 * each read.
 */
namespace EcoArcade.Platform.Rendering;

/// <summary>Curves bound to properties of the object that plays the clip.</summary>
public sealed class AnimationClip
{
    readonly List<(AnimatedProperty Property, AnimationCurve Curve)> bindings = new();

    public string Name { get; }
    public bool Loop { get; init; }

    public AnimationClip(string name) => Name = name;

    public AnimationClip Add(AnimatedProperty property, AnimationCurve curve)
    {
        bindings.Add((property, curve));
        return this;
    }

    public IReadOnlyList<(AnimatedProperty Property, AnimationCurve Curve)> Bindings => bindings;

    public float Length
    {
        get
        {
            // The longest curve decides: curves ending at 0.5 and 1.2 give 1.2, and a clip without
            // bindings gives 0.
            float l = 0;
            foreach (var b in bindings) l = MathF.Max(l, b.Curve.Length);
            return l;
        }
    }
}
