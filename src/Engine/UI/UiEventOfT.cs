namespace Engine;

/// <summary>Listeners taking a value; the same ordering and snapshot rules as <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<T>
{
    private Action<T>[] _listeners = [];

    public int ListenerCount => _listeners.Length;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners = [.. _listeners, listener];
    }

    /// <summary>Removes every registration of the listener.</summary>
    public void RemoveListener(Action<T> listener)
    {
        if (Array.IndexOf(_listeners, listener) < 0) return;
        _listeners = Array.FindAll(_listeners, l => !l.Equals(listener));
    }

    public void RemoveAllListeners() => _listeners = [];

    public void Invoke(T value)
    {
        var listeners = _listeners;
        for (int i = 0; i < listeners.Length; i++) listeners[i](value);
    }
}
