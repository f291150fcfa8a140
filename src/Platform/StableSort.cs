namespace EcoArcade.Platform;

/// <summary>Sorting that keeps the order of equals (later-made things stay on top) without allocating: an
/// insertion sort, fast for the short, nearly sorted lists of cameras and canvases it is used on.</summary>
public static class StableSort
{
    /// <summary>Sorts by the key, ascending; items with equal keys keep their order.</summary>
    public static void SortStable<T>(this List<T> list, Func<T, float> key)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            float k = key(item);
            int j = i - 1;
            for (; j >= 0 && key(list[j]) > k; j--) list[j + 1] = list[j];
            list[j + 1] = item;
        }
    }
}
