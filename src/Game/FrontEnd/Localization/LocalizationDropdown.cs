using Engine;

namespace Golem;

/// <summary>
/// Lists the header row's values of the language file in the dropdown of its object, shows the stored language
/// chosen, and makes the option the player picks the language.
/// </summary>
public class LocalizationDropdown : Behaviour
{
    public Dropdown? dropdown;

    protected override void OnActivated()
    {
        dropdown = Object.Get<Dropdown>();
        if (dropdown == null) return;
        PopulateOptions();
        dropdown.SetValueWithoutNotify(Localization.GetIndexFromPlayerPrefCombo());
        dropdown.Changed.AddListener(OnLanguageIndexChanged);
    }

    protected override void OnDeactivated() => dropdown?.Changed.RemoveListener(OnLanguageIndexChanged);

    public void PopulateOptions()
    {
        if (dropdown == null) return;
        dropdown.ClearOptions();
        dropdown.AddOptions(Localization.HeaderValues());
    }

    public void OnLanguageIndexChanged(int value)
    {
        if (!Localization.TrySetLanguageByIndex(value)) Log.Error("Dropdown value does not correspond to a supported language");
    }
}
