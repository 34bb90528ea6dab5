/*
 * Links the manager to the advertising network for one placement. The manager adds this component
 * to its own object, subscribes to the events, sets uniqueId and calls LoadRewardedVideo, which
 * hands the network both the id and this object as listener. Reports come back through the
 * explicit IRewardedVideoListener methods, each of which raises its matching event. Showing goes
 * through ShowRewardBasedVideoAd, run as a timed step.
 */
using System.Collections;
using Engine;

namespace Samples.SocialAds;

public sealed partial class FacebookManager
{
    /// <summary>
    /// The rewarded video of one placement. It passes what the network reports on as its seven events; the manager
    /// listens to them.
    /// </summary>
    public sealed class FacebookRewardAd : Behaviour, IRewardedVideoListener
    {
        public delegate void RewardedVideoAdDidLoad();
        public delegate void RewardedVideoAdDidFailWithError(string error);
        public delegate void RewardedVideoAdDidClick();
        public delegate void RewardedVideoAdDidSucceed();
        public delegate void RewardedVideoAdDidFail();
        public delegate void RewardedVideoAdComplete();
        public delegate void RewardedVideoAdClose();

        public static FacebookRewardAd Instance { get; } = new();

        public bool isLoaded;
        /// <summary>
        /// Must be set before a load, and kept until the show: the simulated network looks a loaded
        /// video up by this id and reports a failure when it finds none.
        /// </summary>
        public string uniqueId = string.Empty;
        public RewardedVideoAd? rewardedVideoAd;

        public event RewardedVideoAdDidLoad? onRewardedVideoAdDidLoad;
        public event RewardedVideoAdDidFailWithError? onRewardedVideoAdDidFailWithError;
        public event RewardedVideoAdDidClick? onRewardedVideoAdDidClick;
        public event RewardedVideoAdDidSucceed? onRewardedVideoAdDidSucceed;
        public event RewardedVideoAdDidFail? onRewardedVideoAdDidFail;
        public event RewardedVideoAdComplete? onRewardedVideoAdComplete;
        public event RewardedVideoAdClose? onRewardedVideoAdClose;

        protected override void OnStart() => Log.Info("Facebook RewardedVideoAd is start");

        public void init(string uniqueId) => this.uniqueId = uniqueId;

        /// <summary>The network's closing verdict as text; the events alone decide the result.</summary>
        public void OnFinalResult(string result) { }

        public void LoadRewardedVideo() => Network.LoadRewardedVideo(uniqueId, this);

        public void ShowRewardedVideo() => Network.ShowRewardedVideo(uniqueId, this);

        /// <summary>A timed step: the video is asked for a frame after the show request.</summary>
        public IEnumerator ShowRewardBasedVideoAd()
        {
            // Because of this wait, the id and the network are read a frame after the step starts,
            // not when the show was asked for.
            yield return null;
            ShowRewardedVideo();
        }

        /// <summary>
        /// Looked up afresh on each use, so a network put into the service later serves the next
        /// load or show.
        /// </summary>
        private static ISocialAdNetwork Network => SocialAdService.Of(EngineContext.Current).Network;

        /// <summary>
        /// The seven reports are reachable through the interface alone. A report that arrives while
        /// its event has no subscriber is dropped, not kept for later.
        /// </summary>
        void IRewardedVideoListener.DidLoad() => onRewardedVideoAdDidLoad?.Invoke();
        void IRewardedVideoListener.DidFailWithError(string error) => onRewardedVideoAdDidFailWithError?.Invoke(error);
        void IRewardedVideoListener.DidClick() => onRewardedVideoAdDidClick?.Invoke();
        void IRewardedVideoListener.DidSucceed() => onRewardedVideoAdDidSucceed?.Invoke();
        void IRewardedVideoListener.DidFail() => onRewardedVideoAdDidFail?.Invoke();
        void IRewardedVideoListener.DidComplete() => onRewardedVideoAdComplete?.Invoke();
        void IRewardedVideoListener.DidClose() => onRewardedVideoAdClose?.Invoke();
    }
}
