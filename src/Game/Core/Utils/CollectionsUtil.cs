namespace FindDiff;

/// <summary>List helpers.</summary>
public static class CollectionsUtil
{
    public static List<T> EnsureSize<T>(List<T> list, int size) => EnsureSize(list, size, default!);

    /// <summary>Grows the list to <paramref name="size"/> elements by appending <paramref name="value"/>; a longer list is left as it is.</summary>
    public static List<T> EnsureSize<T>(List<T> list, int size, T value)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentOutOfRangeException.ThrowIfNegative(size);
        if (list.Count >= size) return list;
        if (list.Capacity < size) list.Capacity = Math.Max(size, 2 * list.Capacity);
        while (list.Count < size) list.Add(value);
        return list;
    }
}
