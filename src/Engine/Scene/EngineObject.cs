namespace Engine;

/// <summary>Base of everything that lives in a scene: objects and their components.</summary>
public abstract class EngineObject
{
    private static int _nextId;

    private string _name;

    protected EngineObject(string name)
    {
        _name = name;
        Id = Interlocked.Increment(ref _nextId);
    }

    public virtual string Name
    {
        get => _name;
        set => _name = value;
    }

    /// <summary>Engine-wide creation order; phases run components in this order.</summary>
    public int Id { get; }

    public bool IsDestroyed { get; internal set; }

    public override string ToString() => Name;
}
