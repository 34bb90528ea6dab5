/*
 * Checks that gauges and alpha groups keep the raw value they were given and limit it to 0 to 1
 * only where it takes effect.
 */
using Engine;

namespace Engine.Tests.UI;

public class ValueTests
{
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1.7f, 1f)]
    [InlineData(-2f, 0f)]
    public void AGaugeKeepsItsValueAndTheBarShowsItClampedToItsRange(float value, float shown)
    {
        using var host = new HeadlessHost();
        var slider = SceneObject.Create("slider_Ingame_Stagebase").AddComponent<Slider>();
        var image = slider.Object.AddComponent<Image>();

        slider.Value = value;
        image.FillAmount = value;

        Assert.Equal(value, slider.Value);
        // For 1.7 the slider still returns 1.7 as its value, while its normalized value and the
        // image's fill stop at 1.
        Assert.Equal(shown, slider.NormalizedValue);
        Assert.Equal(shown, image.FillAmount);
    }

    [Fact]
    public void AlphaMultipliesDownTheTree()
    {
        using var host = new HeadlessHost();
        var canvas = UiKit.Canvas();
        var popup = UiKit.FullScreen("popup", canvas);
        popup.Object.AddComponent<AlphaGroup>().Alpha = 0.5f;
        var panel = UiKit.FullScreen("panel", popup);
        var group = panel.Object.AddComponent<AlphaGroup>();
        group.Alpha = 1.5f;
        var image = panel.Object.AddComponent<Image>();
        image.Color = Color.White.WithAlpha(0.8f);

        // The group's 1.5 counts as 1, so the result is 0.8 * 1 * 0.5 = 0.4. At 0.5 it becomes
        // 0.2, and disabling the group takes its factor out again.
        Assert.Equal(0.4f, image.EffectiveAlpha, 5);
        Assert.Equal(1.5f, group.Alpha);

        group.Alpha = 0.5f;
        Assert.Equal(0.2f, image.EffectiveAlpha, 5);
        group.Enabled = false;
        Assert.Equal(0.4f, image.EffectiveAlpha, 5);
    }
}
