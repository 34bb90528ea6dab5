/*
 * Presses on interface elements over a running stage and watches, frame by frame, that the golem
 * never reacts. Each case opens its own StageScene, starts play, opens a popup if one is named,
 * and sends a pointer down and up at the element's place on screen. The last test is the
 * counterpart: a press where the interface has nothing does reach the golem, so the quiet results
 * are not due to presses that go nowhere.
 */
using System.Numerics;
using Engine;
using Game.Tests.Flow;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Combat;

// A press that lands on a button of the interface, over the field of a stage in play, belongs to the interface:
// the golem takes no touch from it, before or after its release.
[Collection(GameStaticsCollection.Name)]
public class InterfacePressTests
{
    /// <summary>
    /// Each row names the popup to open, whether to press beside the element, and the element to
    /// find. None stands for the plain stage with no popup.
    /// </summary>
    public static TheoryData<cSequence.e, bool, string> StageButtons => new()
    {
        { cSequence.e.None, false, nameof(GameButton.e.button_Ingame_Option) },
        { cSequence.e.Seq_70_04_Option, false, nameof(GameButton.e.button_Option_Close) },
        { cSequence.e.Seq_70_04_Option, false, nameof(GameButton.e.button_Option_Exit) },
        { cSequence.e.Seq_70_04_Option, false, nameof(GameButton.e.button_Option_Feedback) },
        { cSequence.e.Seq_70_04_Option, false, nameof(GameButton.e.button_Option_Rateus) },
        { cSequence.e.Seq_70_04_Option, false, nameof(GameButton.e.button_Option_Termofservice) },
        { cSequence.e.Seq_70_04_Option, false, nameof(GameButton.e.button_Option_Privacypolicy) },
        { cSequence.e.Seq_70_04_Option, false, nameof(GameButton.e.button_Option_Developer) },
        { cSequence.e.Seq_70_04_Option, false, nameof(GameToggle.e.toggle_option_sound) },
        { cSequence.e.Seq_70_04_Option_Dev, false, nameof(GameButton.e.button_Dev_Back) },
        { cSequence.e.Seq_70_04_Option_Dev, false, nameof(GameButton.e.button_Dev_Close) },
        { cSequence.e.Seq_70_01_Popup_Exitgame, false, nameof(GameButton.e.button_Exitgame_Backtogame) },
        { cSequence.e.Seq_70_01_Popup_Exitgame, false, nameof(GameButton.e.button_Exitgame_Giveup) },
        { cSequence.e.Seq_70_06_Pause, false, nameof(GameButton.e.button_Pause_Play) },
        { cSequence.e.Seq_70_06_Pause, false, nameof(GameButton.e.button_Pause_Resume) },
        // A press on the popup's panel, away from its buttons, is the interface's too.
        { cSequence.e.Seq_70_06_Pause, true, nameof(GameButton.e.button_Pause_Resume) },
    };

    [Theory]
    [MemberData(nameof(StageButtons))]
    public void A_press_and_release_on_a_stage_button_strikes_nothing(cSequence.e popup, bool besideIt, string element)
    {
        using var scene = new StageScene();
        scene.Play();
        if (popup != cSequence.e.None) scene.Mgr.Sequence_Current_Popup(popup, false, 0, "");
        scene.Host.Step();
        SceneObject target = scene.Host.Ui.Find(element)!;
        // The press goes to the middle of the element, or 120 units away from it along Y for the
        // panel case.
        Vector2 at = ((UiRect)target.Transform).Rect.Center + (besideIt ? new Vector2(0f, 120f) : Vector2.Zero);
        // Makes sure that something of the interface lies under the point; otherwise the case
        // would prove nothing.
        Assert.NotNull(UiSystem.Current.HitTest(at));
        bool touched = false;

        scene.Host.PointerDown(at.X, at.Y);
        for (int i = 0; i < 10; i++) Frame();
        scene.Host.PointerUp(at.X, at.Y);
        Frame();
        // A button or popup may have changed the time scale. With it back at 1, a touch that was
        // merely held up gets a further second to show itself.
        Time.Scale = 1f;
        for (double end = scene.Host.Context.Time.Now + 1.0; scene.Host.Context.Time.Now < end;) Frame();

        Assert.False(touched, "the golem took the touch");
        Assert.Equal(0f, scene.Mgr._FeverMode);

        void Frame()
        {
            scene.Host.Step();
            // The flags are gathered over all frames, so a touch or combo that starts and ends
            // between the final checks is still caught.
            touched |= scene.Mgr._IsTouchOn || scene.Mgr.IsAniPlay;
        }
    }

    [Fact]
    public void A_press_on_the_field_beside_the_buttons_is_the_golems()
    {
        using var scene = new StageScene();
        scene.Play();
        Vector2 field = scene.ScreenOf(scene.Golem.Transform.Position);
        // The point must be clear of the interface, or the press would not be the golem's to take.
        Assert.Null(UiSystem.Current.HitTest(field));

        scene.Press(field);

        Assert.True(scene.Mgr._IsTouchOn);
    }
}
