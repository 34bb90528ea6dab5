namespace Golem;

public class Sequence_05_Result_Fail : Sequence_Base
{
    public override void Inited()
    {
        _status = cSequence.e.Seq_05_00_Result_Fail;
        base.Inited();
    }
}
