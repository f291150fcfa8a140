namespace EcoArcade.Platform;

/// <summary>Lists lent for the length of one call and given back empty, per thread: work that runs on every shot
/// gets its lists without making new ones, and a call nested in another gets one of its own.</summary>
public static class ScratchLists<T>
{
    [ThreadStatic] static Stack<List<T>>? spare;

    public static List<T> Rent() => spare is { Count: > 0 } lists ? lists.Pop() : new List<T>();

    public static void Return(List<T> list)
    {
        list.Clear();
        (spare ??= new()).Push(list);
    }
}
