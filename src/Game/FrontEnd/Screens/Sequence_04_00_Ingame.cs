namespace Golem;

public class Sequence_04_00_Ingame : Sequence_Base
{
    public override void Inited()
    {
        _status = cSequence.e.Seq_04_00_Ingame;
        base.Inited();
    }
}
