namespace Engine;

public enum GuiCommandKind
{
    Label,
    Button,
    /// <summary>A window's frame; <see cref="GuiCommand.Text"/> is its title.</summary>
    Window,
    /// <summary>A fold arrow and its label; <see cref="GuiCommand.On"/> is whether it is unfolded.</summary>
    Foldout,
    /// <summary>An editable number; <see cref="GuiCommand.On"/> is whether it takes typed digits.</summary>
    NumberField,
}
