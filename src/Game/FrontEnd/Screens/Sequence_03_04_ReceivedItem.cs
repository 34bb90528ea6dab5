namespace Golem;

public class Sequence_03_04_ReceivedItem : Sequence_Base
{
    public override void Inited()
    {
        _status = cSequence.e.Seq_03_04_ReceivedItem;
        base.Inited();
    }
}
