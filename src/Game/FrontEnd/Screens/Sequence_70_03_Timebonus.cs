namespace Golem;

public class Sequence_70_03_Timebonus : Sequence_Base
{
    public override void Inited()
    {
        _status = cSequence.e.Seq_70_03_Timebonus;
        base.Inited();
    }
}
