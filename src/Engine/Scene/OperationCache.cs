namespace Engine;

/// <summary>
/// What each component type answers to each operation name, worked out once per pair. Plain dictionaries under a
/// lock: their code is shared with the other dictionaries keyed by a reference and comes compiled ahead of time, where
/// a concurrent dictionary keyed by a (type, name) pair was compiled the first time a process used it, which for a
/// message was the first strike-all, in the middle of play.
/// </summary>
internal sealed class OperationCache<T>
{
    private readonly Dictionary<Type, Dictionary<string, T>> _byType = new();
    private readonly Func<Type, string, T> _find;

    public OperationCache(Func<Type, string, T> find) => _find = find;

    public T Get(Type type, string operation)
    {
        lock (_byType)
        {
            if (!_byType.TryGetValue(type, out var byName))
                _byType[type] = byName = new Dictionary<string, T>(StringComparer.Ordinal);
            if (!byName.TryGetValue(operation, out var answer)) byName[operation] = answer = _find(type, operation);
            return answer;
        }
    }
}
