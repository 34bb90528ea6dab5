using System.Collections;
using Engine;

namespace zTal;

public static class Extension_Animation
{
    /// <summary>
    /// A timed step that plays the clip on real time, independent of the time scale: each frame it moves the clip by
    /// the real-time delta and samples it; a looping clip starts over at its end, any other stops, and the
    /// completion runs one frame after it stopped. However the step ends (the clip's end, or a stop of a looping or
    /// unfinished run), the clip gets its own speed back for ordinary playback.
    /// </summary>
    public static IEnumerator PlayOnRealtime(this KeyframeAnimation animation, string szClipName, Action? pOnComplete)
    {
        if (!animation.Play(szClipName))
        {
            yield break;
        }
        ClipState state = animation[szClipName]!;
        // Held by the animation phase, which runs on game time; this step moves it instead.
        float speed = state.Speed;
        state.Speed = 0f;
        try
        {
            float progress = 0f;
            bool playing = true;
            while (playing)
            {
                progress += TimeUtils.RealTime;
                state.NormalizedTime = progress / state.Length;
                animation.Sample();
                if (progress >= state.Length)
                {
                    if (state.Clip.Loop)
                    {
                        progress = 0f;
                    }
                    else
                    {
                        playing = false;
                        animation.Stop(szClipName);
                    }
                }
                yield return null;
            }
        }
        finally
        {
            state.Speed = speed;
        }
        Utils.SafeInvoke(pOnComplete);
    }
}
