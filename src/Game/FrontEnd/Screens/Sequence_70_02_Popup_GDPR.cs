namespace Golem;

public class Sequence_70_02_Popup_GDPR : Sequence_Base
{
    public override void Inited()
    {
        _status = cSequence.e.Seq_70_02_Popup_GDPR;
        base.Inited();
    }
}
