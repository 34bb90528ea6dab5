/*
 * Stacks the notice popup's icon, message and close button on the panel from ScreenKit.Popup, then
 * binds them. The message is a fixed label key, so its wording comes from the text behind that
 * key.
 */
using System.Numerics;
using Engine;

namespace Golem;

// The notice popup: a letter, the message and a close button.
public static partial class ScreenLayouts
{
    private static partial void Build_Seq_70_05_Popup_Notice(SceneObject screen)
    {
        Transform panel = ScreenKit.Popup(screen, new Vector2(600f, 560f), "label_notice_title");
        ScreenKit.Picture(panel, "Icon", GameIcons.Of(GameIconShape.Letter), new Vector2(0f, 130f), 120f, Palette.Ink);
        ScreenKit.Body(panel, "Body", "label_notice_body", new Vector2(0f, -10f), new Vector2(540f, 130f), 30);
        ScreenKit.Button(panel, nameof(GameButton.e.button_Notice_Close), "label_notice_close", new Vector2(0f, -180f),
            new Vector2(300f, 100f), Palette.Blue, null, 32);
        WidgetBinder.Bind(screen);
    }
}
