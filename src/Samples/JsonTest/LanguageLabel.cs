using Engine;

namespace Samples.JsonTest;

/// <summary>Shows the language file's text for a key when it starts.</summary>
public sealed class LanguageLabel : Behaviour
{
    public string key = string.Empty;
    public Text? target;

    protected override void OnStart()
    {
        if (target != null) target.Value = Language.Instance.GetLanguage(key);
    }
}
