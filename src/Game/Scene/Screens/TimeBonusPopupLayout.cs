/*
 * Builds the daily bonus popup top to bottom on one panel, then hands the bound widgets to the
 * screen's sequence component, which must already be attached. The amount, the multiplier and both
 * buttons are named after enum members, so renaming a member renames its object as well.
 */
using System.Numerics;
using Engine;

namespace Golem;

// The daily bonus popup: the gold on offer, the tripling video and the collect button.
public static partial class ScreenLayouts
{
    private static partial void Build_Seq_70_03_Timebonus(SceneObject screen)
    {
        Transform panel = ScreenKit.Popup(screen, new Vector2(620f, 700f), "label_timebonus_title");
        ScreenKit.Body(panel, "Body", "label_timebonus_body", new Vector2(0f, 220f), new Vector2(540f, 60f));
        ScreenKit.Picture(panel, "Coin", Icons.Of(IconShape.Coin), new Vector2(0f, 100f), 150f, Palette.Gold);
        UiKit.Label(panel, nameof(GameValue.e.value_Timebonus_Coin), "0", new Vector2(0f, -20f), new Vector2(540f, 90f), 72, Palette.Gold);

        Button video = ScreenKit.Button(panel, nameof(GameButton.e.button_Timebonus_Adsdouble), "label_timebonus_adsdouble", new Vector2(0f, -140f),
            new Vector2(440f, 100f), Palette.Purple, GameIcons.Of(GameIconShape.Video), 32);
        // As a child of the video button the badge moves with it. Centred at (200, 40) on a 440 x
        // 100 face, it overhangs the right edge by 23 and the top by 18.
        Image badge = UiKit.Panel(video.Transform, "Badge", new Vector2(200f, 40f), new Vector2(86f, 56f), Palette.Danger, 28f);
        UiKit.Label(badge.Transform, nameof(GameValue.e.value_Timebonus_Multiplynum), "x3", Vector2.Zero, new Vector2(80f, 52f), 32);

        ScreenKit.Button(panel, nameof(GameButton.e.button_Timebonus_Get), "label_timebonus_get", new Vector2(0f, -260f),
            new Vector2(440f, 110f), Palette.Go, Icons.Of(IconShape.Check), 40);
        screen.Get<Sequence_70_03_Timebonus>()!._commonGUI_List = WidgetBinder.Bind(screen);
    }
}
