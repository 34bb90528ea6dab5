using Engine;

namespace Golem;

/// <summary>Base of the widgets that bind to an interface element by their object's name.</summary>
public class Common_Base : Behaviour
{
    /// <summary>Shows the value that belongs to the widget's id.</summary>
    public virtual void Refresh() { }
}
