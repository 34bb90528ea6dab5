using Engine;

namespace zTal;

/// <summary>
/// Base of scene components that exist once: the first read of <see cref="instance"/> finds the live component
/// or creates one on a new object named after the type; a later duplicate removes its own object at creation.
/// </summary>
public abstract class MonoSingleton<T> : Behaviour where T : MonoSingleton<T>, new()
{
    private static T? _instance;

    static MonoSingleton()
    {
        StaticReset.Register(() => _instance = null);
    }

    public static T instance
    {
        get
        {
            if (!IsLive(_instance))
            {
                _instance = World.FindFirst<T>() ?? SceneObject.Create(typeof(T).Name).AddComponent<T>();
            }
            return _instance!;
        }
    }

    /// <summary>The recorded or found component, never a new one; empty when there is none.</summary>
    public static T? inst_noneCreate
    {
        get
        {
            if (!IsLive(_instance))
            {
                _instance = World.FindFirst<T>();
            }
            return _instance;
        }
    }

    /// <summary>Records the first instance; a duplicate destroys its whole object at once, not at the end of the frame.</summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        if (!IsLive(_instance))
        {
            _instance = (T)this;
        }
        else if (!ReferenceEquals(_instance, this))
        {
            World.DestroyNow(Object);
        }
    }

    private static bool IsLive(T? component) => component != null && component.IsAlive() && component.Object.IsAlive();
}
