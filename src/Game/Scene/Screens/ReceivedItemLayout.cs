/*
 * Fills the received-item screen inside the shared popup frame, with a fixed star picture whatever
 * the item is.
 */
using System.Numerics;
using Engine;

namespace Golem;

// The received-item screen: the item's name and an OK button.
public static partial class ScreenLayouts
{
    private static partial void Build_Seq_03_04_ReceivedItem(SceneObject screen)
    {
        Transform panel = ScreenKit.Popup(screen, new Vector2(600f, 520f), "label_receiveditem_title");
        ScreenKit.Picture(panel, "Icon", Icons.Of(IconShape.Star), new Vector2(0f, 100f), 120f, Palette.Gold);
        // The label starts empty and is named after its GameValue member, so renaming that member
        // renames the widget too.
        UiKit.Label(panel, nameof(GameValue.e.value_Receiveditem_Itemname), "", new Vector2(0f, -20f), new Vector2(540f, 70f), 40);
        ScreenKit.Button(panel, nameof(GameButton.e.button_Receiveditem_Okbase), "label_receiveditem_okbase", new Vector2(0f, -160f),
            new Vector2(280f, 100f), Palette.Go, null, 40);
        WidgetBinder.Bind(screen);
    }
}
