namespace Engine;

/// <summary>The application as the platform sees it.</summary>
public static class App
{
    private static EngineContext Ctx => EngineContext.Current;

    public static void Quit()
    {
        Ctx.QuitRequested = true;
        Ctx.Platform.Quit();
    }

    public static bool QuitRequested => Ctx.QuitRequested;

    /// <summary>Opens an absolute http or https address; anything else is refused with a log line.</summary>
    public static bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"Refused to open '{url}': only http and https addresses are opened.");
            return false;
        }
        Ctx.Platform.OpenUrl(uri);
        return true;
    }

    public static string DeviceLanguage => Ctx.DeviceLanguage;

    public static string Version => Ctx.AppVersion;

    /// <summary>The game behaves as on a phone (the back key works in the lobby).</summary>
    public static bool IsMobileLike => true;

    public static int AntiAliasing
    {
        get => Ctx.AntiAliasing;
        set => Ctx.AntiAliasing = Math.Max(0, value);
    }

    public static string DataPath => Ctx.DataPath;

    public static string StreamingAssetsPath => Ctx.Files.Root;

    public static IClock Clock => Ctx.Clock;
}
