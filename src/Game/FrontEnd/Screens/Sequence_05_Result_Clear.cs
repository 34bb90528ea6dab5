namespace Golem;

public class Sequence_05_Result_Clear : Sequence_Base
{
    public override void Inited()
    {
        _status = cSequence.e.Seq_05_00_Result_Clear;
        base.Inited();
    }
}
