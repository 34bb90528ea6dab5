/*
 * Builds the store popup as a tree of scene objects under one panel, with each position a fixed
 * canvas offset. StoreCard makes the five smaller offers; the golem pack is laid out by hand,
 * since its parts sit side by side, and both use StoreGold and PriceTag for the gold row and the
 * price. Buttons and amounts take their object names from enum members through nameof, and
 * WidgetBinder.Bind runs once the whole tree stands.
 */
using System.Numerics;
using Engine;

namespace Golem;

// The store popup: the held gold, the golem pack across the top, two packs in the middle, three gold offers at
// the bottom, each card a button with its name, its gold and its price.
public static partial class ScreenLayouts
{
    private static partial void Build_Seq_03_03_Store(SceneObject screen)
    {
        Transform panel = ScreenKit.Popup(screen, new Vector2(660f, 1100f), "label_shop_title");
        ScreenKit.Pill(panel, "CoinPill", new Vector2(0f, 405f), new Vector2(300f, 70f), Icons.Of(IconShape.Coin), Palette.Gold,
            nameof(GameValue.e.value_Shop_Earnedcoin), "0");

        // No caption is passed, because the name is placed by hand beside the icon: the icon spans
        // x -275 to -125 and the caption -120 to 280, inside the button's half width of 300.
        Button upper = ScreenKit.Button(panel, nameof(GameButton.e.button_Shop_Priceupper), null, new Vector2(0f, 235f),
            new Vector2(600f, 220f), Palette.Danger);
        ScreenKit.Picture(upper.Transform, "Icon", GameIcons.Of(GameIconShape.Golem), new Vector2(-200f, 0f), 150f, Palette.Ink);
        ScreenKit.Caption(upper.Transform, "Label", "label_shop_priceupper", new Vector2(80f, 60f), new Vector2(400f, 56f), 34);
        StoreGold(upper.Transform, nameof(GameValue.e.value_Shop_Amount_01), "1,250,000", new Vector2(80f, 0f));
        PriceTag(upper.Transform, "label_shop_price_01", new Vector2(80f, -64f));

        // Two cards 296 wide at x -152 and 152 leave a gap of 8 and end at 300 on either side,
        // flush with the 600 wide golem pack above.
        StoreCard(panel, nameof(GameButton.e.button_Shop_Pricemiddlel), "label_shop_pricemiddlel", nameof(GameValue.e.value_Shop_Amount_02),
            "1,000,000", "label_shop_price_02", new Vector2(-152f, -30f), new Vector2(296f, 270f), Palette.Purple, GameIcons.Of(GameIconShape.Golem));
        StoreCard(panel, nameof(GameButton.e.button_Shop_Pricemiddler), "label_shop_pricemiddler", nameof(GameValue.e.value_Shop_Amount_03),
            "350,000", "label_shop_price_03", new Vector2(152f, -30f), new Vector2(296f, 270f), Palette.Blue, GameIcons.Of(GameIconShape.Golem));

        // Three cards 192 wide, 202 apart, leave gaps of 10 and end at 298, so a wider card needs
        // new x positions too.
        var small = new Vector2(192f, 250f);
        StoreCard(panel, nameof(GameButton.e.button_Shop_Pricebottoml), "label_shop_pricebottoml", nameof(GameValue.e.value_Shop_Amount_04),
            "100,000", "label_shop_price_04", new Vector2(-202f, -310f), small, Palette.Go, Icons.Of(IconShape.Coin));
        StoreCard(panel, nameof(GameButton.e.button_Shop_Pricebottomm), "label_shop_pricebottomm", nameof(GameValue.e.value_Shop_Amount_05),
            "600,000", "label_shop_price_05", new Vector2(0f, -310f), small, Palette.Go, GameIcons.Of(GameIconShape.Bag));
        StoreCard(panel, nameof(GameButton.e.button_Shop_Pricebottomr), "label_shop_pricebottomr", nameof(GameValue.e.value_Shop_Amount_06),
            "1,500,000", "label_shop_price_06", new Vector2(202f, -310f), small, Palette.Go, Icons.Of(IconShape.Star));

        ScreenKit.Button(panel, nameof(GameButton.e.button_Shop_Close), "label_shop_close", new Vector2(0f, -488f),
            new Vector2(300f, 90f), Palette.Grey, Icons.Of(IconShape.Cross), 32);
        // The screen must already carry its sequence component, or this assignment throws. Widgets
        // added below this line would come too late for the bind.
        screen.Get<Sequence_03_03_Store>()!._commonGUI_List = WidgetBinder.Bind(screen);
    }

    // A card: its icon at the top, then its name, its gold and its price.
    private static void StoreCard(Transform panel, string name, string key, string amountName, string amount, string priceKey,
        Vector2 position, Vector2 size, Color face, Sprite icon)
    {
        Button card = ScreenKit.Button(panel, name, null, position, size, face);
        Transform t = card.Transform;
        // Offsets run from the card's top edge, so both card heights share one layout: a height of
        // 250 gives 125, with the icon at 63, the name at -5, the gold at -47 and the price at
        // -95.
        float top = size.Y / 2f;
        ScreenKit.Picture(t, "Icon", icon, new Vector2(0f, top - 62f), 84f, Palette.Ink);
        ScreenKit.Caption(t, "Label", key, new Vector2(0f, top - 130f), new Vector2(size.X - 16f, 44f), 28);
        StoreGold(t, amountName, amount, new Vector2(0f, top - 172f));
        PriceTag(t, priceKey, new Vector2(0f, -top + 30f));
    }

    private static void StoreGold(Transform parent, string valueName, string amount, Vector2 position)
    {
        // Coin and amount straddle the given position: the coin covers -82 to -50 and the amount
        // -51 to 79.
        ScreenKit.Picture(parent, "Coin", Icons.Of(IconShape.Coin), position + new Vector2(-66f, 0f), 32f, Palette.Gold);
        UiKit.Label(parent, valueName, amount, position + new Vector2(14f, 0f), new Vector2(130f, 40f), 28);
    }

    private static void PriceTag(Transform parent, string key, Vector2 position)
    {
        // A radius of 24 is half the height of 48, which rounds the ends fully.
        Image tag = UiKit.Panel(parent, "PriceTag", position, new Vector2(150f, 48f), Palette.Rim.WithAlpha(0.7f), 24f, rim: false);
        ScreenKit.Caption(tag.Transform, "Price", key, Vector2.Zero, new Vector2(140f, 44f), 28);
    }
}
