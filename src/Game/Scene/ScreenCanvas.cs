/*
 * Builds the interface tree in one pass. Build makes the root and calls Screen once per id; each
 * call creates a child, stretches it over its parent, adds the screen's component, lets
 * ScreenLayouts put the widgets in, and hides the result. The component has to be there before the
 * layout runs, because several layouts fetch it from the object and store references in its
 * fields.
 */
using Engine;

namespace Golem;

/// <summary>The interface canvas: one full-screen child per screen and popup, in the order of the screen ids, all hidden.</summary>
public static class ScreenCanvas
{
    public static SceneObject Build()
    {
        var canvas = SceneObject.Create<UiRect>("Canvas");
        canvas.AddComponent<Canvas>();
        // The component type and the id are paired by hand, and the compiler does not check that
        // they belong together. With the wrong type, a layout that looks up its own component
        // would find none and fail while storing into it.
        Screen<Sequence_01_Splash>(canvas, cSequence.e.Seq_01_Splash);
        Screen<Sequence_02_00_Title_Loading>(canvas, cSequence.e.Seq_02_00_Title_Loading);
        Screen<Sequence_03_00_Title>(canvas, cSequence.e.Seq_03_00_Title);
        Screen<Sequence_03_02_Golem_Activation>(canvas, cSequence.e.Seq_03_02_Golem_Activation);
        Screen<Sequence_03_03_Store>(canvas, cSequence.e.Seq_03_03_Store);
        Screen<Sequence_03_04_ReceivedItem>(canvas, cSequence.e.Seq_03_04_ReceivedItem);
        Screen<Sequence_04_00_Ingame>(canvas, cSequence.e.Seq_04_00_Ingame);
        // The result types leave out the "_00_" that their ids carry. The object is named from the
        // id, so this difference does not reach the scene.
        Screen<Sequence_05_Result_Clear>(canvas, cSequence.e.Seq_05_00_Result_Clear);
        Screen<Sequence_05_Result_Fail>(canvas, cSequence.e.Seq_05_00_Result_Fail);
        Screen<Sequence_05_Result_Golemunlock>(canvas, cSequence.e.Seq_05_00_Result_Golemunlock);
        Screen<Sequence_70_01_Popup_Update>(canvas, cSequence.e.Seq_70_01_Popup_Update);
        Screen<Sequence_70_01_Popup_Exitgame>(canvas, cSequence.e.Seq_70_01_Popup_Exitgame);
        Screen<Sequence_70_02_Popup_RateUS>(canvas, cSequence.e.Seq_70_02_Popup_RateUS);
        Screen<Sequence_70_02_Popup_GDPR>(canvas, cSequence.e.Seq_70_02_Popup_GDPR);
        Screen<Sequence_70_03_Timebonus>(canvas, cSequence.e.Seq_70_03_Timebonus);
        Screen<Sequence_70_04_Option>(canvas, cSequence.e.Seq_70_04_Option);
        Screen<Sequence_70_04_Option_Dev>(canvas, cSequence.e.Seq_70_04_Option_Dev);
        Screen<Sequence_70_05_Popup_Notice>(canvas, cSequence.e.Seq_70_05_Popup_Notice);
        Screen<Sequence_70_06_Pause>(canvas, cSequence.e.Seq_70_06_Pause);
        Screen<Sequence_70_07_Popup_Game_Loading>(canvas, cSequence.e.Seq_70_07_Popup_Game_Loading);
        return canvas;
    }

    /// <summary>A screen object named after its id, so registration's name check passes.</summary>
    private static T Screen<T>(SceneObject canvas, cSequence.e id) where T : Sequence_Base, new()
    {
        var obj = SceneObject.Create<UiRect>(id.ToString(), canvas.Transform);
        ((UiRect)obj.Transform).FillParent();
        var screen = obj.AddComponent<T>();
        ScreenLayouts.Build(id, obj);
        // Hiding is the last step, after the component is added and the layout has bound its
        // widgets.
        obj.SetActive(false);
        return screen;
    }
}
