namespace Engine;

/// <summary>Per-cell search state, kept together so one visit touches one cache line.</summary>
internal struct SearchNode
{
    public double G;
    public double F;
    public int Parent;

    /// <summary>The search generation that last reached this cell; older values mean unseen.</summary>
    public int OpenedIn;

    /// <summary>The search generation that expanded this cell from the open list.</summary>
    public int ClosedIn;

    /// <summary>Direction of the last step into the cell: (dx + 1) | ((dy + 1) &lt;&lt; 2).</summary>
    public byte Arrival;
}
