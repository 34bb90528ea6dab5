/*
 * Fills the rating popup inside the shared popup frame and gives the bound widget list to its
 * Sequence_70_02_Popup_RateUS component, which must already be on the screen object.
 */
using System.Numerics;
using Engine;

namespace Golem;

// The rating popup: five stars, the request, the "don't ask again" switch and the later and rate buttons.
public static partial class ScreenLayouts
{
    private static partial void Build_Seq_70_02_Popup_RateUS(SceneObject screen)
    {
        Transform panel = ScreenKit.Popup(screen, new Vector2(620f, 640f), "label_rateus_title");
        // Subtracting 2 centres the row: x runs -200, -100, 0, 100, 200 for Star1 to Star5.
        // ScreenKit.Picture turns pointer blocking off, so the stars are decoration and take no
        // clicks.
        for (int i = 0; i < 5; i++)
            ScreenKit.Picture(panel, "Star" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Icons.Of(IconShape.Star),
                new Vector2((i - 2) * 100f, 170f), 90f, Palette.Gold);
        ScreenKit.Body(panel, "Body", "label_rateus_body", new Vector2(0f, 40f), new Vector2(540f, 110f));
        ScreenKit.Switch(panel, nameof(GameToggle.e.toggle_Rateus_Askingoption), "label_rateus_askingoption", new Vector2(0f, -70f), new Vector2(400f, 64f), 28);
        ScreenKit.Button(panel, nameof(GameButton.e.button_Rateus_Later), "label_rateus_later", new Vector2(-140f, -210f),
            new Vector2(250f, 100f), Palette.Grey, null, 36);
        ScreenKit.Button(panel, nameof(GameButton.e.button_Rateus_Rate), "label_rateus_rate", new Vector2(140f, -210f),
            new Vector2(250f, 100f), Palette.Gold, Icons.Of(IconShape.Star), 36);
        // Binding comes last because Bind receives only the screen, so the widgets must be under
        // it by then.
        screen.Get<Sequence_70_02_Popup_RateUS>()!._commonGUI_List = WidgetBinder.Bind(screen);
    }
}
