using Engine;

namespace Golem;

/// <summary>A button known by its object's name; while shown, its clicks go to <c>ClickEvent</c>.</summary>
public partial class Common_Button : Common_Base
{
    public Button? _button;
    public string _objName = "";

    public GameButton.e GetEnum() => WidgetId.Parse<GameButton.e>(ObjName());

    public Button? GetButton() => FetchButton();

    /// <summary>Makes the button non-interactable and deaf to clicks until its object is shown again.</summary>
    public void NoActiveButton()
    {
        Button? button = FetchButton();
        if (button == null) return;
        button.Interactable = false;
        button.OnClick.RemoveListener(this.ClickEvent);
    }

    public void OnClick_CurrentSequence() => InGameMgr.Instance?.Sequence_CurrentGUI_Refresh();

    /// <summary>The golem screen's level-up, video and start buttons follow the viewed golem; every other button keeps its state.</summary>
    public override void Refresh()
    {
        GameButton.e id = GetEnum();
        if (id is not (GameButton.e.button_Activation_Levelup or GameButton.e.button_Activation_Watchad or GameButton.e.button_Activation_Start)) return;
        Button? button = FetchButton();
        InGameMgr? mgr = InGameMgr.Instance;
        PlayerSave? save = mgr?._savePlayer;
        if (button == null || mgr == null || save == null) return;
        Golem_Data? owned = mgr.FindOwnedGolem(save._selActiveGolem);
        button.Interactable = id == GameButton.e.button_Activation_Start
            ? owned != null
            : owned != null && owned.level < InGameMgr.GolemMaxLevel && save._ownGold >= mgr._game_Golem_Level.golem_Upgrade_Gold;
    }

    protected override void OnStart()
    {
        FetchButton();
        WidgetId.Check<GameButton.e>(this, ObjName());
    }

    protected override void OnActivated()
    {
        Button? button = FetchButton();
        if (button == null) return;
        button.Interactable = true;
        button.OnClick.AddListener(this.ClickEvent);
    }

    protected override void OnDeactivated() => FetchButton()?.OnClick.RemoveListener(this.ClickEvent);

    private string ObjName()
    {
        if (_objName.Length == 0) _objName = Object.Name;
        return _objName;
    }

    private Button? FetchButton() => _button ??= Object.Get<Button>();
}
