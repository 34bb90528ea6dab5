using System.Collections;
using Engine;

namespace zTal.nTween;

/// <summary>
/// One eased transition (curve, length, delay) run as a timed step that reports the eased progress once per
/// frame and then completes. The step works on the copy taken when it was made.
/// </summary>
[Serializable]
public struct NTweenData
{
    public eTweenType _easeType;
    public eTweenInOut _easeInOut;
    public float _duration;
    public float _delayTime;

    public NTweenData(eTweenType easeType, eTweenInOut easeInOut, float duration, float delayTime)
    {
        _easeType = easeType;
        _easeInOut = easeInOut;
        _duration = duration;
        _delayTime = delayTime;
    }

    public static NTweenData Default => new(eTweenType.Linear, eTweenInOut.Out, 0.5f, 0f);

    /// <summary>The transition in game time (stops while the time scale is 0).</summary>
    public readonly IEnumerator YieldProcess(Action<float>? onUpdate, Action? onComplete) =>
        Process(this, realTime: false, onUpdate, onComplete);

    /// <summary>The transition in real time (goes on while the time scale is 0).</summary>
    public readonly IEnumerator YieldProcessRealTime(Action<float>? onUpdate, Action? onComplete) =>
        Process(this, realTime: true, onUpdate, onComplete);

    private static IEnumerator Process(NTweenData data, bool realTime, Action<float>? onUpdate, Action? onComplete)
    {
        ITween ease = nTween.Function(data._easeType, data._easeInOut);
        float duration = data._duration;
        // A transition without length is at its end from the start: the curve evaluated with no length is not a number.
        Utils.SafeInvoke(onUpdate, duration > 0f ? ease.ease(0f, 0f, 1f, duration) : 1f);
        if (data._delayTime > 0f)
        {
            yield return realTime ? new WaitRealSeconds(data._delayTime) : new WaitSeconds(data._delayTime);
        }
        float t = 0f;
        while (t < duration)
        {
            t = Math.Clamp(t + (realTime ? TimeUtils.RealTime : TimeUtils.GameTime), 0f, duration);
            Utils.SafeInvoke(onUpdate, ease.ease(t, 0f, 1f, duration));
            // One step per frame: a report made before this frame's end waits for the end of the next frame.
            long reportFrame = Engine.Time.Frame;
            yield return Waits.EndOfFrame;
            if (Engine.Time.Frame == reportFrame)
            {
                yield return Waits.EndOfFrame;
            }
        }
        Utils.SafeInvoke(onComplete);
    }
}
