namespace Engine;

/// <summary>
/// Lists lent for snapshots that callbacks may re-enter (a hook that shows another object takes a second
/// list while the first is still being walked); returned lists are kept per thread, so snapshots in the
/// frame loop allocate nothing once warm.
/// </summary>
internal static class ScratchList<T>
{
    [ThreadStatic] private static Stack<List<T>>? _spare;

    public static List<T> Rent()
    {
        var spare = _spare;
        return spare != null && spare.Count > 0 ? spare.Pop() : new List<T>();
    }

    /// <summary>A lent copy of <paramref name="items"/>.</summary>
    public static List<T> Copy(List<T> items)
    {
        var list = Rent();
        list.AddRange(items);
        return list;
    }

    public static void Return(List<T> list)
    {
        list.Clear();
        (_spare ??= new Stack<List<T>>()).Push(list);
    }
}
