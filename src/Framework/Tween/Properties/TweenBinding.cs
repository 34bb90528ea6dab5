using Engine;

namespace zTal.nTween;

/// <summary>How every property tween joins its driver when it is created.</summary>
internal static class TweenBinding
{
    /// <summary>Takes the driver on the tween's own object when none is set, then hooks the update in, or switches
    /// the tween off when the driver or its target is missing.</summary>
    public static void Bind(Behaviour tween, ref nTweenBase? driver, bool targetReady, Action<float> update)
    {
        if (!driver.IsAlive()) driver = tween.Object.Get<nTweenBase>();
        if (!driver.IsAlive() || !targetReady)
        {
            tween.Enabled = false;
            return;
        }
        driver!.OnUpdateCallback += update;
    }
}
