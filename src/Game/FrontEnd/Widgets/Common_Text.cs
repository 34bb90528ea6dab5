using Engine;

namespace Golem;

/// <summary>A translated text known by its object's name; its key goes through the <see cref="LocalizationText"/> on the same object.</summary>
public class Common_Text : Common_Base
{
    public Text? _valueText;
    public LocalizationText? _localText;
    public string _objName = "";

    public GameText.e GetEnum() => WidgetId.Parse<GameText.e>(ObjName());

    public Text? GetText() => _valueText ??= Object.Get<Text>();

    /// <summary>The golem screen's name, description and lock texts follow the manager's golem row; other texts keep their key.</summary>
    public override void Refresh()
    {
        LocalizationText? local = _localText ??= Object.Get<LocalizationText>();
        InGameMgr? mgr = InGameMgr.Instance;
        if (local == null || mgr == null) return;
        Game_Golem_Contain row = mgr._Game_Golem_Contain;
        switch (GetEnum())
        {
            case GameText.e.text_Activation_Golemname:
                local.SetLocalizationKey(row.local_Name_id);
                break;
            case GameText.e.text_Activation_Infomation:
                local.SetLocalizationKey(row.local_Info_id);
                break;
            case GameText.e.text_lock_icon:
                local.SetLocalizationKey(ObjName(), row.golem_Unlock_Stage);
                break;
        }
    }

    protected override void OnStart()
    {
        GetText();
        _localText ??= Object.Get<LocalizationText>();
        WidgetId.Check<GameText.e>(this, ObjName());
    }

    protected override void OnActivated()
    {
        InGameMgr? mgr = InGameMgr.Instance;
        if (_objName.Length > 0 && mgr != null && mgr._appProcSuccess && mgr.bLoaded) Refresh();
    }

    private string ObjName()
    {
        if (_objName.Length == 0) _objName = Object.Name;
        return _objName;
    }
}
