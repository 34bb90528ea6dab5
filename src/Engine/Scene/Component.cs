namespace Engine;

/// <summary>Something attached to a scene object. Components need a parameterless constructor so copies can be made.</summary>
public abstract class Component : EngineObject
{
    protected Component() : base(string.Empty) { }

    private SceneObject? _object;

    public SceneObject Object => _object ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");

    public Transform Transform => Object.Transform;

    /// <summary>A component shares its object's name.</summary>
    public override string Name
    {
        get => _object?.Name ?? string.Empty;
        set
        {
            if (_object != null) _object.Name = value;
        }
    }

    internal void Attach(SceneObject owner) => _object = owner;

    internal bool IsAttached => _object != null;

    public T? Get<T>() where T : class => Object.Get<T>();
}
