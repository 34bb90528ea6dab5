namespace Engine;

public sealed partial class HeadlessHost
{
    private UiDriver? _ui;

    /// <summary>Clicks and reads interface elements by object name, through the real input and hit test.</summary>
    public UiDriver Ui => _ui ??= new UiDriver(this);

    internal void MakeContextCurrent() => Use();
}
