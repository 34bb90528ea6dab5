namespace Engine;

/// <summary>An on/off switch. A click flips it; a change of state, from a click or from code, raises Changed at once.</summary>
public sealed class Toggle : Widget
{
    [Kept] private bool _isOn;
    [Kept] private UiGraphic? _checkmark;

    /// <summary>Raised with the new state whenever the state changes; listeners are not copied with the object.</summary>
    public UiEvent<bool> Changed { get; } = new();

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            SetIsOnWithoutNotify(value);
            Changed.Invoke(value);
        }
    }

    /// <summary>Shown (enabled) exactly while the toggle is on.</summary>
    public UiGraphic? Checkmark
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            ShowState();
        }
    }

    public void SetIsOnWithoutNotify(bool on)
    {
        _isOn = on;
        ShowState();
    }

    protected internal override void OnPointerClick() => IsOn = !_isOn;

    protected internal override void OnCreated()
    {
        base.OnCreated();
        ShowState();
    }

    private void ShowState()
    {
        if (_checkmark.IsAlive()) _checkmark!.Enabled = _isOn;
    }
}
