namespace EcoArcade.Platform.Objects;

/// <summary>The current runtime's single instance of <typeparamref name="T"/>: what a class-wide "instance" name
/// forwards to, so that each runtime has its own and none outlives its runtime. Empty without a runtime.</summary>
public sealed class Only<T> : IMergedSlot where T : class
{
    T? value;

    // One set aside is the one a build here would have set.
    void IMergedSlot.TakeFrom(object aside)
    {
        if (((Only<T>)aside).value is { } set) value = set;
    }

    public static T? Value
    {
        get => Runtime.Current is { } runtime ? runtime.Slot<Only<T>>().value : null;
        set
        {
            if (Runtime.Current is { } runtime) runtime.Slot<Only<T>>().value = value;
        }
    }
}
