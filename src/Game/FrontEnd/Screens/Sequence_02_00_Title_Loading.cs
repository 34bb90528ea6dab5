using Engine;
using zTal;

namespace Golem;

/// <summary>
/// Between the splash and the lobby: checks the store version, asks for the data-protection consent when none is
/// stored, loads the current stage and opens the lobby. The version check's result does not change the path.
/// </summary>
public class Sequence_02_00_Title_Loading : Sequence_Base
{
    private readonly Action<ENUM_BOOL.e> _onConsent;
    private readonly Action<bool> _onLoaded;
    private readonly Action<ENUM_Version.e> _onVersion;

    public Sequence_02_00_Title_Loading()
    {
        _onConsent = OnConsent;
        _onLoaded = OnLoaded;
        _onVersion = OnVersionChecked;
    }

    public override void Inited()
    {
        _status = cSequence.e.Seq_02_00_Title_Loading;
        base.Inited();
    }

    public override void GUI_Enable() => StartDelayedChange();

    public override void GUI_Disable() { }

    protected override void OnChangeSequence()
    {
        Log.Info("Game Loading ===> !!");
        InGameMgr? mgr = InGameMgr.Instance;
        if (mgr == null) return;
        mgr.Call_GooglePlayVersionCheck(_onVersion);
        mgr._loadDeco_Wall?.Object.SetActive(false);
        mgr._loadDeco_Obstcle?.Object.SetActive(false);
    }

    private void OnVersionChecked(ENUM_Version.e result)
    {
        InGameMgr? mgr = InGameMgr.Instance;
        if (mgr != null) Utils.SafeDestroy(mgr._curVersion);
        GameLoad();
    }

    public void GameLoad() => CheckGDPR(_onConsent);

    /// <summary>Answers TRUE at once when the consent is stored; otherwise opens the consent popup, whose accept resumes the load.</summary>
    public void CheckGDPR(Action<ENUM_BOOL.e> callback)
    {
        InGameMgr? mgr = InGameMgr.Instance;
        if (mgr?._savePlayer is { _success_GDPR: true })
        {
            callback(ENUM_BOOL.e.TRUE);
            return;
        }
        mgr?.Sequence_Current_Popup(cSequence.e.Seq_70_02_Popup_GDPR, false, 0, "");
    }

    private void OnConsent(ENUM_BOOL.e result)
    {
        switch (result)
        {
            case ENUM_BOOL.e.FALSE:
                Log.Error("Game EXIT");
                break;
            case ENUM_BOOL.e.TRUE:
                InGameMgr.Instance?.LoadGame(_onLoaded);
                break;
        }
    }

    private void OnLoaded(bool loaded) => InGameMgr.Instance?.Sequence_Change(cSequence.e.Seq_03_00_Title);

    /// <summary>The consent was given: load again, and this time go through.</summary>
    public void Call_GDPR_Success() => GameLoad();

    /// <summary>For an update button: opens the store page and quits.</summary>
    public void OnClick_VersionUpdate(SceneObject? sender)
    {
        Links.OpenStorePage();
        App.Quit();
    }
}
