namespace Engine;

/// <summary>Loads what the game names by path: text files from the resources folder, templates from their builders, and other kinds from providers.</summary>
public static class Resources
{
    private static EngineContext Ctx => EngineContext.Current;

    public static string Root => Ctx.Files.Root;

    public static TemplateRegistry Templates => Ctx.Templates;

    public static T? Load<T>(string path) where T : class
    {
        if (string.IsNullOrEmpty(path)) return null;
        var ctx = Ctx;
        if (typeof(T) == typeof(TextResource)) return ctx.Files.LoadText(path) as T;
        if (typeof(T) == typeof(SceneObject)) return ctx.Templates.Load(path) as T;
        if (ctx.Providers.TryGetValue(typeof(T), out var provider)) return provider(path) as T;
        return null;
    }

    /// <summary>Serves loads of another kind (fonts, audio clips) by path.</summary>
    public static void AddProvider<T>(Func<string, T?> provider) where T : class => Ctx.Providers[typeof(T)] = provider;

    public static bool TryResolveFile(string path, string extension, out string file) =>
        Ctx.Files.TryResolveFile(path, extension, out file);
}
