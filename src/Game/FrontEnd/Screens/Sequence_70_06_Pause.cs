namespace Golem;

public class Sequence_70_06_Pause : Sequence_Base
{
    public override void Inited()
    {
        _status = cSequence.e.Seq_70_06_Pause;
        base.Inited();
    }
}
