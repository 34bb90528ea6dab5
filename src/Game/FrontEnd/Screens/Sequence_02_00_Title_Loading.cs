namespace Golem;

public class Sequence_02_00_Title_Loading : Sequence_Base
{
    public override void Inited()
    {
        _status = cSequence.e.Seq_02_00_Title_Loading;
        base.Inited();
    }
}
