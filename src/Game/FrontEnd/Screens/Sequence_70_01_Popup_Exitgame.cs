using Engine;

namespace Golem;

/// <summary>The exit popup in one of two forms: quit the application (lobby) or give up the stage (in a stage).</summary>
public class Sequence_70_01_Popup_Exitgame : Sequence_Base
{
    public Transform? _AppExit;
    public Transform? _AppGameClose;

    public override void Inited()
    {
        _status = cSequence.e.Seq_70_01_Popup_Exitgame;
        base.Inited();
    }

    public override void GUI_Enable()
    {
        _AppExit?.Object.SetActive(false);
        _AppGameClose?.Object.SetActive(false);
        (_paramCheck ? _AppExit : _AppGameClose)?.Object.SetActive(true);
        PopupSound.Play();
    }
}
