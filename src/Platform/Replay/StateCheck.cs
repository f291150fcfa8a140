namespace EcoArcade.Platform.Replay;

/// <summary>A short reading of the runtime after a frame, cheap enough for every frame: a replay that reads another
/// one has drifted from the run it was recorded from.</summary>
public static class StateCheck
{
    public static string Of(Runtime runtime, int sent)
    {
        int live = 0;
        foreach (var go in runtime.Objects) if (go.IsAlive && go.ActiveInHierarchy) live++;
        return $"{runtime.Scenes.ActiveScene} {runtime.Objects.Count}/{live} r{runtime.Random.Draws} s{sent} t{runtime.Time.Time:R} x{runtime.Time.TimeScale:R}";
    }
}
