/*
 * Builds the update popup and passes both message objects to the screen's sequence component,
 * which must already be attached. Binding comes last, after the buttons exist and the message
 * fields are set.
 */
using System.Numerics;
using Engine;

namespace Golem;

// The update popup: one of its two messages, the store button and quit.
public static partial class ScreenLayouts
{
    private static partial void Build_Seq_70_01_Popup_Update(SceneObject screen)
    {
        Transform panel = ScreenKit.Popup(screen, new Vector2(600f, 520f), "label_update_title");
        ScreenKit.Picture(panel, "Icon", Icons.Of(IconShape.ArrowRight), new Vector2(0f, 110f), 110f, Palette.Clear);
        // Both messages fill the same rectangle, so they would print over each other if shown
        // together. Their references are kept for the sequence below.
        Text notVersion = ScreenKit.Body(panel, "NotVersion", "label_update_notversion", new Vector2(0f, -5f), new Vector2(540f, 90f));
        Text notNetwork = ScreenKit.Body(panel, "NotNetwork", "label_update_notnetwork", new Vector2(0f, -5f), new Vector2(540f, 90f));
        ScreenKit.Button(panel, nameof(GameButton.e.button_Update_Close), "label_update_close", new Vector2(-135f, -160f),
            new Vector2(250f, 100f), Palette.Grey, null, 36);
        ScreenKit.Button(panel, nameof(GameButton.e.button_Update_Okbase), "label_update_okbase", new Vector2(135f, -160f),
            new Vector2(250f, 100f), Palette.Go, null, 36);

        var update = screen.Get<Sequence_70_01_Popup_Update>()!;
        // The fields take the scene objects, not the Text components.
        update._01_notVersion = notVersion.Object;
        update._02_notNetwork = notNetwork.Object;
        WidgetBinder.Bind(screen);
    }
}
