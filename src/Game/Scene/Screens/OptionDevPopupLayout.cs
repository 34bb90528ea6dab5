/*
 * Builds the developer popup on a shared popup panel and binds it at the end. The language row is
 * a caption above a dropdown, and the dropdown gets its behaviour from a LocalizationDropdown
 * component rather than from this layout.
 */
using System.Numerics;
using Engine;

namespace Golem;

// The developer options popup: what it is for, the language setting's dropdown, a back button and a close button.
public static partial class ScreenLayouts
{
    /// <summary>
    /// The dropdown's object name, public so that other code can find it without repeating the
    /// text.
    /// </summary>
    public const string DevLanguageChoice = "dropdown_Dev_Language";

    private static partial void Build_Seq_70_04_Option_Dev(SceneObject screen)
    {
        Transform panel = ScreenKit.Popup(screen, new Vector2(600f, 660f), "label_optiondev_title");
        ScreenKit.Picture(panel, "Icon", GameIcons.Of(GameIconShape.Wrench), new Vector2(0f, 175f), 100f, Palette.Ink);
        ScreenKit.Body(panel, "Body", "label_optiondev_body", new Vector2(0f, 80f), new Vector2(540f, 70f), 30);
        ScreenKit.Caption(panel, "LanguageLabel", "label_optiondev_language", new Vector2(0f, 5f), new Vector2(500f, 50f), 28,
            align: TextAlign.MiddleLeft);
        UiKit.Choice(panel, DevLanguageChoice, new Vector2(0f, -65f), new Vector2(500f, 84f), Palette.Rim.WithAlpha(0.9f), 30)
            .Object.AddComponent<LocalizationDropdown>();
        // The caption shares its key with the golem screen's back button, so changing that text
        // changes both.
        ScreenKit.Button(panel, nameof(GameButton.e.button_Dev_Back), "label_activation_back", new Vector2(-135f, -225f),
            new Vector2(250f, 100f), Palette.Grey, Icons.Of(IconShape.ArrowLeft), 32);
        ScreenKit.Button(panel, nameof(GameButton.e.button_Dev_Close), "label_optiondev_close", new Vector2(135f, -225f),
            new Vector2(250f, 100f), Palette.Blue, null, 32);
        WidgetBinder.Bind(screen);
    }
}
