using System.Numerics;
using Engine;
using static Golem.PlayKit;

namespace Golem;

// The golem-unlock popup: a window onto the world where the golem just unlocked turns on its stand
// (Scene/Golems/GolemStand.cs), framed in that golem's glow under the title band, and below it the golem's name, a
// line of welcome and the button that closes it. The shade dims all but the window.
public static partial class ScreenLayouts
{
    // The window onto the stand, in canvas units: where the golem stand's camera view puts the golem.
    private static readonly Vector2 UnlockWindowAt = new(0f, 20f);
    private static readonly Vector2 UnlockWindowSize = new(600f, 620f);
    private const float UnlockFrame = 10f;

    private static partial void Build_Seq_05_00_Result_Golemunlock(SceneObject screen)
    {
        var unlock = screen.Get<Sequence_05_Result_Golemunlock>()!;
        Transform root = screen.Transform;
        // Clear, but it takes the pointer: nothing of the screen beneath answers through the window.
        UiKit.Shade(root, "Blocker", 0f);
        ShadeAround(root, UnlockWindowAt, UnlockWindowSize);

        Transform open = UiKit.Node(root, "Panel", Vector2.Zero, new Vector2(Screen.LogicalWidth, Screen.LogicalHeight)).Transform;
        Loop(open.Object, new Clip("panel_Open", 0.3f).Track(Grow("", (0f, 0.6f), (0.2f, 1.05f), (0.3f, 1f))));
        float top = UnlockWindowAt.Y + UnlockWindowSize.Y / 2f, bottom = UnlockWindowAt.Y - UnlockWindowSize.Y / 2f;
        // One frame a golem from golem 2 on, in its glow: the popup shows the unlocked golem's.
        Vector2 framed = UnlockWindowSize + new Vector2(2f * UnlockFrame, 2f * UnlockFrame);
        for (int golem = Sequence_05_Result_Golemunlock.FirstPreviewGolem; golem <= DEF_Const.def_golem_max; golem++)
        {
            SceneObject frame = Frame(open, "Preview_Golem0" + golem, UnlockWindowAt, framed, UnlockFrame, GolemLooks.For(golem).Glow);
            frame.SetActive(false);
            unlock._previewImage.Add(frame.Transform);
        }

        Image title = UiKit.Panel(open, "TitleBand", new Vector2(0f, top + 50f), new Vector2(540f, 110f), Palette.Purple, 34f);
        Caption(title.Transform, "Title", "label_golemunlock_title", Vector2.Zero, new Vector2(510f, 110f));

        Image info = UiKit.Panel(open, "Info", new Vector2(0f, bottom - 165f), new Vector2(620f, 300f), Palette.PanelDark, 40f);
        Text name = UiKit.Label(info.Transform, nameof(GameText.e.text_Golemunlock_Golemname), "", new Vector2(0f, 95f), new Vector2(520f, 80f), 48, Palette.Gold);
        name.Object.AddComponent<LocalizationText>().localizationKey = "golem_name_02";
        Caption(info.Transform, "Body", "label_golemunlock_body", new Vector2(0f, 25f), new Vector2(520f, 60f));
        Button(info.Transform, nameof(GameButton.e.button_Golemunlock_Start), "", new Vector2(0f, -78f), new Vector2(360f, 112f), Palette.Go, IconShape.Check,
            captionName: nameof(GameText.e.text_Golemunlock_Start));

        unlock._commonGUI_List = WidgetBinder.Bind(screen);
    }

    // The shade in four pieces around the window, so the window shows the world undimmed.
    private static void ShadeAround(Transform root, Vector2 at, Vector2 size)
    {
        float w = Screen.LogicalWidth, h = Screen.LogicalHeight;
        float top = at.Y + size.Y / 2f, bottom = at.Y - size.Y / 2f, left = at.X - size.X / 2f, right = at.X + size.X / 2f;
        ShadePiece(root, "ShadeTop", new Vector2(0f, (top + h / 2f) / 2f), new Vector2(w, h / 2f - top));
        ShadePiece(root, "ShadeBottom", new Vector2(0f, (bottom - h / 2f) / 2f), new Vector2(w, bottom + h / 2f));
        ShadePiece(root, "ShadeLeft", new Vector2((left - w / 2f) / 2f, at.Y), new Vector2(left + w / 2f, size.Y));
        ShadePiece(root, "ShadeRight", new Vector2((right + w / 2f) / 2f, at.Y), new Vector2(w / 2f - right, size.Y));
    }

    private static void ShadePiece(Transform root, string name, Vector2 at, Vector2 size)
    {
        var image = UiKit.Node(root, name, at, size).AddComponent<Image>();
        image.Color = new Color(0.02f, 0.03f, 0.06f, 0.7f);
    }
}
