/*
 * Plays the popup sound when activated, but only while a game manager exists; the base class
 * handles registration.
 */
namespace Golem;

/// <summary>The developer options popup.</summary>
public class Sequence_70_04_Option_Dev : Sequence_Base
{
    public override void Inited()
    {
        _status = cSequence.e.Seq_70_04_Option_Dev;
        base.Inited();
    }

    public override void GUI_Enable()
    {
        if (InGameMgr.Instance == null) return;
        PopupSound.Play();
    }
}
