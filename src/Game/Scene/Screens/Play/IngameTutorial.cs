/*
 * Builds the tutorial overlay as one tree: a root carrying GameTutoSystem, and under it a guide
 * object holding three step pictures, their portraits and their balloons. A single looping clip on
 * the guide animates all the steps. The system's arrays run in parallel, so index i in each
 * belongs to the same step as Lines[i]. Everything that is shown per step starts hidden, as does
 * the root, and IngameLayout passes the returned system to InGameMgr.
 */
using System.Numerics;
using Engine;
using static Golem.PlayKit;

namespace Golem;

/// <summary>
/// The first stage's tutorial over the in-game screen: per step a picture (hold and drag, the gauges, the upward
/// swipe), a golem's portrait and a speech balloon whose lines come from the language files.
/// </summary>
public static class IngameTutorial
{
    public const string GuideClip = "tuto_Guide";
    private const float HandSide = 170f;
    /// <summary>
    /// The balloon spans x -174 to 350 and the portrait -325 to -175, so they sit side by side with
    /// one unit between them.
    /// </summary>
    private static readonly Vector2 BalloonAt = new(88f, 180f);
    private static readonly Vector2 BalloonSize = new(524f, 170f);
    private static readonly Vector2 PortraitAt = new(-250f, 180f);

    /// <summary>
    /// One row per step, one language key per line of speech. The row count sets how many portraits
    /// and balloons are made, so it must match the three step pictures in Build.
    /// </summary>
    private static readonly string[][] Lines =
    [
        ["tuto_01_1", "tuto_01_2", "tuto_01_3"],
        ["tuto_02_1"],
        ["tuto_03_1", "tuto_03_2"],
    ];

    public static GameTutoSystem Build(Transform root)
    {
        SceneObject tutorial = UiKit.Fill(root, "Tutorial");
        var system = tutorial.AddComponent<GameTutoSystem>();
        SceneObject guide = UiKit.Fill(tutorial.Transform, "TutoAni");
        Transform t = guide.Transform;

        // Array order is step order. The pictures are created before the portraits and balloons,
        // so those draw on top.
        system.mTutoTrans = [HoldAndDrag(t), Gauges(t), SwipeUp(t)];
        system.mTutoTransTalk = new SceneObject[Lines.Length];
        system.mWordBalloon = new SceneObject[Lines.Length];
        for (int i = 0; i < Lines.Length; i++)
        {
            system.mTutoTransTalk[i] = Portrait(t, "Talk_0" + (i + 1));
            system.mWordBalloon[i] = Balloon(t, "Balloon_0" + (i + 1), Lines[i]);
        }
        // Paths are relative to the guide object and must match the names given in the step
        // builders. In step 3 the finger rises from -250 to -90 in 1.2 seconds, rests until 1.6,
        // then jumps back within 0.01 seconds, so the return does not look like a downward swipe.
        // The other tracks end on their starting value to loop smoothly.
        system._tutoAni = Loop(guide, new Clip(GuideClip, 2f, loop: true)
            .Track(MoveX("Tuto_01/Pointer", (0f, -130f), (1f, 130f), (2f, -130f)))
            .Track(Grow("Tuto_01/Pointer/Ripple", (0f, 0.7f), (0.5f, 1.1f), (1f, 0.7f), (1.5f, 1.1f), (2f, 0.7f)))
            .Track(MoveY("Tuto_02/Arrow", (0f, -310f), (1f, -330f), (2f, -310f)))
            .Track(MoveY("Tuto_03/Pointer", (0f, -250f), (1.2f, -90f), (1.6f, -90f), (1.61f, -250f), (2f, -250f))));

        // Portraits and balloons were already hidden by their own builders, so activating the root
        // alone shows no step.
        foreach (SceneObject step in system.mTutoTrans) step.SetActive(false);
        tutorial.SetActive(false);
        return system;
    }

    // Step 1: a finger held on the field, sliding from side to side.
    private static SceneObject HoldAndDrag(Transform parent)
    {
        SceneObject step = UiKit.Fill(parent, "Tuto_01");
        Picture(step.Transform, "Arrow", PlayArt.ArrowSideways, new Vector2(0f, -40f), new Vector2(320f, 160f));
        // Starts at x -130, the first key of the sideways track; the track moves only x, so the
        // height set here stays.
        Pointer(step.Transform, new Vector2(-130f, -150f));
        return step;
    }

    // Step 2: the clear and hit-point gauges framed, with a word on losing hit points.
    private static SceneObject Gauges(Transform parent)
    {
        SceneObject step = UiKit.Fill(parent, "Tuto_02");
        Transform t = step.Transform;
        // Centred midway between the gauges at -148 and -214 in IngameHud, and 14 units wider than
        // them at each side. Moving those gauges means moving this frame.
        Frame(t, "Frame_Gauges", new Vector2(0f, -181f), new Vector2(668f, 150f), 6f, Palette.Gold, Top);
        Picture(t, "Arrow", PlayArt.ArrowUp, new Vector2(250f, -310f), new Vector2(90f, 90f), anchor: Top);
        Text warning = UiKit.Label(t, nameof(GameText.e.text_tutorial_reducehp), "", new Vector2(-60f, -310f), new Vector2(420f, 90f), 32, anchor: Top);
        warning.Wrap = true;
        return step;
    }

    // Step 3: the skill gauge framed and a finger swiping up.
    private static SceneObject SwipeUp(Transform parent)
    {
        SceneObject step = UiKit.Fill(parent, "Tuto_03");
        Transform t = step.Transform;
        // The height equals IngameHud.SkillRowY and the size that of the skill-ready glow, but
        // both are written out here and must be kept in step by hand.
        Frame(t, "Frame_Skill", new Vector2(0f, 196f), new Vector2(664f, 80f), 6f, Palette.Gold, Bottom);
        Picture(t, "Arrow", PlayArt.ArrowUp, new Vector2(0f, 30f), new Vector2(120f, 120f));
        Pointer(t, new Vector2(0f, -250f));
        return step;
    }

    // A touch ripple with the hand's fingertip on it.
    private static void Pointer(Transform parent, Vector2 at)
    {
        // A small parent whose origin is the touch point, so one track moves ripple and hand
        // together.
        Transform pointer = UiKit.Node(parent, "Pointer", at, new Vector2(10f, 10f)).Transform;
        Picture(pointer, "Ripple", PlayArt.Ripple, Vector2.Zero, new Vector2(130f, 130f), Color.White.WithAlpha(0.85f));
        // The offset brings the fingertip to the parent's origin. In PlayArt's drawing the tip is
        // at u 0.47, v 0.07, which is 0.03 left of the middle and 0.43 above it; at side 170 the
        // picture therefore shifts 5.1 right and 73.1 down.
        Picture(pointer, "Hand", PlayArt.Hand, new Vector2(HandSide * 0.03f, -HandSide * 0.43f), new Vector2(HandSide, HandSide));
    }

    private static SceneObject Portrait(Transform parent, string name)
    {
        // A radius of 75 on a 150 square makes the badge a circle.
        Image badge = UiKit.Panel(parent, name, PortraitAt, new Vector2(150f, 150f), Palette.PanelLight, 75f);
        badge.BlocksPointer = false;
        Picture(badge.Transform, "Golem", PlayArt.Golem(1), new Vector2(0f, 4f), new Vector2(128f, 128f));
        badge.Object.SetActive(false);
        return badge.Object;
    }

    // A light balloon with its tail toward the portrait; its lines lie on top of one another and show in turn.
    private static SceneObject Balloon(Transform parent, string name, string[] keys)
    {
        Image balloon = UiKit.Panel(parent, name, BalloonAt, BalloonSize, Palette.PanelLight, 34f);
        balloon.BlocksPointer = false;
        Transform t = balloon.Transform;
        // The tail's centre lies at -262 - 22 = -284 and it is 56 wide, so its right edge at -256
        // tucks 6 units into the balloon and hides the seam. The sprite is white, and the tint
        // matches it to the panel.
        Picture(t, "Tail", PlayArt.BalloonTail, new Vector2(-BalloonSize.X / 2f - 22f, -24f), new Vector2(56f, 56f), Palette.PanelLight)
            .PreserveAspect = false;
        var lines = new LocalizationText[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            // The lines share one place, so each starts hidden to keep them from overprinting. The
            // reduced size leaves 18 units free at the sides and 10 above and below.
            Text line = Caption(t, "Line_0" + (i + 1), keys[i], Vector2.Zero, BalloonSize - new Vector2(36f, 20f), DarkInk, outline: false);
            line.Wrap = true;
            lines[i] = line.Object.Get<LocalizationText>()!;
            line.Object.SetActive(false);
        }
        var talk = balloon.Object.AddComponent<TalkMessageBox>();
        // Keeps the order of the keys, so index 0 is the step's first line.
        talk.mLocalList = lines;
        talk.mWordBalloon = balloon;
        balloon.Object.SetActive(false);
        return balloon.Object;
    }
}
