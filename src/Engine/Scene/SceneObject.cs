namespace Engine;

/// <summary>A named node of the scene tree with an ordered list of components; its first component is its transform.</summary>
public sealed class SceneObject : EngineObject
{
    private static readonly OperationCache<Action<Component, object?>?> MessageTargets = new(OperationCall.Find);

    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    internal bool ActiveCache = true;

    private SceneObject(string name, Transform transform, bool isAsset) : base(name)
    {
        IsAsset = isAsset;
        Transform = transform;
        transform.Attach(this);
        _components.Add(transform);
    }

    public Transform Transform { get; }

    public string Tag { get; set; } = "Untagged";

    public int Layer { get; set; }

    /// <summary>A template kept outside the scene: never called back, only copied.</summary>
    public bool IsAsset { get; }

    public bool Persistent { get; internal set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Shown: its own flag and every ancestor's are on.</summary>
    public bool ActiveInHierarchy => ActiveCache;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The component list itself, for engine loops that must not box an enumerator.</summary>
    internal List<Component> ComponentList => _components;

    public static SceneObject Create(string name, Transform? parent = null) => Create<Transform>(name, parent);

    public static SceneObject Create<TTransform>(string name, Transform? parent = null) where TTransform : Transform, new()
    {
        var ctx = EngineContext.Current;
        bool asset = parent?.Object.IsAsset ?? ctx.Scene.BuildingAssets;
        var obj = new SceneObject(name, new TTransform(), asset);
        ctx.Scene.Adopt(obj, parent);
        return obj;
    }

    internal static SceneObject CreateCopyShell(string name, Type transformType, bool isAsset)
    {
        var transform = (Transform)Activator.CreateInstance(transformType, nonPublic: true)!;
        return new SceneObject(name, transform, isAsset);
    }

    internal void SetActiveSelfRaw(bool on) => _activeSelf = on;

    internal void AddComponentRaw(Component c)
    {
        c.Attach(this);
        _components.Add(c);
    }

    internal void RemoveComponentRaw(Component c) => _components.Remove(c);

    public void SetActive(bool on)
    {
        if (_activeSelf == on || IsDestroyed) return;
        _activeSelf = on;
        EngineContext.Current.Scene.OnActiveChanged(this);
    }

    /// <summary>Adds a component; on a shown object of a running scene its creation step (and activation hook) run before this returns.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        if (typeof(Transform).IsAssignableFrom(typeof(T)))
            throw new InvalidOperationException("An object has exactly one transform, made with the object.");
        var c = new T();
        AddComponentRaw(c);
        EngineContext.Current.Scene.OnComponentAdded(c);
        return c;
    }

    public T? Get<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGet<T>(out T component) where T : class
    {
        component = Get<T>()!;
        return component != null;
    }

    public IReadOnlyList<T> GetAll<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>This object's component, else the nearest ancestor's.</summary>
    public T? FindInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.Object.Get<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>This object's component, else the first among its descendants in pre-order.</summary>
    public T? FindInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeSelf) return null;
        var own = Get<T>();
        if (own != null) return own;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).Object.FindInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> FindAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeSelf) return;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).Object.CollectInChildren(list, includeInactive);
    }

    /// <summary>Calls the named operation (public or not, with no or one parameter) on every component that has it.</summary>
    public void SendToComponents(string operation, object? arg = null)
    {
        var snapshot = ScratchList<Component>.Copy(_components);
        try
        {
            for (int i = 0; i < snapshot.Count; i++)
            {
                var c = snapshot[i];
                if (c.IsDestroyed) continue;
                var call = MessageTargets.Get(c.GetType(), operation);
                if (call == null) continue;
                try
                {
                    call(c, arg);
                }
                catch (Exception e)
                {
                    Log.Exception(e);
                }
            }
        }
        finally
        {
            ScratchList<Component>.Return(snapshot);
        }
    }
}
