using System.Numerics;
using Engine;

namespace Golem;

// The developer options popup: what it is for, a back button and a close button.
public static partial class ScreenLayouts
{
    private static partial void Build_Seq_70_04_Option_Dev(SceneObject screen)
    {
        Transform panel = ScreenKit.Popup(screen, new Vector2(600f, 500f), "label_optiondev_title");
        ScreenKit.Picture(panel, "Icon", GameIcons.Of(GameIconShape.Wrench), new Vector2(0f, 100f), 110f, Palette.Ink);
        ScreenKit.Body(panel, "Body", "label_optiondev_body", new Vector2(0f, -10f), new Vector2(540f, 80f), 30);
        ScreenKit.Button(panel, nameof(GameButton.e.button_Dev_Back), "label_activation_back", new Vector2(-135f, -150f),
            new Vector2(250f, 100f), Palette.Grey, Icons.Of(IconShape.ArrowLeft), 32);
        ScreenKit.Button(panel, nameof(GameButton.e.button_Dev_Close), "label_optiondev_close", new Vector2(135f, -150f),
            new Vector2(250f, 100f), Palette.Blue, null, 32);
        WidgetBinder.Bind(screen);
    }
}
