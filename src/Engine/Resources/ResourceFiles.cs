using System.Text;

namespace Engine;

/// <summary>Maps resource paths (no extension, '/' separated) to files under one root folder, and never outside it.</summary>
public sealed class ResourceFiles
{
    private static readonly string[] TextExtensions = [".csv", ".json", ".txt", ".bytes", ".xml"];

    private readonly Dictionary<string, TextResource?> _texts = new(StringComparer.Ordinal);

    public ResourceFiles(string root) => Root = Path.GetFullPath(root);

    public string Root { get; }

    /// <summary>The file for a path and extension, or false when the path is malformed, escapes the root or is missing.</summary>
    public bool TryResolveFile(string path, string extension, out string file)
    {
        file = string.Empty;
        if (string.IsNullOrWhiteSpace(path) || path.Contains('\0') || Path.IsPathRooted(path)) return false;
        var parts = path.Replace('\\', '/').Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0 || parts.Any(p => p is "." or "..")) return false;
        var candidate = Path.GetFullPath(Path.Combine(Root, Path.Combine(parts) + extension));
        if (!candidate.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return false;
        if (!File.Exists(candidate)) return false;
        file = candidate;
        return true;
    }

    public TextResource? LoadText(string path)
    {
        if (_texts.TryGetValue(path, out var cached)) return cached;
        TextResource? result = null;
        foreach (var ext in TextExtensions)
        {
            if (!TryResolveFile(path, ext, out var file)) continue;
            var bytes = File.ReadAllBytes(file);
            result = new TextResource(Path.GetFileName(path), Decode(bytes), bytes);
            break;
        }
        _texts[path] = result;
        return result;
    }

    public static string Decode(byte[] bytes)
    {
        var span = bytes.AsSpan();
        if (span.Length >= 3 && span[0] == 0xEF && span[1] == 0xBB && span[2] == 0xBF) span = span[3..];
        return Encoding.UTF8.GetString(span);
    }

    /// <summary>The shipped resources folder: beside the program, else found upwards from it (a source checkout).</summary>
    public static string LocateDefaultRoot()
    {
        var env = Environment.GetEnvironmentVariable("GOLEM_RESOURCES");
        if (!string.IsNullOrEmpty(env) && Directory.Exists(env)) return env;
        var beside = Path.Combine(AppContext.BaseDirectory, "resources");
        if (Directory.Exists(beside)) return beside;
        return LocateSourceRoot() ?? beside;
    }

    /// <summary>The resources folder of the source checkout the program runs from (found upwards from it), or null.</summary>
    public static string? LocateSourceRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "resources");
            if (Directory.Exists(candidate) && File.Exists(Path.Combine(dir.FullName, "Golem.slnx"))) return candidate;
        }
        return null;
    }
}
