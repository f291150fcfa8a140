/*
 * Runs a clock over the current clip and writes each curve's value to the object's transform or to
 * its components' colours. Play sets the clip, rewinds and samples; Update advances the clock,
 * samples again and ends a clip that does not loop. Stop halts the clock and leaves the object as
 * last sampled.
 */
using System.Numerics;
using EcoArcade.Platform.Objects;

namespace EcoArcade.Platform.Rendering;

/// <summary>Plays an animation clip on its object, on scaled time.</summary>
public sealed class ClipPlayer : Component
{
    AnimationClip? clip;
    float time;

    /// <summary>The clip that <see cref="Play()"/> starts.</summary>
    public AnimationClip? DefaultClip;

    public bool IsPlaying { get; private set; }
    public AnimationClip? CurrentClip => clip;
    public event Action? Finished;

    public void Play(AnimationClip c)
    {
        clip = c;
        time = 0;
        IsPlaying = true;
        // Applies the first pose now instead of waiting for the next Update.
        Sample();
    }

    /// <summary>Starts the default clip from its beginning; nothing without one.</summary>
    public void Play()
    {
        if (DefaultClip != null) Play(DefaultClip);
    }

    public void Stop() => IsPlaying = false;

    protected internal override void Update()
    {
        if (!IsPlaying || clip == null) return;
        time += Runtime.Time.DeltaTime;
        float length = clip.Length;
        // The remainder keeps the overshoot, so a clip of length 1 at time 1.1 goes on from 0.1. A
        // zero length is left out because its remainder would be NaN.
        if (clip.Loop && length > 0) time %= length;
        // Sampling comes before the end check, so a finished clip rests on its curves' last
        // values.
        Sample();
        if (!clip.Loop && time >= length)
        {
            // Cleared before the event, so a handler that calls Play keeps the new clip running.
            IsPlaying = false;
            Finished?.Invoke();
        }
    }

    void Sample()
    {
        var t = Transform;
        var bindings = clip!.Bindings;
        for (int i = 0; i < bindings.Count; i++)
        {
            var (property, curve) = bindings[i];
            float v = curve.Evaluate(time);
            // Read again for each binding, since an earlier one may have just changed another axis
            // of the same vector.
            var p = t.LocalPosition; var s = t.LocalScale;
            switch (property)
            {
                case AnimatedProperty.LocalPositionX: t.LocalPosition = p with { X = v }; break;
                case AnimatedProperty.LocalPositionY: t.LocalPosition = p with { Y = v }; break;
                case AnimatedProperty.LocalPositionZ: t.LocalPosition = p with { Z = v }; break;
                case AnimatedProperty.LocalScaleX: t.LocalScale = s with { X = v }; break;
                case AnimatedProperty.LocalScaleY: t.LocalScale = s with { Y = v }; break;
                case AnimatedProperty.LocalScaleZ: t.LocalScale = s with { Z = v }; break;
                case AnimatedProperty.LocalRotationZ:
                    var e = t.LocalEulerAngles;
                    t.LocalEulerAngles = new Vector3(e.X, e.Y, v);
                    break;
                case AnimatedProperty.Alpha: SetAlpha(v); break;
            }
        }
    }

    void SetAlpha(float a)
    {
        // Reaches the components of this object only, not its children, and keeps their red, green
        // and blue.
        var components = GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case SpriteRenderer sr: sr.Color = sr.Color.WithAlpha(a); break;
                case UIElement ui: ui.Color = ui.Color.WithAlpha(a); break;
                case WorldText wt: wt.Color = wt.Color.WithAlpha(a); break;
            }
        }
    }
}
