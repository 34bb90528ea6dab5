using Engine;

namespace zTal;

/// <summary>
/// Process-wide registry of parameterless listeners by subject. Notifying calls every listener of the subject
/// in the order they were added; one that fails is logged and the rest still run.
/// </summary>
public class NotificationCenter
{
    public enum Subject
    {
        PlayerData = 0,
    }

    public delegate void UpdateDelegator();

    // Every subject's entry starts with this one, so an entry is never empty once made.
    private static readonly UpdateDelegator _emptyDelegator = () => { };

    private static NotificationCenter instance = new();

    private readonly Dictionary<Subject, UpdateDelegator?> _delegateMap = new();

    static NotificationCenter()
    {
        StaticReset.Register(() => instance = new NotificationCenter());
    }

    public static NotificationCenter Instance => instance;

    public void Add(Subject subject, UpdateDelegator delegator)
    {
        if (!_delegateMap.TryGetValue(subject, out var entry))
        {
            entry = _emptyDelegator;
        }
        _delegateMap[subject] = entry + delegator;
    }

    /// <summary>Takes off the last occurrence of the listener; an unknown subject or listener changes nothing.</summary>
    public void Delete(Subject subject, UpdateDelegator delegator)
    {
        if (_delegateMap.TryGetValue(subject, out var entry))
        {
            _delegateMap[subject] = entry - delegator;
        }
    }

    public void Notify(Subject subject)
    {
        if (!_delegateMap.TryGetValue(subject, out var entry) || entry == null)
        {
            return;
        }
        foreach (var listener in entry.GetInvocationList())
        {
            try
            {
                ((UpdateDelegator)listener)();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
