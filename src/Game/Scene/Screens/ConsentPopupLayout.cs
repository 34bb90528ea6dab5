/*
 * Fills the consent popup from top to bottom inside the panel that ScreenKit.Popup returns, then
 * binds the finished screen. The button names come from GameButton members through nameof, so
 * renaming a member renames its object too.
 */
using System.Numerics;
using Engine;

namespace Golem;

// The consent popup: a shield, the request, a link to the policy and the accept button.
public static partial class ScreenLayouts
{
    private static partial void Build_Seq_70_02_Popup_GDPR(SceneObject screen)
    {
        Transform panel = ScreenKit.Popup(screen, new Vector2(620f, 720f), "label_gdpr_title");
        ScreenKit.Picture(panel, "Shield", GameIcons.Of(GameIconShape.Shield), new Vector2(0f, 170f), 150f, Palette.Skill);
        ScreenKit.Body(panel, "Body", "label_gdpr_body", new Vector2(0f, -10f), new Vector2(540f, 180f), 28);
        ScreenKit.Button(panel, nameof(GameButton.e.button_GDPR_Privacypolicy), "label_gdpr_privacypolicy", new Vector2(0f, -160f),
            new Vector2(420f, 84f), Palette.Blue, GameIcons.Of(GameIconShape.Document), 30);
        ScreenKit.Button(panel, nameof(GameButton.e.button_GDPR_Accept), "label_gdpr_accept", new Vector2(0f, -275f),
            new Vector2(420f, 110f), Palette.Go, Icons.Of(IconShape.Check), 40);
        // Binding comes last because it works on the finished tree; a widget added after it would
        // be missed.
        WidgetBinder.Bind(screen);
    }
}
