using Engine;

namespace Golem;

/// <summary>
/// The lobby: each showing resets the stage values, shows the chosen golem, checks the daily bonus and plays the
/// lobby music. The back key asks whether to quit.
/// </summary>
public class Sequence_03_00_Title : Sequence_Base, IShowsHoldings
{
    public List<Common_Base> _commonGUI_List = new();

    public override void Inited()
    {
        _status = cSequence.e.Seq_03_00_Title;
        base.Inited();
    }

    public override void GUI_Enable()
    {
        InGameMgr? mgr = InGameMgr.Instance;
        if (!sequence_Load || mgr == null) return;
        mgr.mNoLoadDefault = false;
        mgr._savePlayer?.GameStartPlay();
        mgr.UpdateGolem(0);
        mgr.ActiveOnlySelectGole();
        mgr.ShowTimeBounus();
        Sound_Controller.instance?.BgmSoundPlay(Sound_Controller.BGM_SOUND_KIND.BGM_01_TITLE_LOBBY);
        GUI_Refresh();
        StartDelayedChange();
    }

    public override void GUI_Refresh()
    {
        foreach (Common_Base widget in _commonGUI_List) widget.Refresh();
    }

    public override void GUI_Disable() { }

    protected override void OnChangeSequence() { }

    /// <summary>The back key's action here (<see cref="BackKey"/>): asks whether to quit, with the exit popup's quit form.</summary>
    public void OpenExitPopup() => InGameMgr.Instance?.Sequence_Current_Popup(cSequence.e.Seq_70_01_Popup_Exitgame, true, 0, "");
}
