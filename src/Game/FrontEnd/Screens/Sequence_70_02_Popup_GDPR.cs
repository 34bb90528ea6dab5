namespace Golem;

/// <summary>The data-protection consent popup; its accept button stores the consent and resumes the loading.</summary>
public class Sequence_70_02_Popup_GDPR : Sequence_Base
{
    public override void Inited()
    {
        _status = cSequence.e.Seq_70_02_Popup_GDPR;
        base.Inited();
    }

    public override void GUI_Enable()
    {
        if (InGameMgr.Instance == null) return;
        PopupSound.Play();
    }

    /// <summary>Closing is the buttons' work; the popup itself has nothing to tidy.</summary>
    public void CloseGUI() { }
}
