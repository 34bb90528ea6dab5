/*
 * Writes the key's translation into the object's TextMesh on activation, on a key change and,
 * while active, whenever Localization announces a new language.
 */
using Engine;

namespace Golem;

/// <summary>Shows its key's text on the 3D text of its object.</summary>
public class LocalizationTextMesh : Behaviour
{
    public TextMesh? textToLocalize;
    public string localizationKey = "GREETING";

    protected override void OnActivated()
    {
        textToLocalize = Object.Get<TextMesh>();
        Show();
        Localization.OnLanguageChanged += ChangeText;
    }

    protected override void OnDeactivated() => Localization.OnLanguageChanged -= ChangeText;

    public void ChangeText() => Show();

    public void SetLocalizationKey(string newKey)
    {
        // Kept even before the first activation has fetched the text mesh; that activation then
        // shows it.
        localizationKey = newKey;
        Show();
    }

    private void Show()
    {
        // An empty or unknown key shows the look-up's marker text, not a blank.
        if (textToLocalize != null) textToLocalize.Text = Localization.GetTranslationByKey(localizationKey);
    }
}
