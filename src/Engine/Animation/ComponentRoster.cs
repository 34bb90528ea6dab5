namespace Engine;

/// <summary>
/// The components a system drives, kept in creation order. What joins while a run goes on waits for the end of that run,
/// so the run's indexes stay valid; destroyed entries drop out then too.
/// </summary>
internal sealed class ComponentRoster<T> where T : Behaviour
{
    private readonly List<T> _items = new();
    private readonly List<T> _joining = new();
    private bool _running;

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    public void Add(T item)
    {
        if (_running)
        {
            if (!_joining.Contains(item)) _joining.Add(item);
            return;
        }
        Insert(item);
    }

    public void BeginRun() => _running = true;

    public void EndRun()
    {
        _running = false;
        foreach (var item in _joining) Insert(item);
        _joining.Clear();
        for (int i = 0; i < _items.Count; i++)
        {
            if (!_items[i].IsDestroyed) continue;
            _items.RemoveAll(static x => x.IsDestroyed);
            break;
        }
    }

    /// <summary>Whether the entry is to be run now: alive, enabled and shown.</summary>
    public static bool Runs(T item) => !item.IsDestroyed && item.IsActiveAndEnabled;

    private void Insert(T item)
    {
        if (item.IsDestroyed || _items.Contains(item)) return;
        int i = _items.Count;
        while (i > 0 && _items[i - 1].Id > item.Id) i--;
        _items.Insert(i, item);
    }
}
