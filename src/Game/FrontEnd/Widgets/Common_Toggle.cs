using Engine;

namespace Golem;

/// <summary>An on/off option known by its object's name, mirroring one switch of the player's record.</summary>
public class Common_Toggle : Common_Base
{
    public Toggle? _toggle;
    public string _objName = "";

    public GameToggle.e GetEnum() => WidgetId.Parse<GameToggle.e>(ObjName());

    public Toggle? GetToggle() => _toggle ??= Object.Get<Toggle>();

    /// <summary>Shows the stored switch by running the change handler with it, which also records and saves.</summary>
    public override void Refresh()
    {
        PlayerSave? save = InGameMgr.Instance?._savePlayer;
        if (save == null) return;
        switch (GetEnum())
        {
            case GameToggle.e.toggle_option_sound: ChangeEvent(save._sound); break;
            case GameToggle.e.toggle_option_Music: ChangeEvent(save._music); break;
            case GameToggle.e.toggle_option_Vibration: ChangeEvent(save._vibration); break;
            case GameToggle.e.toggle_Rateus_Askingoption: ChangeEvent(save._Askingoption); break;
        }
    }

    /// <summary>Sets the toggle and stores its state into the mirrored switch; switching a sound option off is a usage event; the record is saved.</summary>
    public void ChangeEvent(bool click)
    {
        Toggle? toggle = GetToggle();
        if (toggle != null) toggle.IsOn = click;
        bool isOn = toggle?.IsOn ?? click;
        InGameMgr? mgr = InGameMgr.Instance;
        PlayerSave? save = mgr?._savePlayer;
        if (mgr == null || save == null) return;
        switch (GetEnum())
        {
            case GameToggle.e.toggle_option_sound:
                if (!isOn) RecordOff(mgr, "03e02_ingame_option_sound", "02f02_lobby_option_sound");
                save._sound = isOn;
                break;
            case GameToggle.e.toggle_option_Music:
                if (!isOn) RecordOff(mgr, "03e03_ingame_option_music", "02f03_lobby_option_music");
                save._music = isOn;
                break;
            case GameToggle.e.toggle_option_Vibration:
                if (!isOn) RecordOff(mgr, "03e04_ingame_option_vibration", "02f04_lobby_option_vibration");
                save._vibration = isOn;
                break;
            case GameToggle.e.toggle_Rateus_Askingoption:
                save._Askingoption = true;
                mgr.Sequence_CurrentGUI_Refresh();
                break;
        }
        mgr.GameUserFileSave();
    }

    protected override void OnStart()
    {
        GetToggle();
        ObjName();
    }

    protected override void OnActivated() => GetToggle()?.Changed.AddListener(ChangeEvent);

    protected override void OnDeactivated() => GetToggle()?.Changed.RemoveListener(ChangeEvent);

    private static void RecordOff(InGameMgr mgr, string inStage, string elsewhere) =>
        SP_Analytics.instance.Analytics_Event(mgr._InGameMode ? inStage : elsewhere);

    private string ObjName()
    {
        if (_objName.Length == 0) _objName = Object.Name;
        return _objName;
    }
}
