/*
 * Builds the options popup as one tall column: OptionSwitch makes the switch rows, OptionLink the
 * link buttons, and a pair of buttons closes the panel at the bottom. Each helper takes the height
 * of its row, so the spacing is decided by the numbers in the calls. The bound widgets end up in
 * the component's list.
 */
using System.Numerics;
using Engine;

namespace Golem;

// The options popup: the three switches, the five links one under the other, exit and close.
public static partial class ScreenLayouts
{
    private static partial void Build_Seq_70_04_Option(SceneObject screen)
    {
        Transform panel = ScreenKit.Popup(screen, new Vector2(640f, 1010f), "label_option_title");

        // Switch rows are 84 high and 95 apart, which leaves 11 between them.
        OptionSwitch(panel, nameof(GameToggle.e.toggle_option_sound), "label_option_sound", Icons.Of(IconShape.Speaker), 370f);
        OptionSwitch(panel, nameof(GameToggle.e.toggle_option_Music), "label_option_music", Icons.Of(IconShape.Music), 275f);
        OptionSwitch(panel, nameof(GameToggle.e.toggle_option_Vibration), "label_option_vibration", GameIcons.Of(GameIconShape.Vibrate), 180f);

        // Links are 74 high and 85 apart, the same gap of 11. A further link would need the rows
        // below moved, as the last one ends at -307 and the bottom buttons begin at -355.
        OptionLink(panel, nameof(GameButton.e.button_Option_Feedback), "label_option_feedback", Palette.Blue, GameIcons.Of(GameIconShape.Chat), 70f);
        OptionLink(panel, nameof(GameButton.e.button_Option_Rateus), "label_option_rateus", Palette.Gold, Icons.Of(IconShape.Star), -15f);
        OptionLink(panel, nameof(GameButton.e.button_Option_Termofservice), "label_option_termofservice", Palette.Grey, GameIcons.Of(GameIconShape.Document), -100f);
        OptionLink(panel, nameof(GameButton.e.button_Option_Privacypolicy), "label_option_privacypolicy", Palette.Grey, GameIcons.Of(GameIconShape.Shield), -185f);
        OptionLink(panel, nameof(GameButton.e.button_Option_Developer), "label_option_developer", Palette.Purple, GameIcons.Of(GameIconShape.Wrench), -270f);

        ScreenKit.Button(panel, nameof(GameButton.e.button_Option_Exit), "label_option_exit", new Vector2(-140f, -405f),
            new Vector2(260f, 100f), Palette.Danger, GameIcons.Of(GameIconShape.Exit), 32);
        ScreenKit.Button(panel, nameof(GameButton.e.button_Option_Close), "label_option_close", new Vector2(140f, -405f),
            new Vector2(260f, 100f), Palette.Go, Icons.Of(IconShape.Check), 32);
        // Binding waits until the rows and buttons exist, and the component must already be on the
        // screen.
        screen.Get<Sequence_70_04_Option>()!._commonGUI_List = WidgetBinder.Bind(screen);
    }

    private static void OptionLink(Transform panel, string name, string key, Color face, Sprite icon, float y) =>
        ScreenKit.Button(panel, name, key, new Vector2(0f, y), new Vector2(560f, 74f), face, icon, 30);

    // One row: an icon, the switch's caption and its box at the right.
    private static void OptionSwitch(Transform panel, string name, string key, Sprite icon, float y)
    {
        // The suffix keeps the row's name different from the switch's, so the plain toggle name
        // belongs to the switch itself.
        Image row = UiKit.Panel(panel, name + "Row", new Vector2(0f, y), new Vector2(560f, 84f), Palette.Rim.WithAlpha(0.45f), 24f, rim: false);
        ScreenKit.Picture(row.Transform, "Icon", icon, new Vector2(-230f, 0f), 60f, Palette.Ink);
        ScreenKit.Caption(row.Transform, "Label", key, new Vector2(-40f, 0f), new Vector2(300f, 70f), 32, align: TextAlign.MiddleLeft);
        // The caption is null because the row has its own label to the left. The switch starts on,
        // whatever the stored setting is; this layout reads no settings.
        ScreenKit.Switch(row.Transform, name, null, new Vector2(226f, 0f), new Vector2(70f, 70f)).IsOn = true;
    }
}
