namespace Engine;

/// <summary>One ad on screen. It ends once, by <see cref="Close"/>: a rewarded video closed as watched to its end pays its reward first.</summary>
public sealed class AdShow
{
    internal AdShow(AdUnit ad, double openedAt)
    {
        Ad = ad;
        OpenedAt = openedAt;
    }

    public AdUnit Ad { get; }

    /// <summary>Unscaled engine time at which the ad opened.</summary>
    public double OpenedAt { get; }

    /// <summary>The opening events were raised; the ad is on screen until it closes.</summary>
    public bool IsOpen { get; internal set; }

    /// <summary>Close was asked for; the events follow at the network's next update.</summary>
    public bool IsClosing { get; private set; }

    public bool WatchedToEnd { get; private set; }

    /// <summary>Asks to close the ad; later calls change nothing.</summary>
    public void Close(bool watchedToEnd)
    {
        if (IsClosing) return;
        IsClosing = true;
        WatchedToEnd = watchedToEnd;
    }

    internal bool LeaveRequested { get; private set; }

    /// <summary>The player follows the ad out of the game.</summary>
    public void LeaveApplication() => LeaveRequested = true;

    internal void ClearLeave() => LeaveRequested = false;
}
