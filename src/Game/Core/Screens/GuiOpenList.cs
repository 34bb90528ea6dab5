using Engine;

namespace Golem;

/// <summary>One entry of the open-screen stack.</summary>
public class GuiOpenList
{
    public cSequence.e seq;
    public SceneObject? cur_obj;
    public bool _paramCheck;
    public int _paramIndex;
    public string _paramString = "";
    public cSequence.e _parent;
}
