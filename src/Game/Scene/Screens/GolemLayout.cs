/*
 * Lays out the golem screen from top to bottom under the screen's root and then connects it to its
 * component. Widgets take their names from enum members, and those whose content varies start with
 * an empty text or "0". The level marks are collected while they are made, because they go into a
 * list of their own once WidgetBinder has run. CoinAmount draws the gold figure that the level-up
 * and video buttons share.
 */
using System.Globalization;
using System.Numerics;
using Engine;

namespace Golem;

// The golem screen: the viewed golem's name, level marks and story at the top, the golem on its stand in the middle
// between the arrows, with the lock on it while not owned, the level-up and video offers and the start button at the bottom.
public static partial class ScreenLayouts
{
    /// <summary>
    /// The order matters: it sets the marks' places from left to right and their order in
    /// _levelUPEffect. The number of names also sets the number of slots, so a longer list needs
    /// more room on the strip.
    /// </summary>
    private static readonly string[] LevelMarks =
    [
        nameof(GameImasge.e.image_fireicon_a01), nameof(GameImasge.e.image_fireicon_a02), nameof(GameImasge.e.image_fireicon_a03),
        nameof(GameImasge.e.image_fireicon_a04), nameof(GameImasge.e.image_fireicon_a05), nameof(GameImasge.e.image_fireicon_b01),
        nameof(GameImasge.e.image_fireicon_b02), nameof(GameImasge.e.image_fireicon_b03), nameof(GameImasge.e.image_fireicon_b04),
        nameof(GameImasge.e.image_fireicon_b05),
    ];

    private static partial void Build_Seq_03_02_Golem_Activation(SceneObject screen)
    {
        Transform root = screen.Transform;
        UiKit.Panel(root, "TopGlow", new Vector2(0f, 470f), new Vector2(760f, 460f), Palette.PanelDark.WithAlpha(0.45f), 0f, rim: false);

        ScreenKit.Button(root, nameof(GameButton.e.button_Activation_Back), "label_activation_back", new Vector2(-262f, 586f),
            new Vector2(170f, 84f), Palette.Grey, Icons.Of(IconShape.ArrowLeft), 32);
        ScreenKit.Caption(root, "Title", "label_activation_title", new Vector2(0f, 586f), new Vector2(300f, 80f), 52);
        ScreenKit.Button(root, nameof(GameButton.e.button_Activation_Option), null, new Vector2(300f, 586f), new Vector2(90f, 84f),
            Palette.Grey, Icons.Of(IconShape.Gear));

        ScreenKit.Pill(root, "CreditPill", new Vector2(0f, 496f), new Vector2(280f, 70f), Icons.Of(IconShape.Coin), Palette.Gold,
            nameof(GameValue.e.value_Activation_Credit), "0");
        UiKit.Label(root, nameof(GameText.e.text_Activation_Golemname), "", new Vector2(0f, 410f), new Vector2(600f, 76f), 48, Palette.Gold);

        Image strip = UiKit.Panel(root, "LevelStrip", new Vector2(0f, 330f), new Vector2(640f, 70f), Palette.Rim.WithAlpha(0.6f), 35f, rim: false);
        ScreenKit.Caption(strip.Transform, "LevelLabel", "label_activation_level", new Vector2(-250f, 0f), new Vector2(120f, 60f), 30, Palette.Gold);
        var marks = new List<SceneObject>();
        for (int i = 0; i < LevelMarks.Length; i++)
        {
            // Ten marks run from -166 to 248 in steps of 46, which leaves 4 between icons 42 wide.
            // The first begins at -187, just right of the level caption, which ends at -190.
            var x = -166f + i * 46f;
            // The grey slot sits at the same place as the coloured mark, so the place still shows
            // when its mark is hidden.
            ScreenKit.Picture(strip.Transform, "Slot" + (i + 1).ToString(CultureInfo.InvariantCulture), Icons.Of(IconShape.Flame),
                new Vector2(x, 0f), 42f, Palette.Grey.WithAlpha(0.55f));
            marks.Add(ScreenKit.Picture(strip.Transform, LevelMarks[i], Icons.Of(IconShape.Flame), new Vector2(x, 0f), 42f, Palette.Fever).Object);
        }

        Image info = UiKit.Panel(root, "InfoPanel", new Vector2(0f, 205f), new Vector2(640f, 150f), Palette.PanelDark, 28f);
        Text story = UiKit.Label(info.Transform, nameof(GameText.e.text_Activation_Infomation), "", Vector2.Zero, new Vector2(600f, 136f), 30);
        // The story is longer than one line can hold, so it has to wrap within the label's width
        // of 600.
        story.Wrap = true;

        // A null key makes a button without a caption; the arrow icon alone tells its direction.
        ScreenKit.Button(root, nameof(GameButton.e.button_Activation_Statuscontroll), null, new Vector2(-282f, -130f), new Vector2(110f, 110f),
            Palette.Blue, Icons.Of(IconShape.ArrowLeft));
        ScreenKit.Button(root, nameof(GameButton.e.button_Activation_Statuscontrolr), null, new Vector2(282f, -130f), new Vector2(110f, 110f),
            Palette.Blue, Icons.Of(IconShape.ArrowRight));

        // The lock sits on the chest of the golem on its stand (Scene/Golems/GolemStand.cs), its note on the stand's front.
        Image lockIcon = ScreenKit.Picture(root, nameof(GameImasge.e.image_lock_icon), Icons.Of(IconShape.Lock), new Vector2(0f, -60f), 110f, Palette.Ink);
        // The note is a child of the lock, so it moves and hides with it. Its offset counts from
        // the lock: -60 - 202 puts it at -262 on the screen.
        Image lockNote = UiKit.Panel(lockIcon.Transform, "LockNote", new Vector2(0f, -202f), new Vector2(460f, 58f), Palette.Danger.WithAlpha(0.92f), 29f);
        UiKit.Label(lockNote.Transform, nameof(GameText.e.text_lock_icon), "", Vector2.Zero, new Vector2(440f, 54f), 28);

        // No key is passed because the caption is added by hand at 24 above the centre, which
        // leaves the lower half for the price.
        Button levelUp = ScreenKit.Button(root, nameof(GameButton.e.button_Activation_Levelup), null, new Vector2(-162f, -380f),
            new Vector2(300f, 120f), Palette.Gold);
        ScreenKit.Caption(levelUp.Transform, "Label", "label_activation_levelup", new Vector2(0f, 24f), new Vector2(280f, 56f), 36);
        CoinAmount(levelUp.Transform, nameof(GameValue.e.value_Activation_Levelupnum), new Vector2(0f, -28f));

        Button video = ScreenKit.Button(root, nameof(GameButton.e.button_Activation_Watchad), null, new Vector2(162f, -380f),
            new Vector2(300f, 120f), Palette.Purple);
        ScreenKit.Picture(video.Transform, "Icon", GameIcons.Of(GameIconShape.Video), new Vector2(-104f, 24f), 50f, Palette.Ink);
        ScreenKit.Caption(video.Transform, "Label", "label_activation_watchad", new Vector2(26f, 24f), new Vector2(210f, 56f), 32);
        // The "+" marks this amount as a gain, while the level-up button shows its amount without
        // a sign.
        CoinAmount(video.Transform, nameof(GameValue.e.value_Activation_Watchadnum), new Vector2(0f, -28f), "+");

        ScreenKit.Button(root, nameof(GameButton.e.button_Activation_Start), "label_activation_start", new Vector2(0f, -520f),
            new Vector2(460f, 130f), Palette.Go, Icons.Of(IconShape.Play), 44);

        var golemScreen = screen.Get<Sequence_03_02_Golem_Activation>()!;
        // The component keeps the list that binding returns, so every widget must exist by this
        // point.
        golemScreen._commonGUI_List = WidgetBinder.Bind(screen);
        // The marks are looked up after binding, in the order they were made. One without a
        // Common_Base is skipped, which would move the later marks down one index in the list.
        foreach (SceneObject mark in marks)
            if (mark.Get<Common_Base>() is { } widget) golemScreen._levelUPEffect.Add(widget);
    }

    // A gold amount: a small coin and the value text beside it, with an optional sign before the value.
    private static void CoinAmount(Transform parent, string valueName, Vector2 position, string sign = "")
    {
        // The coin starts further left when a sign has to fit between it and the value.
        float x = sign.Length > 0 ? -106f : -92f;
        ScreenKit.Picture(parent, "Coin", Icons.Of(IconShape.Coin), position + new Vector2(x, 0f), 38f, Palette.Gold);
        if (sign.Length > 0) UiKit.Label(parent, "Sign", sign, position + new Vector2(x + 34f, 0f), new Vector2(26f, 44f), 32);
        // This is the value's left edge: -92 + 28 = -64 without a sign, -106 + 50 = -56 with one.
        float left = x + (sign.Length > 0 ? 50f : 28f);
        // The label is placed by its centre, so half its width of 170 is added to the left edge.
        // Left alignment keeps the first digit beside the coin however long the number is.
        UiKit.Label(parent, valueName, "0", position + new Vector2(left + 85f, 0f), new Vector2(170f, 44f), 32, align: TextAlign.MiddleLeft);
    }
}
