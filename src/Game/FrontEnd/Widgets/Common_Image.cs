/*
 * Switches its own object on or off from the player's record, but only when the object's name
 * parses to the lock icon's id; other icons are left as they are.
 */
using Engine;

namespace Golem;

/// <summary>An icon known by its object's name; the lock icon shows while the viewed golem is not owned.</summary>
public class Common_Image : Common_Base
{
    public Image? _curImage;
    public string _objName = "";

    public override void Refresh()
    {
        InGameMgr? mgr = InGameMgr.Instance;
        PlayerSave? save = mgr?._savePlayer;
        if (mgr == null || save == null) return;
        if (WidgetId.Parse<GameImasge.e>(ObjName()) == GameImasge.e.image_lock_icon)
            Object.SetActive(mgr.FindOwnedGolem(save._selActiveGolem) == null);
    }

    protected override void OnStart()
    {
        _curImage ??= Object.Get<Image>();
        WidgetId.Check<GameImasge.e>(this, ObjName());
    }

    /// <summary>
    /// The name stays empty until OnStart or a Refresh stores it, so an earlier activation does
    /// nothing, nor does one before the manager has loaded.
    /// </summary>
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
