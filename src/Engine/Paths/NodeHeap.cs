namespace Engine;

/// <summary>
/// Binary min-heap of node indices for the open list. Keys and heap slots live in arrays owned by
/// the search (indexed by node) so a node's key can be lowered in place.
/// </summary>
internal sealed class NodeHeap
{
    private int[] _items = [];
    private double[] _keys = [];
    private int[] _slots = [];

    public int Count { get; private set; }

    public void Bind(double[] keys, int[] slots)
    {
        _keys = keys;
        _slots = slots;
        if (_items.Length < keys.Length)
        {
            _items = new int[keys.Length];
        }

        Count = 0;
    }

    public void Push(int node)
    {
        _items[Count] = node;
        _slots[node] = Count;
        Count++;
        SiftUp(Count - 1);
    }

    public int Pop()
    {
        var top = _items[0];
        Count--;
        if (Count > 0)
        {
            Place(_items[Count], 0);
            SiftDown(0);
        }

        return top;
    }

    /// <summary>Restores order after the node's key was lowered.</summary>
    public void KeyLowered(int node) => SiftUp(_slots[node]);

    private void SiftUp(int slot)
    {
        var node = _items[slot];
        var key = _keys[node];
        while (slot > 0)
        {
            var parentSlot = (slot - 1) >> 1;
            var parent = _items[parentSlot];
            if (_keys[parent] <= key)
            {
                break;
            }

            Place(parent, slot);
            slot = parentSlot;
        }

        Place(node, slot);
    }

    private void SiftDown(int slot)
    {
        var node = _items[slot];
        var key = _keys[node];
        var half = Count >> 1;
        while (slot < half)
        {
            var child = 2 * slot + 1;
            var right = child + 1;
            if (right < Count && _keys[_items[right]] < _keys[_items[child]])
            {
                child = right;
            }

            if (key <= _keys[_items[child]])
            {
                break;
            }

            Place(_items[child], slot);
            slot = child;
        }

        Place(node, slot);
    }

    private void Place(int node, int slot)
    {
        _items[slot] = node;
        _slots[node] = slot;
    }
}
