namespace Golem;

public class Sequence_03_03_Store : Sequence_Base
{
    public override void Inited()
    {
        _status = cSequence.e.Seq_03_03_Store;
        base.Inited();
    }
}
