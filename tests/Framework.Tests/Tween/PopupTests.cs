/*
 * Follows a popup through opening, open, closing and closed, including what happens when it is
 * hidden or closed at awkward moments. Build sets up a canvas, a popup and its root, and leaves
 * the popup inactive; activating it in a test starts the opening. CountingPopup records its hooks
 * in Calls, so the tests can compare their order as well as the state, the root's transform and
 * the destruction of the object.
 */
using System.Numerics;
using Engine;
using zTal.nTween;

namespace Framework.Tests.Tween;

/// <summary>A popup that counts its hooks.</summary>
public sealed class CountingPopup : nTweenGUI_Base
{
    public readonly List<string> Calls = new();

    protected override void OnOpen() => Calls.Add("open");

    protected override void OnClose() => Calls.Add("close");

    protected override void OnOpenComplete() => Calls.Add("opened");
}

[Collection(SceneCollection.Name)]
public class PopupTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private CountingPopup _popup = null!;
    private UiRect _root = null!;

    public void Dispose() => _host.Dispose();

    private void Build(eShowEffect show = eShowEffect.eScaled, eShowEffect hide = eShowEffect.eScaled,
        Vector2 rootAt = default, float showDelay = 0f)
    {
        _host.Build(() =>
        {
            var canvas = SceneObject.Create<UiRect>("Canvas");
            canvas.AddComponent<Canvas>();
            var popupObject = SceneObject.Create<UiRect>("Popup", canvas.Transform);
            // The object must be inactive before the popup is added, so that the root, effects and
            // tween are set by the time the first activation opens it.
            popupObject.SetActive(false);
            var rootObject = SceneObject.Create<UiRect>("Root", popupObject.Transform);
            _root = (UiRect)rootObject.Transform;
            _root.AnchoredPosition = rootAt;
            // A resting scale other than 1 shows whether the opening returns to the root's own
            // scale or just to 1.
            _root.LocalScale = new Vector3(2f, 2f, 1f);
            _popup = popupObject.AddComponent<CountingPopup>();
            _popup._root = _root;
            _popup._showEffect = show;
            _popup._hideEffect = hide;
            _popup._showTween = new NTweenData(eTweenType.Linear, eTweenInOut.Out, 0.5f, showDelay);
        }).Start();
    }

    [Fact]
    public void Opening_grows_the_root_in_real_time_while_the_game_is_paused()
    {
        Build();
        Engine.Time.Scale = 0f;
        _popup.Object.SetActive(true);
        Assert.Equal(ePopupState.eOpening, _popup.PopupState);
        Assert.Equal(new[] { "open" }, _popup.Calls);

        _host.RunSeconds(0.25f);
        // Halfway through the 0.5 second linear opening the scale should be near half of 2, so 1
        // with some slack for frame steps.
        Assert.InRange(_root.LocalScale.X, 0.8f, 1.2f);
        _host.RunSeconds(0.3f);
        Assert.Equal(ePopupState.eOpen, _popup.PopupState);
        Assert.Equal(new Vector3(2f, 2f, 1f), _root.LocalScale);
        Assert.Equal(new[] { "open", "opened" }, _popup.Calls);
    }

    [Fact]
    public void Without_effects_opening_and_closing_happen_at_once()
    {
        Build(eShowEffect.eNone, eShowEffect.eNone);
        _popup.Object.SetActive(true);
        Assert.Equal(ePopupState.eOpen, _popup.PopupState);
        // Without an effect the opening completes inside the activation itself, so the completion
        // hook comes before OnOpen, the reverse of the animated order.
        Assert.Equal(new[] { "opened", "open" }, _popup.Calls);

        _popup.ClosePopup();
        Assert.Equal(ePopupState.eClosed, _popup.PopupState);
        _host.Step();
        Assert.True(_popup.Object.IsDestroyed);
    }

    [Fact]
    public void A_popup_still_opening_cannot_be_closed_and_the_close_callback_runs_once_before_OnClose()
    {
        Build();
        _popup.Object.SetActive(true);
        // A close request during the opening is dropped and not queued: the state stays eOpening
        // and the popup later reaches open.
        _popup.ClosePopup();
        Assert.Equal(ePopupState.eOpening, _popup.PopupState);

        _host.RunSeconds(0.6f);
        int callbacks = 0;
        _popup.onCloseCallback = () =>
        {
            callbacks++;
            _popup.Calls.Add("callback");
        };
        _popup.ClosePopup();
        // The second call finds the popup already closing and must not run the callback or the
        // hook again.
        _popup.ClosePopup();
        Assert.Equal(ePopupState.eClosing, _popup.PopupState);
        Assert.Equal(new[] { "open", "opened", "callback", "close" }, _popup.Calls);

        _host.RunSeconds(0.3f);
        // The object outlives the request until the hide effect is done: it still exists after 0.3
        // seconds and is gone after 0.6.
        Assert.False(_popup.Object.IsDestroyed);
        _host.RunSeconds(0.3f);
        Assert.True(_popup.Object.IsDestroyed);
        Assert.Equal(1, callbacks);
        Assert.Equal(Vector3.Zero, _root.LocalScale);
    }

    [Fact]
    public void Hiding_a_popup_mid_opening_finishes_the_opening_and_showing_it_again_replays_nothing()
    {
        Build();
        _popup.Object.SetActive(true);
        _host.RunSeconds(0.2f);
        // Deactivation can't leave the popup half open: it jumps to the full scale and fires the
        // completion hook at once.
        _popup.Object.SetActive(false);

        Assert.Equal(ePopupState.eOpen, _popup.PopupState);
        Assert.Equal(new Vector3(2f, 2f, 1f), _root.LocalScale);
        Assert.Equal(new[] { "open", "opened" }, _popup.Calls);

        _popup.Object.SetActive(true);
        _host.RunSeconds(0.6f);
        Assert.Equal(new[] { "open", "opened" }, _popup.Calls);
        Assert.Equal(new Vector3(2f, 2f, 1f), _root.LocalScale);

        // Closing still works after the hide and show, which proves that the popup wasn't left
        // stuck in the opening state.
        _popup.ClosePopup();
        Assert.Equal(ePopupState.eClosing, _popup.PopupState);
    }

    [Fact]
    public void Hiding_a_closing_popup_closes_it_at_once()
    {
        Build();
        _popup.Object.SetActive(true);
        _host.RunSeconds(0.6f);
        _popup.ClosePopup();
        // The hide effect can't play on an inactive object, so the popup goes straight to closed,
        // and the object is gone after the next step.
        _popup.Object.SetActive(false);
        Assert.Equal(ePopupState.eClosed, _popup.PopupState);
        _host.Step();
        Assert.True(_popup.Object.IsDestroyed);
    }

    [Fact]
    public void A_hidden_open_popup_closes_at_once_without_its_close_callback()
    {
        // The hide effect keeps its default of eScaled, so the immediate close below comes from
        // the popup being hidden and not from a missing effect.
        Build(eShowEffect.eNone);
        _popup.Object.SetActive(true);
        _popup.Object.SetActive(false);
        Assert.Equal(ePopupState.eOpen, _popup.PopupState);
        bool called = false;
        _popup.onCloseCallback = () => called = true;

        _popup.ClosePopup();
        Assert.Equal(ePopupState.eClosed, _popup.PopupState);
        // This path skips both the callback and OnClose, so cleanup placed in either doesn't run
        // for a popup closed while hidden.
        Assert.False(called);
        Assert.DoesNotContain("close", _popup.Calls);
        _host.Step();
        Assert.True(_popup.Object.IsDestroyed);
    }

    /// <summary>
    /// Each row moves one axis and leaves the other at its resting value, 20 for x or 30 for y.
    /// </summary>
    [Theory]
    [InlineData(eShowEffect.eSlideRight, -740f, 30f)]
    [InlineData(eShowEffect.eSlideLeft, 740f, 30f)]
    [InlineData(eShowEffect.eSlideUp, 20f, -1310f)]
    [InlineData(eShowEffect.eSlideDown, 20f, 1310f)]
    public void Slides_start_a_screen_away_from_the_default_position(eShowEffect effect, float x, float y)
    {
        Build(effect, effect, new Vector2(20f, 30f), showDelay: 0.1f);
        _popup.Object.SetActive(true);
        // The start position applies from the activation on, before the 0.1 second delay has
        // passed, so the root doesn't show at rest first. The 0.7 seconds below cover the delay
        // plus the 0.5 second slide.
        Assert.Equal(new Vector2(x, y), _root.AnchoredPosition);
        _host.RunSeconds(0.7f);
        Assert.Equal(new Vector2(20f, 30f), _root.AnchoredPosition);
    }
}
