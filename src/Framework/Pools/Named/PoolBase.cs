using Engine;

namespace zPooling_Core;

/// <summary>Base of every object of a named pool; knows the name of its pool.</summary>
public class PoolBase : Behaviour
{
    [Kept] private string m_poolName = string.Empty;

    public string poolName
    {
        get => m_poolName;
        set => m_poolName = value;
    }

    /// <summary>Runs when the object is pushed back into its pool.</summary>
    public virtual void InitObject()
    {
    }
}
