namespace Engine.Raylib;

/// <summary>Raylib aborts the process when it cannot open a display, so the window asks first.</summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage =
        "golem: no display found (DISPLAY and WAYLAND_DISPLAY are unset); run it on a desktop, under xvfb-run, or with --headless";

    /// <summary>Null when a window can be opened, else the line to print.</summary>
    public static string? Problem(Func<string, string?> environment, bool isLinux)
    {
        if (!isLinux) return null;
        return string.IsNullOrEmpty(environment("DISPLAY")) && string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
            ? NoDisplayMessage
            : null;
    }

    public static string? Problem() => Problem(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux());
}
