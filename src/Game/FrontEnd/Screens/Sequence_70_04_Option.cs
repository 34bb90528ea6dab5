using Engine;

namespace Golem;

/// <summary>The options popup: sound, music and vibration switches and the links. It stops the game's clock during a stage.</summary>
public class Sequence_70_04_Option : Sequence_Base
{
    public List<Common_Base> _commonGUI_List = new();

    public override void Inited()
    {
        _status = cSequence.e.Seq_70_04_Option;
        base.Inited();
    }

    public override void GUI_Enable()
    {
        InGameMgr? mgr = InGameMgr.Instance;
        if (mgr == null) return;
        if (mgr._InGameMode) Time.Scale = 0f;
        PopupSound.Play();
        GUI_Refresh();
    }

    public override void GUI_Refresh()
    {
        foreach (Common_Base widget in _commonGUI_List) widget.Refresh();
    }

    // The clock runs again whether or not the popup stopped it.
    public override void GUI_Disable() => Time.Scale = 1f;
}
