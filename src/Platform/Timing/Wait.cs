namespace EcoArcade.Platform.Timing;

/// <summary>
/// Things a routine can yield. The returned objects are shared and read at the moment of the yield, so waiting
/// allocates nothing: <c>yield return Wait.Seconds(0.5f);</c>. Yield null to wait one frame.
/// </summary>
public static class Wait
{
    [ThreadStatic] static SecondsWait? seconds;
    public static readonly object EndOfFrame = new EndOfFrameWait();

    public static object Seconds(float s)
    {
        var w = seconds ??= new SecondsWait();
        w.Value = s;
        return w;
    }

    public static object? Frame => null;

    public static object Until(Func<bool> condition) => new ConditionWait(condition);

    internal sealed class SecondsWait { public float Value; }
    internal sealed class EndOfFrameWait { }
    internal sealed class ConditionWait(Func<bool> condition) { public readonly Func<bool> Condition = condition; }
}
