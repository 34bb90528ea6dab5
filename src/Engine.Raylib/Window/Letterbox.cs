using System.Numerics;

namespace Engine.Raylib;

/// <summary>Where the logical canvas sits inside the window: scaled uniformly, centred, bars on the long sides.
/// Window pixels have y down from the top-left; logical pixels have y up from the bottom-left.</summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY, float LogicalWidth, float LogicalHeight)
{
    public static Letterbox Fit(int windowWidth, int windowHeight, float logicalWidth, float logicalHeight)
    {
        if (logicalWidth <= 0 || logicalHeight <= 0) throw new ArgumentOutOfRangeException(nameof(logicalWidth));
        var width = Math.Max(1, windowWidth);
        var height = Math.Max(1, windowHeight);
        var scale = MathF.Min(width / logicalWidth, height / logicalHeight);
        var offsetX = (width - logicalWidth * scale) / 2;
        var offsetY = (height - logicalHeight * scale) / 2;
        return new Letterbox(scale, offsetX, offsetY, logicalWidth, logicalHeight);
    }

    public float Width => LogicalWidth * Scale;
    public float Height => LogicalHeight * Scale;

    /// <summary>Window pixel to logical pixel; points on the bars map outside 0..size.</summary>
    public Vector2 ToLogical(Vector2 window) =>
        new((window.X - OffsetX) / Scale, LogicalHeight - (window.Y - OffsetY) / Scale);

    public Vector2 ToWindow(Vector2 logical) =>
        new(OffsetX + logical.X * Scale, OffsetY + (LogicalHeight - logical.Y) * Scale);

    public bool Contains(Vector2 window) =>
        window.X >= OffsetX && window.X < OffsetX + Width && window.Y >= OffsetY && window.Y < OffsetY + Height;
}
