namespace Engine;

/// <summary>
/// Binary min-heap of (key, node) entries for an open list. A node whose key drops is pushed again;
/// the caller skips the stale entries it pops. Keys sit next to their nodes so sifting stays in one array.
/// </summary>
internal sealed class NodeHeap
{
    private Entry[] _entries = new Entry[64];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Push(int node, double key)
    {
        if (Count == _entries.Length)
        {
            Array.Resize(ref _entries, Count * 2);
        }

        var slot = Count++;
        while (slot > 0)
        {
            var parent = (slot - 1) >> 1;
            if (_entries[parent].Key <= key)
            {
                break;
            }

            _entries[slot] = _entries[parent];
            slot = parent;
        }

        _entries[slot] = new Entry(key, node);
    }

    public bool TryPop(out int node, out double key)
    {
        if (Count == 0)
        {
            node = -1;
            key = 0;
            return false;
        }

        node = _entries[0].Node;
        key = _entries[0].Key;
        var last = _entries[--Count];
        var slot = 0;
        var half = Count >> 1;
        while (slot < half)
        {
            var child = 2 * slot + 1;
            if (child + 1 < Count && _entries[child + 1].Key < _entries[child].Key)
            {
                child++;
            }

            if (last.Key <= _entries[child].Key)
            {
                break;
            }

            _entries[slot] = _entries[child];
            slot = child;
        }

        _entries[slot] = last;
        return true;
    }

    private readonly record struct Entry(double Key, int Node);
}
