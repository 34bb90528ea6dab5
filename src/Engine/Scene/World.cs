namespace Engine;

/// <summary>Making, destroying and finding objects of the running scene.</summary>
public static class World
{
    private static SceneRegistry Scene => EngineContext.Current.Scene;

    /// <summary>Deep-copies a template (a scene object, or the object of a component) under a parent; returns the copy of what was given.</summary>
    public static T Instantiate<T>(T template, Transform? parent = null) where T : EngineObject =>
        Instantiator.Copy(EngineContext.Current, template, parent);

    /// <summary>Destroys at the end of this frame, or after so many seconds of game time.</summary>
    public static void Destroy(EngineObject? target, float delaySeconds = 0f)
    {
        if (target != null) Scene.Destroy(target, delaySeconds);
    }

    /// <summary>Destroys at once; only for what must be gone before the caller goes on (a duplicate singleton).</summary>
    public static void DestroyNow(EngineObject? target)
    {
        if (target != null) Scene.DestroyNow(target);
    }

    public static T? FindFirst<T>() where T : class => Scene.FindFirst<T>();

    public static List<T> FindAll<T>() where T : class => Scene.FindAll<T>();

    public static SceneObject? FindWithTag(string tag) => Scene.FindWithTag(tag);

    public static IReadOnlyList<SceneObject> Roots => Scene.Roots;

    /// <summary>The game has one scene; this only marks the object as meant to outlive it.</summary>
    public static void MarkPersistent(SceneObject obj) => obj.Persistent = true;
}
