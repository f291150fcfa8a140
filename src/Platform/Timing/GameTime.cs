namespace EcoArcade.Platform.Timing;

/// <summary>Frame clock. Scaled time stops at time scale 0; unscaled time always runs.</summary>
public sealed class GameTime
{
    float timeScale = 1f;
    internal bool inFixedStep;
    internal float fixedAccumulator;

    public float Time { get; private set; }
    public float UnscaledTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float FrameDeltaTime { get; private set; }
    public float FixedTime { get; internal set; }
    public float FixedDeltaTime { get; set; } = 0.02f;
    /// <summary>Cap on one frame's delta, so a stall does not run a burst of physics steps.</summary>
    public float MaximumDeltaTime { get; set; } = 0.1f;
    public int FrameCount { get; private set; }
    public bool InFixedStep => inFixedStep;

    /// <summary>Scaled seconds of this frame; inside a physics step it is the fixed step.</summary>
    public float DeltaTime => inFixedStep ? FixedDeltaTime : FrameDeltaTime;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    internal void BeginFrame(float unscaledDelta)
    {
        if (float.IsNaN(unscaledDelta) || unscaledDelta < 0) unscaledDelta = 0;
        unscaledDelta = MathF.Min(unscaledDelta, MaximumDeltaTime);
        inFrame = true;
        UnscaledDeltaTime = unscaledDelta;
        UnscaledTime += unscaledDelta;
        FrameDeltaTime = unscaledDelta * timeScale;
        Time += FrameDeltaTime;
    }

    internal void EndFrame() { FrameCount++; inFrame = false; }

    bool inFrame;

    /// <summary>The frame a yield now belongs to: between frames (a test, a host start-up) that is the one just
    /// finished, so "wait one frame" means the next frame, not the one after it.</summary>
    internal int CurrentFrameForWaits => inFrame ? FrameCount : FrameCount - 1;
}
