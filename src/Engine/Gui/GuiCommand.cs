namespace Engine;

/// <summary>
/// One element of the last immediate-mode pass, for the window to draw. Rectangles are in logical pixels,
/// y up, origin at the bottom left. <see cref="Pressed"/> is a control held under the pointer.
/// </summary>
public readonly record struct GuiCommand(GuiCommandKind Kind, Rect Rect, string Text, GuiStyle Style, bool Pressed = false, bool On = false);
