namespace Golem;

/// <summary>The rating popup; once its "don't ask again" toggle is on it closes and is never offered again.</summary>
public class Sequence_70_02_Popup_RateUS : Sequence_Base
{
    public List<Common_Base> _commonGUI_List = new();

    public override void Inited()
    {
        _status = cSequence.e.Seq_70_02_Popup_RateUS;
        base.Inited();
    }

    public override void GUI_Enable()
    {
        if (InGameMgr.Instance == null) return;
        PopupSound.Play();
        GUI_Refresh();
    }

    // Its widgets are not refreshed: only the toggle's state is read.
    public override void GUI_Refresh()
    {
        InGameMgr? mgr = InGameMgr.Instance;
        if (mgr?._savePlayer == null) return;
        foreach (Common_Base widget in _commonGUI_List)
        {
            if (widget is not Common_Toggle toggle || toggle.GetEnum() != GameToggle.e.toggle_Rateus_Askingoption) continue;
            if (toggle.GetToggle() is not { IsOn: true }) continue;
            mgr._savePlayer._Askingoption = true;
            mgr.Sequence_Current_Close(cSequence.e.Seq_70_02_Popup_RateUS);
        }
    }
}
