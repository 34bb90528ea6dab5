namespace Golem;

public class Sequence_70_05_Popup_Notice : Sequence_Base
{
    public override void Inited()
    {
        _status = cSequence.e.Seq_70_05_Popup_Notice;
        base.Inited();
    }
}
