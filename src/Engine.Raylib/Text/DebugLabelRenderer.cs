/*
 * Goes through the visible debug layer's labels in order, skipping empty ones, and draws each
 * backing before its text so that the text stays on top.
 */
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Draws the debug layer's texts over the interface, each on a dark backing so it reads over any scene.</summary>
internal sealed class DebugLabelRenderer(FontCache fonts)
{
    private const float Padding = 4f;
    private static readonly Raylib_cs.Color Backing = new(0, 0, 0, 170);

    public void Draw(EngineContext context, Letterbox box)
    {
        var layer = DebugLayer.Of(context);
        if (!layer.Visible) return;
        var labels = layer.Labels;
        for (var i = 0; i < labels.Count; i++)
        {
            var label = labels[i];
            if (string.IsNullOrEmpty(label.Text)) continue;
            var size = label.FontSize * box.Scale;
            var font = fonts.Get(bold: false, size);
            var at = box.ToWindow(label.TopLeft);
            // Must use the same font, size and spacing as the DrawTextEx call, or the backing
            // would not fit.
            var extent = MeasureTextEx(font, label.Text, size, 0f);
            // Text of 100 by 20 gets a backing of 108 by 28.
            DrawRectangle((int)(at.X - Padding), (int)(at.Y - Padding), (int)(extent.X + 2 * Padding), (int)(extent.Y + 2 * Padding), Backing);
            DrawTextEx(font, label.Text, at, size, 0f, label.Color.ToRaylib());
        }
    }
}
