/*
 * Builds the splash from a backdrop and a logo group, with one tween component driving both the
 * logo's fade and its growth so the two stay in step.
 */
using System.Numerics;
using Engine;
using zTal.nTween;

namespace Golem;

// The splash: the game's emblem and name fade in and out over a dark backdrop; the end of that tween is what
// hands over to the title loading.
public static partial class ScreenLayouts
{
    public const float SplashFadeSeconds = 1.1f;
    public const float SplashDelaySeconds = 0.3f;
    public static readonly Color SplashBackdrop = Color.FromHex("#161A2A");

    private static partial void Build_Seq_01_Splash(SceneObject screen)
    {
        Transform root = screen.Transform;
        // The backdrop sits beside the logo, not under it, so the logo's alpha and scale leave it
        // alone.
        UiKit.Fill(root, "Backdrop").AddComponent<Image>().Color = SplashBackdrop;

        var driver = screen.AddComponent<nTweenBase>();
        driver._startType = eStartType.WhenActivated;
        driver._repeatType = eRepeatType.PingPong_Once;
        driver._during = SplashFadeSeconds;
        driver._delayTime = SplashDelaySeconds;
        driver._tweenType = eTweenType.Sine;
        driver._tweenInOut = eTweenInOut.InOut;

        SceneObject logo = UiKit.Fill(root, "Logo");
        // Zero alpha keeps the logo unseen through the 0.3 s start delay.
        logo.AddComponent<AlphaGroup>().Alpha = 0f;
        var fade = logo.AddComponent<nTweenUICanvasGroup>();
        fade._tweenBase = driver;
        var grow = logo.AddComponent<nTweenScale>();
        grow._tweenBase = driver;
        // Starting at 0.92 draws the 280-unit emblem about 258 units wide before it grows to full
        // size.
        grow._startScale = new Vector3(0.92f, 0.92f, 1f);
        grow._endScale = Vector3.One;

        // Emblem and title are parented to the logo so that they share its fade and scale.
        ScreenKit.Picture(logo.Transform, "Emblem", GameIcons.Of(GameIconShape.Golem), new Vector2(0f, 170f), 280f, Palette.Gold);
        ScreenKit.GameTitle(logo.Transform, new Vector2(0f, -90f));
    }
}
