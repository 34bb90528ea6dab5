using System.Globalization;

namespace Engine.Raylib;

/// <summary>The window's position and size, kept in a small text file for the next start.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height)
{
    public const int DefaultWidth = 450, DefaultHeight = 800, MinimumWidth = 270, MinimumHeight = 480;
    public const string FileName = "window.txt";

    public string Format() => string.Join(',', new[] { X, Y, Width, Height }.Select(v => v.ToString(CultureInfo.InvariantCulture)));

    public static WindowPlacement? Parse(string? text)
    {
        var parts = text?.Trim().Split(',');
        if (parts is not { Length: 4 }) return null;
        var values = new int[4];
        for (var i = 0; i < 4; i++)
            if (!int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out values[i])) return null;
        return new WindowPlacement(values[0], values[1], values[2], values[3]);
    }

    /// <summary>Keeps the window at least the minimum size, no larger than the monitor, with its title bar on the monitor
    /// (a monitor unplugged since the last run must not leave the window out of reach).</summary>
    public WindowPlacement FitTo(int monitorX, int monitorY, int monitorWidth, int monitorHeight)
    {
        var width = Math.Max(MinimumWidth, Math.Min(Width, Math.Max(MinimumWidth, monitorWidth)));
        var height = Math.Max(MinimumHeight, Math.Min(Height, Math.Max(MinimumHeight, monitorHeight)));
        var x = Math.Clamp(X, monitorX, Math.Max(monitorX, monitorX + monitorWidth - width));
        var y = Math.Clamp(Y, monitorY, Math.Max(monitorY, monitorY + monitorHeight - height));
        return new WindowPlacement(x, y, width, height);
    }

    public static WindowPlacement? Load(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            return File.Exists(path) ? Parse(File.ReadAllText(path)) : null;
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Writes through a temporary file and a rename so a crash never leaves half a file.</summary>
    public void Save(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileName);
        var temporary = path + ".tmp";
        File.WriteAllText(temporary, Format());
        File.Move(temporary, path, overwrite: true);
    }
}
