namespace Engine;

/// <summary>
/// Engine objects kept in creation order (by Id), whatever order they join in: an object joins when first
/// shown, which need not follow its creation.
/// </summary>
internal sealed class CreationOrderList<T> where T : EngineObject
{
    public List<T> Items { get; } = new();

    public void Add(T item)
    {
        int at = IndexOf(item);
        if (at < 0) Items.Insert(~at, item);
    }

    public void Remove(T item)
    {
        int at = IndexOf(item);
        if (at >= 0) Items.RemoveAt(at);
    }

    private int IndexOf(T item)
    {
        int lo = 0, hi = Items.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >>> 1;
            int cmp = Items[mid].Id.CompareTo(item.Id);
            if (cmp == 0) return mid;
            if (cmp < 0) lo = mid + 1;
            else hi = mid - 1;
        }
        return ~lo;
    }
}
