namespace Golem;

public class Sequence_03_02_Golem_Activation : Sequence_Base
{
    public override void Inited()
    {
        _status = cSequence.e.Seq_03_02_Golem_Activation;
        base.Inited();
    }
}
