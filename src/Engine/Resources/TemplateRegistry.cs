/*
 * Turns a resource path into a template by running the builder registered for it. Register files
 * builders under exact paths or prefixes; Load picks one through FindBuilder and keeps the result
 * by path. Registering after a path was loaded does not change what that path returns.
 */
namespace Engine;

/// <summary>Template objects by resource path, built once by code on first load and kept outside the scene.</summary>
public sealed class TemplateRegistry(EngineContext ctx)
{
    private readonly Dictionary<string, Func<string, SceneObject?>> _exact = new(StringComparer.Ordinal);
    private readonly List<(string Prefix, Func<string, SceneObject?> Build)> _prefixes = new();
    /// <summary>
    /// Holds null results too, so a path without a builder is not looked up again.
    /// </summary>
    private readonly Dictionary<string, SceneObject?> _built = new(StringComparer.Ordinal);

    /// <summary>A key ending in "/" or "*" serves every path under that prefix; the builder gets the full path.</summary>
    public void Register(string pathOrPrefix, Func<string, SceneObject?> build)
    {
        // The star is cut off but a slash stays: "a/b*" also serves "a/bc", "a/b/" does not.
        if (pathOrPrefix.EndsWith('*')) _prefixes.Add((pathOrPrefix[..^1], build));
        else if (pathOrPrefix.EndsWith('/')) _prefixes.Add((pathOrPrefix, build));
        else _exact[pathOrPrefix] = build;
    }

    public bool Has(string path) => FindBuilder(path) != null;

    public SceneObject? Load(string path)
    {
        if (_built.TryGetValue(path, out var cached)) return cached;
        var build = FindBuilder(path);
        SceneObject? asset = null;
        if (build != null)
        {
            ctx.Scene.BeginAssets();
            try
            {
                asset = build(path);
            }
            finally
            {
                // Closes BeginAssets even when the builder throws; nothing is cached then, so the
                // next load builds again.
                ctx.Scene.EndAssets();
            }
            if (asset is { IsAsset: false })
            {
                Log.Error($"Template builder for '{path}' returned a scene object instead of a template.");
                asset = null;
            }
        }
        _built[path] = asset;
        return asset;
    }

    private Func<string, SceneObject?>? FindBuilder(string path)
    {
        if (_exact.TryGetValue(path, out var exact)) return exact;
        Func<string, SceneObject?>? best = null;
        int bestLength = -1;
        foreach (var (prefix, build) in _prefixes)
        {
            // The longest prefix wins: "a/b/c" takes "a/b/" (4) over "a/" (2). Equal lengths keep
            // the first registered.
            if (prefix.Length > bestLength && path.StartsWith(prefix, StringComparison.Ordinal))
            {
                best = build;
                bestLength = prefix.Length;
            }
        }
        return best;
    }
}
