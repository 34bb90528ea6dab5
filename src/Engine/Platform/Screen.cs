namespace Engine;

/// <summary>The logical screen in pixels, y up, origin at the bottom left (720 x 1280 portrait).</summary>
public static class Screen
{
    public const int LogicalWidth = 720;
    public const int LogicalHeight = 1280;

    public static int Width => EngineContext.Current.ScreenWidth;

    public static int Height => EngineContext.Current.ScreenHeight;
}
