using Engine;

namespace Golem;

/// <summary>An overlay known by its object's name; the red screen shows while the player's hit points are low.</summary>
public class Common_Event : Common_Base
{
    /// <summary>Hit points at or below which the red screen shows.</summary>
    public const int RedScreenHP = 30;

    public UiRect? _rectTrans;
    public string _objName = "";

    public override void Refresh()
    {
        PlayerSave? save = InGameMgr.Instance?._savePlayer;
        if (save == null) return;
        if (WidgetId.Parse<GameEvent.e>(ObjName()) == GameEvent.e.event_Red_Screen)
            Object.SetActive(save.GameHP <= RedScreenHP);
    }

    protected override void OnStart()
    {
        FetchRect();
        WidgetId.Check<GameEvent.e>(this, ObjName());
    }

    protected override void OnActivated() => FetchRect();

    protected override void OnDeactivated() => FetchRect();

    private void FetchRect() => _rectTrans ??= Object.Transform as UiRect;

    private string ObjName()
    {
        if (_objName.Length == 0) _objName = Object.Name;
        return _objName;
    }
}
