/*
 * Checks which interface element a pointer press, release or click reaches on a 720 by 1280
 * screen. A typical case builds a tree with UiKit inside host.Build, calls Start, then drives the
 * pointer by hand or through host.Ui.Click, which finds an element by name and reports whether it
 * got the click. Pointer calls made by hand are seen by the interface in the next host.Step, so
 * assertions follow a step. Buttons made with the shared clicks list append their own name to it,
 * so comparing the whole list also shows that no other button fired.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.UI;

public class HitTestTests
{
    /// <summary>
    /// Walks one button through a release elsewhere, a press elsewhere, a return before release and
    /// a tap within one frame. The clicks list is never cleared, so later expectations include the
    /// earlier clicks.
    /// </summary>
    [Fact]
    public void AClickNeedsTheReleaseOverTheElementThatTookThePress()
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        Button a = null!;
        host.Build(() =>
        {
            var canvas = UiKit.Canvas();
            a = UiKit.Button("a", canvas, 0, 0, 100, 100, clicks);
            UiKit.Button("b", canvas, 200, 0, 100, 100, clicks);
        }).Start();

        host.PointerDown(50, 50);
        host.Step();
        Assert.True(a.Pressed);
        // Button a spans x 0 to 100 and b spans 200 to 300, so x 250 lies over b. Pressed drops
        // while the pointer is off a, although the press still belongs to a.
        host.PointerMove(250, 50);
        host.Step();
        Assert.False(a.Pressed);
        host.PointerUp(250, 50);
        host.Step();
        Assert.Empty(clicks);

        // x 400 is past the right edge of b, so this press belongs to no button and the release
        // over a must not click it.
        host.PointerDown(400, 50);
        host.Step();
        host.PointerUp(50, 50);
        host.Step();
        Assert.Empty(clicks);

        // Leaving and coming back before the release still clicks.
        host.PointerDown(50, 50);
        host.Step();
        host.PointerMove(250, 50);
        host.Step();
        host.PointerUp(60, 60);
        host.Step();
        Assert.Equal(new[] { "a" }, clicks);

        // Press and release between two frames.
        host.PointerDown(50, 50);
        host.PointerUp(50, 50);
        host.Step();
        Assert.Equal(new[] { "a", "a" }, clicks);
    }

    /// <summary>
    /// PressTaken follows the element under the pointer when the press began, not the one under it
    /// now. One value is recorded per frame, so the position in the expected list is the frame
    /// number.
    /// </summary>
    [Fact]
    public void APressOnABlockingElementIsTakenUntilTheFrameAfterItsRelease()
    {
        using var host = new HeadlessHost();
        host.Build(() => UiKit.Button("a", UiKit.Canvas(), 0, 0, 100, 100, new List<string>())).Start();
        var ui = UiSystem.Current;
        var taken = new List<bool>();
        void Frame()
        {
            host.Step();
            taken.Add(ui.PressTaken);
        }

        host.PointerDown(50, 50);
        Frame();
        host.PointerMove(400, 400);
        Frame();
        // The frame that sees the release still reports the press as taken, so code reading the
        // flag in that frame does not mistake the release for one on the world behind the
        // interface.
        host.PointerUp(400, 400);
        Frame();
        Frame();
        // This press starts on empty screen, so it stays untaken for its whole life, even after
        // the pointer moves over the button.
        host.PointerDown(400, 400);
        Frame();
        host.PointerMove(50, 50);
        Frame();
        host.PointerUp(50, 50);
        Frame();
        // Down and up arrive before a single step. The press must still show as taken for that one
        // frame, then clear in the next.
        host.PointerDown(50, 50);
        host.PointerUp(50, 50);
        Frame();
        Frame();

        Assert.Equal(new[] { true, true, true, false, false, false, false, true, false }, taken);
    }

    [Fact]
    public void APopupsFullScreenBackgroundBlocksTheScreenBelow()
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        SceneObject popup = null!;
        host.Build(() =>
        {
            var canvas = UiKit.Canvas();
            var screen = UiKit.FullScreen("screen_Lobby", canvas);
            UiKit.Button("button_Lobby_Start", screen, 300, 600, 120, 80, clicks);
            var popupRect = UiKit.FullScreen("popup_Options", canvas);
            popup = popupRect.Object;
            // A fully transparent image still blocks the pointer: blocking depends on the graphic
            // being there, not on its colour.
            popup.AddComponent<Image>().Color = Color.Clear;
            UiKit.Button("button_Options_Close", popupRect, 600, 1200, 80, 60, clicks);
            popup.SetActive(false);
        }).Start();

        // The popup is still inactive here, so the lobby button gets its click. This is the first
        // entry in the final list.
        Assert.True(host.Ui.Click("button_Lobby_Start"));
        popup.SetActive(true);
        // This is the centre of the lobby button: 300 + 120 / 2 = 360 and 600 + 80 / 2 = 640.
        host.PointerMove(360, 640);
        host.Step();

        Assert.True(UiSystem.PointerOverUi);
        // Being shown and being clickable differ: the covered button still counts as shown, yet
        // the popup's background takes the click.
        Assert.True(host.Ui.IsShown("button_Lobby_Start"));
        Assert.False(host.Ui.Click("button_Lobby_Start"));
        Assert.True(host.Ui.Click("button_Options_Close"));
        Assert.Equal(new[] { "button_Lobby_Start", "button_Options_Close" }, clicks);
    }

    /// <summary>
    /// Ways to lay something over the back button. The first three block the click, the other four
    /// let it through.
    /// </summary>
    public enum Cover
    {
        PlainImage,
        NonInteractableButton,
        ButtonInNonInteractableGroup,
        Hidden,
        DisabledGraphic,
        GroupNotBlocking,
        Label,
    }

    [Theory]
    [InlineData(Cover.PlainImage, false)]
    [InlineData(Cover.NonInteractableButton, false)]
    [InlineData(Cover.ButtonInNonInteractableGroup, false)]
    [InlineData(Cover.Hidden, true)]
    [InlineData(Cover.DisabledGraphic, true)]
    [InlineData(Cover.GroupNotBlocking, true)]
    [InlineData(Cover.Label, true)]
    public void WhatCoversAButtonDecidesWhetherItGetsTheClick(Cover cover, bool backClicked)
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        host.Build(() =>
        {
            var canvas = UiKit.Canvas();
            UiKit.Button("back", canvas, 100, 100, 200, 200, clicks);
            // The back button spans 100 to 300 on both axes, so its centre is (200, 200). The
            // front rectangle spans 150 to 250 and therefore covers that centre.
            var front = UiKit.Rect("front", canvas, 150, 150, 100, 100).Object;
            switch (cover)
            {
                case Cover.PlainImage:
                    front.AddComponent<Image>();
                    break;
                case Cover.NonInteractableButton:
                    front.AddComponent<Image>();
                    front.AddComponent<Button>().Interactable = false;
                    break;
                // The group only switches off interaction, so the button inside it still blocks
                // the pointer without being clicked itself.
                case Cover.ButtonInNonInteractableGroup:
                    front.AddComponent<AlphaGroup>().Interactable = false;
                    UiKit.Button("front_button", front.Transform, 0, 0, 100, 100, clicks);
                    break;
                case Cover.Hidden:
                    front.AddComponent<Image>();
                    front.SetActive(false);
                    break;
                case Cover.DisabledGraphic:
                    front.AddComponent<Image>().Enabled = false;
                    break;
                // With BlocksPointer off, the button inside the group is passed over as well: the
                // click goes to the back button and front_button adds nothing to the list.
                case Cover.GroupNotBlocking:
                    front.AddComponent<AlphaGroup>().BlocksPointer = false;
                    UiKit.Button("front_button", front.Transform, 0, 0, 100, 100, clicks);
                    break;
                case Cover.Label:
                    front.AddComponent<Text>().Value = "label";
                    break;
            }
        }).Start();

        Assert.Equal(backClicked, host.Ui.Click("back"));

        // Comparing the whole list also catches a click that wrongly reached front_button, which
        // shares the list.
        Assert.Equal(backClicked ? new[] { "back" } : [], clicks);
    }

    [Fact]
    public void AButtonsLabelTextAndStateAreReadByName()
    {
        using var host = new HeadlessHost();
        Button button = null!;
        host.Build(() =>
        {
            var canvas = UiKit.Canvas();
            button = UiKit.Button("button_Store_Buy", canvas, 0, 0, 200, 80);
            // The text sits on a child object, so TextOf has to look below the named button to
            // find it.
            UiKit.FullScreen("label", button.Transform).Object.AddComponent<Text>().Value = "Buy";
            var hidden = UiKit.Button("button_Hidden", canvas, 0, 0, 10, 10);
            hidden.Object.SetActive(false);
        }).Start();

        Assert.Equal("Buy", host.Ui.TextOf("button_Store_Buy"));
        Assert.True(host.Ui.IsInteractable("button_Store_Buy"));
        Assert.False(host.Ui.IsShown("button_Hidden"));
        // A hidden element is found only on request, while Click reports false for a hidden or
        // unknown name instead of throwing.
        Assert.NotNull(host.Ui.Find("button_Hidden", includeHidden: true));
        Assert.False(host.Ui.Click("button_Hidden"));
        Assert.False(host.Ui.Click("no_such_button"));

        button.Interactable = false;
        Assert.False(host.Ui.IsInteractable("button_Store_Buy"));
        Assert.False(host.Ui.Click("button_Store_Buy"));
    }

    [Fact]
    public void AWidgetClickedWithoutThePointerIsClickedOnlyWhileInteractable()
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        Button button = null!;
        // The cover lies over the button: a click that no pointer makes goes by no hit test.
        host.Build(() =>
        {
            var canvas = UiKit.Canvas();
            button = UiKit.Button("button_Back", canvas, 0, 0, 100, 100, clicks);
            UiKit.Panel("cover", canvas, 0, 0, 720, 1280);
        }).Start();

        // This call takes the widget itself and skips the pointer, so the cover does not matter.
        // Interactable and the active state are still checked.
        Assert.True(UiSystem.Current.Click(button));
        button.Interactable = false;
        Assert.False(UiSystem.Current.Click(button));
        button.Interactable = true;
        // Interactable is turned back on first, so that only the inactive object can explain the
        // refusal.
        button.Object.SetActive(false);
        Assert.False(UiSystem.Current.Click(button));

        Assert.Equal(new[] { "button_Back" }, clicks);
    }

    /// <summary>
    /// Removing a listener during delivery must neither skip the next listener nor break the loop.
    /// The first click gives once and always, the second only always.
    /// </summary>
    [Fact]
    public void AListenerMayRemoveItselfWhileTheClickIsDelivered()
    {
        using var host = new HeadlessHost();
        var calls = new List<string>();
        Button button = null!;
        host.Build(() => button = UiKit.Button("once", UiKit.Canvas(), 0, 0, 100, 100)).Start();
        Action? once = null;
        once = () =>
        {
            calls.Add("once");
            button.OnClick.RemoveListener(once!);
        };
        button.OnClick.AddListener(once);
        button.OnClick.AddListener(() => calls.Add("always"));

        host.Ui.Click("once");
        host.Ui.Click("once");

        Assert.Equal(new[] { "once", "always", "always" }, calls);
    }

    [Fact]
    public void ALaterCanvasLiesOverAnEarlierOne()
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        host.Build(() =>
        {
            UiKit.Button("under", UiKit.Canvas("first"), 0, 0, 100, 100, clicks);
            UiKit.Button("over", UiKit.Canvas("second"), 0, 0, 100, 100, clicks);
        }).Start();

        // Both buttons fill the same square. Click aims at the centre of under, the button on the
        // second canvas takes it, and the result is false because the named element was not the
        // one clicked.
        Assert.False(host.Ui.Click("under"));

        Assert.Equal(new[] { "over" }, clicks);
        Assert.Equal(new Vector2(50, 50), host.Ui.Find("under")!.Get<Image>()!.Rect.Center);
    }
}
