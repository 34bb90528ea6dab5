namespace Samples.SocialAds;

/// <summary>What the advertising network reports about a rewarded video, on the main thread.</summary>
public interface IRewardedVideoListener
{
    void DidLoad();

    /// <summary>A load or show failed; the text is the network's own.</summary>
    void DidFailWithError(string error);

    void DidClick();

    /// <summary>The reward was granted.</summary>
    void DidSucceed();

    /// <summary>The reward was refused.</summary>
    void DidFail();

    /// <summary>The video was watched to its end.</summary>
    void DidComplete();

    void DidClose();
}
