namespace Golem;

public class Sequence_01_Splash : Sequence_Base
{
    public override void Inited()
    {
        _status = cSequence.e.Seq_01_Splash;
        base.Inited();
    }
}
