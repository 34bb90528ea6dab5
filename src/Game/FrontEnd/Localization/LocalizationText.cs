using System.Globalization;
using Engine;

namespace Golem;

/// <summary>Shows its key's text on the text element of its object, with the size and spacing of the key's row and the font of the chosen language.</summary>
public class LocalizationText : Behaviour
{
    public const string SizeError = "err_Textsize";
    public const string SpacingError = "err_SpacingX";

    public UiRect? rectTrans;
    public UiRect? rectTrans_bak;
    public Text? textToLocalize;
    public string localizationKey = "GREETING";
    public bool inited;

    // Made once, so that listening again at each show makes no delegate.
    private readonly LanguageChanged _changeText;

    public LocalizationText() => _changeText = ChangeText;

    protected override void OnCreated()
    {
        rectTrans = Object.Transform as UiRect;
        rectTrans_bak = rectTrans;
    }

    protected override void OnActivated()
    {
        if (inited)
        {
            rectTrans = rectTrans_bak;
        }
        else
        {
            rectTrans_bak = rectTrans;
            inited = true;
        }
        textToLocalize = Object.Get<Text>();
        if (textToLocalize != null) textToLocalize.Value = Localization.GetTranslationByKey(localizationKey.ToLowerInvariant());
        Localization.OnLanguageChanged += _changeText;
        ShowText();
    }

    protected override void OnDeactivated() => Localization.OnLanguageChanged -= _changeText;

    public void ChangeText() => ShowText();

    /// <summary>Writes the key's text, font, size and line spacing into the text element; a row missing a layout value shows a marker instead.</summary>
    public void ShowText()
    {
        if (rectTrans == null)
        {
            rectTrans = Object.Transform as UiRect;
            rectTrans_bak = rectTrans;
        }
        textToLocalize ??= Object.Get<Text>();
        Text? text = textToLocalize;
        if (text == null) return;

        string key = localizationKey.ToLowerInvariant();
        text.Value = Localization.GetTranslationByKey(key);
        text.Font = Resources.Load<Font>(IsKoreanFont() ? LocalizationFonts.KoreanPath : LocalizationFonts.LatinPath);

        string size = Localization.GetTranslationByKey_LocalizationKey(key, Localization.SizeColumn);
        if (int.TryParse(size, NumberStyles.Integer, CultureInfo.InvariantCulture, out int fontSize)) text.FontSize = fontSize;
        else text.Value = SizeError;

        string spacing = Localization.GetTranslationByKey_LocalizationKey(key, Localization.SpacingXColumn);
        if (float.TryParse(spacing, NumberStyles.Float, CultureInfo.InvariantCulture, out float lineSpacing)) text.LineSpacing = lineSpacing;
        else text.Value = SpacingError;

        // The second spacing is read but not used; only its absence shows.
        if (Localization.IsErrorMarker(Localization.GetTranslationByKey_LocalizationKey(key, Localization.SpacingYColumn)))
            text.Value = SpacingError;
    }

    public void SetLocalizationKey(string? newKey)
    {
        if (newKey == null) return;
        localizationKey = newKey.ToLowerInvariant();
        textToLocalize ??= Object.Get<Text>();
        ShowText();
    }

    /// <summary>As <see cref="SetLocalizationKey(string?)"/>, then the key's text with <paramref name="param"/> in its "{0}".</summary>
    public void SetLocalizationKey(string? newKey, string param)
    {
        if (newKey == null) return;
        SetLocalizationKey(newKey);
        if (textToLocalize == null) return;
        string translation = Localization.GetTranslationByKey(localizationKey);
        try
        {
            textToLocalize.Value = string.Format(CultureInfo.InvariantCulture, translation, param);
        }
        catch (FormatException)
        {
            // A malformed pattern in a language file shows as written rather than stopping the screen.
            textToLocalize.Value = translation;
        }
    }

    private static bool IsKoreanFont() =>
        string.Equals(Preferences.GetString(Localization.locPrefName), "korean", StringComparison.OrdinalIgnoreCase);
}
