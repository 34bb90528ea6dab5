/*
 * Builds the pause popup's widgets under the given screen object, hands the two message bodies to
 * its Sequence_70_06_Pause component, and binds the widgets last, once they all exist.
 */
using System.Numerics;
using Engine;

namespace Golem;

// The pause popup: a big play button, one of two messages and the resume button.
public static partial class ScreenLayouts
{
    private static partial void Build_Seq_70_06_Pause(SceneObject screen)
    {
        Transform panel = ScreenKit.Popup(screen, new Vector2(600f, 640f), "label_pause_title");
        ScreenKit.Button(panel, nameof(GameButton.e.button_Pause_Play), null, new Vector2(0f, 140f), new Vector2(170f, 170f),
            Palette.Go, Icons.Of(IconShape.Play));
        // Both messages share one position and size, so they overlap if both are visible.
        Text body01 = ScreenKit.Body(panel, "Body01", "label_pause_body_01", new Vector2(0f, -45f), new Vector2(540f, 110f));
        Text body02 = ScreenKit.Body(panel, "Body02", "label_pause_body_02", new Vector2(0f, -45f), new Vector2(540f, 110f));
        ScreenKit.Button(panel, nameof(GameButton.e.button_Pause_Resume), "label_pause_resume", new Vector2(0f, -215f),
            new Vector2(360f, 110f), Palette.Blue, null, 40);

        // The component must already be on the screen object: a missing one fails here with a null
        // reference.
        screen.Get<Sequence_70_06_Pause>()!.SetBodies(body01.Transform, body02.Transform);
        WidgetBinder.Bind(screen);
    }
}
