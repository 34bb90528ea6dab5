namespace Golem;

/// <summary>Shown while a new land loads; the manager opens and closes it.</summary>
public class Sequence_70_07_Popup_Game_Loading : Sequence_Base
{
    public override void Inited()
    {
        _status = cSequence.e.Seq_70_07_Popup_Game_Loading;
        base.Inited();
    }
}
