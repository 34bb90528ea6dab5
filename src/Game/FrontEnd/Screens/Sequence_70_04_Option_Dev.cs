namespace Golem;

public class Sequence_70_04_Option_Dev : Sequence_Base
{
    public override void Inited()
    {
        _status = cSequence.e.Seq_70_04_Option_Dev;
        base.Inited();
    }
}
