using Engine;

namespace Engine.Tests.Ads;

/// <summary>Writes every event of an ad, with the frame and thread it came on, and the focus and pause hooks of the scene.</summary>
internal sealed class AdJournal : Behaviour
{
    public readonly List<string> Lines = new();
    public readonly HashSet<int> Threads = new();

    public void Watch(AdUnit ad)
    {
        ad.Loaded += () => Add("loaded");
        ad.FailedToLoad += m => Add("failed " + m);
        ad.Opening += () => Add("opening");
        ad.Closed += () => Add("closed");
        ad.LeftApplication += () => Add("left");
        if (ad is RewardedVideo video)
        {
            video.Started += () => Add("started");
            video.Rewarded += r => Add($"rewarded {r.Amount} {r.Type}");
        }
    }

    protected internal override void OnFocus(bool hasFocus) => Add("focus " + hasFocus);

    protected internal override void OnPause(bool paused) => Add("pause " + paused);

    private void Add(string line)
    {
        Lines.Add(line);
        Threads.Add(Environment.CurrentManagedThreadId);
    }
}
