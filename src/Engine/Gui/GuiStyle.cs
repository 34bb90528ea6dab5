namespace Engine;

/// <summary>How an immediate-mode label or control draws its text.</summary>
public readonly record struct GuiStyle(int FontSize, TextAlign Alignment, Color TextColor)
{
    public static GuiStyle Default => new(16, TextAlign.MiddleLeft, Color.White);
}
