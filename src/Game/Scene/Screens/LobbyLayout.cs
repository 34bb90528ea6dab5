/*
 * Places the lobby's widgets straight on the screen's root, from the two pills at the top to the
 * start button at the bottom, and then gives the bound widgets to the screen's component. Stage
 * and gold start as "1" and "0", under the GameValue names by which they can be found and updated.
 */
using System.Numerics;
using Engine;

namespace Golem;

// The lobby: stage and gold at the top, the game's name, the side buttons in two columns that leave the chosen
// golem on the field in view, and the start button at the bottom.
public static partial class ScreenLayouts
{
    /// <summary>
    /// With their centres at -282 and 282, tiles of this size leave the middle free from -224 to
    /// 224. Rows are 160 apart, so 44 remains between tiles; a larger tile narrows both.
    /// </summary>
    private const float LobbyTile = 116f;

    private static partial void Build_Seq_03_00_Title(SceneObject screen)
    {
        Transform root = screen.Transform;
        UiKit.Panel(root, "TopGlow", new Vector2(0f, 560f), new Vector2(760f, 220f), Palette.PanelDark.WithAlpha(0.35f), 0f, rim: false);

        Image stage = UiKit.Panel(root, "StagePill", new Vector2(-200f, 586f), new Vector2(270f, 78f), Palette.PanelDark, 39f);
        ScreenKit.Caption(stage.Transform, "StageLabel", "label_title_stage", new Vector2(-52f, 0f), new Vector2(140f, 70f), 32, Palette.Gold);
        // The number spans 17 to 127 inside the pill, whose right end is at 135, so a long stage
        // number has little room to grow.
        UiKit.Label(stage.Transform, nameof(GameValue.e.value_Title_Stagenum), "1", new Vector2(72f, 0f), new Vector2(110f, 70f), 40);

        ScreenKit.Pill(root, "CoinPill", new Vector2(200f, 586f), new Vector2(270f, 78f), Icons.Of(IconShape.Coin), Palette.Gold,
            nameof(GameValue.e.value_Title_Coin), "0");

        ScreenKit.GameTitle(root, new Vector2(0f, 400f));

        ScreenKit.Tile(root, nameof(GameButton.e.button_Title_Option), "label_title_option", new Vector2(-282f, 120f), LobbyTile, Palette.Grey, Icons.Of(IconShape.Gear));
        ScreenKit.Tile(root, nameof(GameButton.e.button_Title_Notice), "label_title_notice", new Vector2(-282f, -40f), LobbyTile, Palette.Blue, GameIcons.Of(GameIconShape.Letter));
        ScreenKit.Tile(root, nameof(GameButton.e.button_Title_RateUS), "label_title_rateus", new Vector2(-282f, -200f), LobbyTile, Palette.Gold, Icons.Of(IconShape.Star));

        // The right column uses the same heights as the first two rows on the left, so the tiles
        // line up.
        ScreenKit.Tile(root, nameof(GameButton.e.button_Title_Golemselect), "label_title_golemselect", new Vector2(282f, 120f), LobbyTile, Palette.Purple, GameIcons.Of(GameIconShape.Golem));
        ScreenKit.Tile(root, nameof(GameButton.e.button_Title_Shop), "label_title_shop", new Vector2(282f, -40f), LobbyTile, Palette.Danger, GameIcons.Of(GameIconShape.Bag));

        ScreenKit.Button(root, nameof(GameButton.e.button_Title_Start), "label_title_start", new Vector2(0f, -450f), new Vector2(460f, 150f),
            Palette.Go, Icons.Of(IconShape.Play), 48);

        // The lookup needs the component that ScreenCanvas adds before the layout, and binding
        // needs all the widgets above.
        screen.Get<Sequence_03_00_Title>()!._commonGUI_List = WidgetBinder.Bind(screen);
    }
}
