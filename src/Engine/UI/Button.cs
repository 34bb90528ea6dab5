namespace Engine;

public sealed class Button : Widget
{
    /// <summary>Raised by a click; listeners are not copied with the object.</summary>
    public UiEvent OnClick { get; } = new();

    protected internal override void OnPointerClick() => OnClick.Invoke();
}
