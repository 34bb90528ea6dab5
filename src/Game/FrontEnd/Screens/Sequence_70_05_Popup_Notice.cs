/*
 * Sets its id before the base check compares it with the object's name, and sounds when shown.
 */
namespace Golem;

/// <summary>The notice popup.</summary>
public class Sequence_70_05_Popup_Notice : Sequence_Base
{
    public override void Inited()
    {
        _status = cSequence.e.Seq_70_05_Popup_Notice;
        base.Inited();
    }

    public override void GUI_Enable()
    {
        if (InGameMgr.Instance == null) return;
        PopupSound.Play();
    }
}
