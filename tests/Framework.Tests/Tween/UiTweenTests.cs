/*
 * Checks the components that follow an nTweenBase on the same object and apply its progress to
 * colours, alpha, positions, sliders and child images. Build creates the tween and lets the test
 * add followers through a callback before the host starts. The tests then either call Play and
 * step frames, or call Stop with a factor to apply one fixed point of the tween without running
 * time.
 */
using System.Numerics;
using Engine;
using zTal.nTween;

namespace Framework.Tests.Tween;

[Collection(SceneCollection.Name)]
public class UiTweenTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private nTweenBase Build(Action<SceneObject> add)
    {
        nTweenBase tween = null!;
        _host.Build(() =>
        {
            var o = SceneObject.Create<UiRect>("Tween");
            tween = o.AddComponent<nTweenBase>();
            // Back Out runs past its end value before it settles, which the range test needs to
            // tell clamped targets from free ones.
            tween._tweenType = eTweenType.Back;
            tween._tweenInOut = eTweenInOut.Out;
            // The followers are added after the tween and before Start, so they find it on their
            // object and have their fields set when the scene starts.
            add(o);
        }).Start();
        return tween;
    }

    [Fact]
    public void Colours_and_alpha_stay_in_their_range_while_positions_overshoot()
    {
        nTweenUIColor color = null!;
        nTweenUICanvasGroup group = null!;
        nTweenRecttransform move = null!;
        var tween = Build(o =>
        {
            o.AddComponent<Image>();
            o.AddComponent<AlphaGroup>();
            color = o.AddComponent<nTweenUIColor>();
            color._startColor = Color.Black;
            group = o.AddComponent<nTweenUICanvasGroup>();
            move = o.AddComponent<nTweenRecttransform>();
            move._endPosition = new Vector3(100f, 0f, 0f);
        });
        var image = tween.Object.Get<Image>()!;
        var alpha = tween.Object.Get<AlphaGroup>()!;
        var rect = (UiRect)tween.Transform;
        float maxX = 0f;
        tween.Play();
        // The checks run after each step because the overshoot is brief and has gone by the end.
        for (int i = 0; i < 40; i++)
        {
            _host.Step();
            maxX = MathF.Max(maxX, rect.AnchoredPosition.X);
            Assert.InRange(image.Color.R, 0f, 1f);
            Assert.InRange(alpha.Alpha, 0f, 1f);
        }
        // The position must pass its end of 100, which proves that the curve overshot while colour
        // and alpha stayed within 0 to 1.
        Assert.True(maxX > 100f);
        Assert.Equal(Color.White, image.Color);
    }

    [Fact]
    public void Slider_tween_drives_its_configured_target_and_turns_not_a_number_into_zero()
    {
        Slider elsewhere = null!;
        nTweenSlider slider = null!;
        var tween = Build(o =>
        {
            elsewhere = SceneObject.Create<UiRect>("Bar").AddComponent<Slider>();
            slider = o.AddComponent<nTweenSlider>();
            // The slider sits on another object, so a changed value proves that the configured
            // target is used.
            slider._targetSlider = elsewhere;
            slider._endValue = 2f;
        });
        Assert.True(slider.Enabled);
        // Factor 0.5 towards the end value 2 gives 1.
        tween.Stop(0.5f);
        Assert.Equal(1f, elsewhere.Value, 4);

        tween._during = 0f;
        tween._tweenType = eTweenType.Quad;
        tween.Play();
        _host.Step();
        // The slider stood at 1 before, so 0 shows that a value was written and the bad one wasn't
        // just skipped.
        Assert.Equal(0f, elsewhere.Value);
    }

    [Fact]
    public void A_slider_tween_with_nothing_to_drive_switches_itself_off()
    {
        nTweenSlider slider = null!;
        nTweenSlider fill = null!;
        Build(o =>
        {
            // This object has neither a Slider nor an Image, so the follower has no target. The
            // second one has an Image beside it, which it takes as its target by itself.
            slider = o.AddComponent<nTweenSlider>();
            var other = SceneObject.Create<UiRect>("Fill");
            other.AddComponent<nTweenBase>();
            other.AddComponent<Image>();
            fill = other.AddComponent<nTweenSlider>();
        });
        Assert.False(slider.Enabled);
        Assert.True(fill.Enabled);
        Assert.Same(fill.Object.Get<Image>(), fill._targetImage);
    }

    [Fact]
    public void A_root_follower_colours_children_and_passes_on_only_through_children_with_two_or_more()
    {
        Image one = null!, oneChild = null!, two = null!, twoChildA = null!, twoChildB = null!;
        var tween = Build(o =>
        {
            o.AddComponent<Image>();
            var fade = o.AddComponent<nTweenGUI_FadeInOut>();
            // Start and end are the same red, so a reached image is red whatever the factor, and
            // one left out keeps its white.
            fade._startColor = Color.Red;
            fade._endColor = Color.Red;
            fade._RootFollower = true;
            Image Add(string name, Transform parent) => SceneObject.Create<UiRect>(name, parent).AddComponent<Image>();
            one = Add("One", o.Transform);
            oneChild = Add("OneChild", one.Transform);
            two = Add("Two", o.Transform);
            twoChildA = Add("TwoChildA", two.Transform);
            twoChildB = Add("TwoChildB", two.Transform);
        });
        tween.Stop(0.5f);
        Assert.Equal(Color.Red, one.Color);
        // One has a single child, so the colour stops at One itself, while Two has two children
        // and passes it on to both.
        Assert.Equal(Color.White, oneChild.Color);
        Assert.Equal(Color.Red, two.Color);
        Assert.Equal(Color.Red, twoChildA.Color);
        Assert.Equal(Color.Red, twoChildB.Color);
    }

    [Fact]
    public void A_button_plays_the_tween()
    {
        Button button = null!;
        var tween = Build(o =>
        {
            button = SceneObject.Create<UiRect>("Play").AddComponent<Button>();
            // The button is assigned during the build, so it is in place when the tween starts up.
            o.Get<nTweenBase>()!._onButtonClicked = button;
        });
        // An idle tween is disabled, and the click enables it, so Enabled serves here as the sign
        // that it plays.
        Assert.False(tween.Enabled);
        button.OnClick.Invoke();
        Assert.True(tween.Enabled);
    }
}
