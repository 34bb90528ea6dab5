namespace Golem;

public class Sequence_03_00_Title : Sequence_Base
{
    public override void Inited()
    {
        _status = cSequence.e.Seq_03_00_Title;
        base.Inited();
    }
}
