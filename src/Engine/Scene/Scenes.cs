namespace Engine;

/// <summary>
/// Scenes by name: a name stands for the code that builds that scene. Loading one replaces the scene at the end of the
/// frame (after its destruction pass); objects marked persistent survive it.
/// </summary>
public static class Scenes
{
    private static SceneLoader Loader => SceneLoader.Of(EngineContext.Current);

    /// <summary>The scene last loaded or built by name, or null.</summary>
    public static string? Current => Loader.Current;

    /// <summary>Names the builder of a scene; a second registration of the name replaces the first.</summary>
    public static void Register(string name, Action build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        Loader.Register(name, build);
    }

    /// <summary>Builds the named scene now, for the first scene of a run (before it starts).</summary>
    public static void Build(string name)
    {
        if (!Known(name)) return;
        Loader.Current = name;
        Loader.Builder(name)();
    }

    /// <summary>Replaces the running scene with the named one at the end of this frame; an unknown name is logged and ignored.</summary>
    public static void Load(string name)
    {
        if (Known(name)) Loader.Request(name);
    }

    private static bool Known(string name)
    {
        if (name != null && Loader.Has(name)) return true;
        Log.Error("The scene '" + name + "' cannot be loaded: no scene of that name is registered.");
        return false;
    }
}
