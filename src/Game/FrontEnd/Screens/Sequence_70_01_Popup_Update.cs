namespace Golem;

public class Sequence_70_01_Popup_Update : Sequence_Base
{
    public override void Inited()
    {
        _status = cSequence.e.Seq_70_01_Popup_Update;
        base.Inited();
    }
}
