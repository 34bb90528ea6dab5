using Engine;

namespace Golem;

/// <summary>The update popup: a newer version or no network, chosen by the opening's index.</summary>
public class Sequence_70_01_Popup_Update : Sequence_Base
{
    public SceneObject? _01_notVersion;
    public SceneObject? _02_notNetwork;

    public override void Inited()
    {
        _status = cSequence.e.Seq_70_01_Popup_Update;
        base.Inited();
    }

    public override void GUI_Enable()
    {
        _01_notVersion?.SetActive(false);
        _02_notNetwork?.SetActive(false);
        if (_paramCheck)
        {
            if (_paramIndex == 1) _01_notVersion?.SetActive(true);
            else if (_paramIndex == 2) _02_notNetwork?.SetActive(true);
        }
        PopupSound.Play();
    }
}
