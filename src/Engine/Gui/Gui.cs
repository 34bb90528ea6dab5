namespace Engine;

/// <summary>
/// Immediate-mode controls of the debug layer, placed during its pass (see <see cref="GuiSystem"/>); outside a pass
/// they place nothing and report no click. Rectangles are in logical pixels, y up, origin at the bottom left.
/// </summary>
public static class Gui
{
    /// <summary>Whether the debug layer runs and is drawn; hidden by default.</summary>
    public static bool Shown
    {
        get => GuiSystem.Current.Shown;
        set => GuiSystem.Current.Shown = value;
    }

    /// <summary>A control of the layer holds the pointer.</summary>
    public static bool AnyControlActive => GuiSystem.Current.AnyControlActive;

    public static void Label(Rect rect, string text, GuiStyle style) =>
        GuiSystem.Current.Add(new GuiCommand(GuiCommandKind.Label, rect, text, style));

    /// <summary>True in the pass in which the button was clicked.</summary>
    public static bool Button(Rect rect, string label) =>
        GuiSystem.Current.Press(GuiCommandKind.Button, rect, label, GuiStyle.Default with { Alignment = TextAlign.MiddleCenter });

    /// <summary>The fold state after this pass: a click on the foldout flips it.</summary>
    public static bool Foldout(Rect rect, bool open, string label) => GuiSystem.Current.Foldout(rect, open, label, GuiStyle.Default);

    public static float NumberField(Rect rect, float value) => GuiSystem.Current.NumberField(rect, value, GuiStyle.Default);
}
