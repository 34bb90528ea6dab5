namespace Engine.Raylib;

/// <summary>How a widget's graphic is tinted for its state: disabled, pressed, hovered or normal.</summary>
public static class WidgetLook
{
    public static readonly Color Normal = Color.White;
    public static readonly Color Hovered = new(0.94f, 0.94f, 0.94f);
    public static readonly Color Pressed = new(0.75f, 0.75f, 0.75f);
    public static readonly Color Disabled = new(0.62f, 0.62f, 0.62f, 0.6f);

    public static Color TintFor(Widget widget) =>
        !widget.IsInteractable ? Disabled
        : widget.Pressed ? Pressed
        : widget.Hovered ? Hovered
        : Normal;
}
