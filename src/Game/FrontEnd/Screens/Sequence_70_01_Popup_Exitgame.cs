namespace Golem;

public class Sequence_70_01_Popup_Exitgame : Sequence_Base
{
    public override void Inited()
    {
        _status = cSequence.e.Seq_70_01_Popup_Exitgame;
        base.Inited();
    }
}
