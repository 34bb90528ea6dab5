namespace Golem;

public class Sequence_05_Result_Golemunlock : Sequence_Base
{
    public override void Inited()
    {
        _status = cSequence.e.Seq_05_00_Result_Golemunlock;
        base.Inited();
    }
}
