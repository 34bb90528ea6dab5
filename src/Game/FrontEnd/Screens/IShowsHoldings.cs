namespace Golem;

/// <summary>A screen that shows the player's gold, golem levels or owned golems; <see cref="HoldingsWatch"/> refreshes
/// it whenever one of them changes while it is open.</summary>
public interface IShowsHoldings
{
    void GUI_Refresh();
}
