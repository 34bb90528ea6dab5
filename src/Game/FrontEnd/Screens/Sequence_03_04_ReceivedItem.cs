namespace Golem;

/// <summary>The received-item screen; registered like the others, though nothing opens it.</summary>
public class Sequence_03_04_ReceivedItem : Sequence_Base
{
    public override void Inited()
    {
        _status = cSequence.e.Seq_03_04_ReceivedItem;
        base.Inited();
    }

    public override void GUI_Enable() { }
}
