/*
 * Checks where golem models stand, how they turn and how they are lit on the golem screen and in
 * the unlock popup, and that closing either restores the lobby. Tests open a screen, run frames,
 * and compare model positions, the camera lens and the stand's parts with the constants of
 * GolemStand and CameraViews. The last test measures every golem against the interface in screen
 * coordinates. Frames must run after a click or a screen change, because the stand follows in the
 * next step.
 */
using System.Numerics;
using Engine;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.Screens.Lobby;

// The stand that shows a golem on the golem screen and the unlock popup: which golem stands on it, lifted and turning
// before the camera, dark while not owned, and everything put back once both are closed.
[Collection(GameStaticsCollection.Name)]
public sealed class GolemStandTests
{
    /// <summary>
    /// The normal start position raised by the height of the stand, in local coordinates like the
    /// positions compared with it.
    /// </summary>
    private static readonly Vector3 OnStand = DEF_Const.vec_StartPos + new Vector3(0f, GolemStand.Height, 0f);

    // Golem 2 is unlocked by stage 11 and golem 3 by stage 31; only golem 1 is owned.
    private static LobbyScene Lobby(int stage = 12) => new LobbyScene(record: r => r._currentStage = stage).RunToLobby();

    /// <summary>
    /// Finds the loaded model by the golem's name. Single throws when no model or more than one
    /// matches, so a lookup cannot silently pick the wrong one.
    /// </summary>
    private static Transform Model(LobbyScene scene, int golem) =>
        scene.Mgr._loadPlayerList.Single(m => InGameMgr.IsGolemModel(m, scene.Mgr.GetActorPlayerInfo(golem)!.golem_Name));

    /// <summary>
    /// Goes through all golem numbers from 1 upward, so comparing the result also shows that the
    /// other models are hidden.
    /// </summary>
    private static int[] ShownGolems(LobbyScene scene) =>
        Enumerable.Range(1, DEF_Const.def_golem_max).Where(g => Model(scene, g).Object.ActiveSelf).ToArray();

    private static GolemStand Stand() => World.FindFirst<GolemStand>()!;

    private static Transform Lens(LobbyScene scene) => scene.Mgr._generateCamera!.Transform.Find(CameraRig.LensName)!;

    /// <summary>
    /// Every shape must carry a highlight more than half opaque, hidden shapes included. One shape
    /// without it makes the model count as not dark.
    /// </summary>
    private static bool IsDark(Transform model) =>
        model.Object.FindAllInChildren<ShapeRenderer>(includeInactive: true).All(s => s.Highlight.A > 0.5f);

    [Fact]
    public void The_golem_screen_stands_the_viewed_golem_on_the_turning_stand_dark_while_not_owned_and_the_lobby_gets_it_back()
    {
        using var scene = Lobby();
        scene.Mgr.Sequence_Change(cSequence.e.Seq_03_02_Golem_Activation);
        scene.Host.RunSeconds(0.5f);
        Transform first = Model(scene, 1);
        Assert.Equal(OnStand, first.LocalPosition);
        Assert.Equal(GolemStand.ViewPosition, Lens(scene).LocalPosition);
        Assert.False(IsDark(first));
        Assert.False(Stand()._rays!.ActiveSelf);
        // Remembers the rotation so that the turn is measured over the next half second alone.
        Quaternion turned = first.LocalRotation;
        scene.Host.RunSeconds(0.5f);
        // Half a second should turn the model by 0.5 times the speed; the range allows a fifth
        // either way for whole frames. At 40 degrees per second that is 16 to 24 degrees.
        Assert.InRange(Mathx.Angle(turned, first.LocalRotation), 0.4f * GolemStand.TurnDegreesPerSecond, 0.6f * GolemStand.TurnDegreesPerSecond);

        // Two presses lead from golem 1 past golem 2 to golem 3, which is not owned at stage 12
        // and so must be dark.
        scene.Host.Ui.Click(nameof(GameButton.e.button_Activation_Statuscontrolr));
        scene.Host.Ui.Click(nameof(GameButton.e.button_Activation_Statuscontrolr));
        scene.Host.Step();
        Transform third = Model(scene, 3);
        Assert.Equal([3], ShownGolems(scene));
        Assert.Equal(OnStand, third.LocalPosition);
        Assert.True(IsDark(third));

        scene.Host.Ui.Click(nameof(GameButton.e.button_Activation_Back));
        scene.Host.Step();
        // The last viewed golem was lifted, turned and darkened, so position, rotation and
        // highlight each have to be put back, and the lens as well.
        Assert.Equal(DEF_Const.vec_StartPos, third.LocalPosition);
        Assert.Equal(Quaternion.Identity, third.LocalRotation);
        Assert.False(IsDark(third));
        Assert.Equal(CameraViews.LobbyPosition, Lens(scene).LocalPosition);
    }

    [Fact]
    public void The_unlock_popup_stands_the_unlocked_golem_over_a_faded_screen_and_its_closing_shows_the_golems_as_before()
    {
        // A clear from stage 5 unlocks nothing by itself.
        using var scene = Lobby(stage: 5);
        scene.Mgr.Sequence_Change(cSequence.e.Seq_05_00_Result_Clear);
        // Taken while the clear screen is open and before the popup, as the state its closing has
        // to bring back.
        int[] before = ShownGolems(scene);
        // Looks the group up on each call because the screen may not have one until it is faded. A
        // missing group yields null, which fails the comparisons with 0 and 1 below.
        AlphaGroup? Faded() => scene.Screen<Sequence_05_Result_Clear>().Object.Get<AlphaGroup>();

        scene.Mgr.Sequence_Current_Popup(cSequence.e.Seq_05_00_Result_Golemunlock, false, 2, "");
        scene.Host.Step();
        Assert.Equal([2], ShownGolems(scene));
        Assert.Equal(OnStand, Model(scene, 2).LocalPosition);
        // Golem 2 is shown as unlocked, so it stands undarkened, with the rays that stay off on
        // the golem screen.
        Assert.False(IsDark(Model(scene, 2)));
        Assert.Equal(0f, Faded()?.Alpha);
        Assert.True(Stand()._rays!.ActiveSelf);

        scene.Host.Ui.Click(nameof(GameButton.e.button_Golemunlock_Start));
        scene.Host.Step();
        Assert.Equal(before, ShownGolems(scene));
        Assert.Equal(DEF_Const.vec_StartPos, Model(scene, 2).LocalPosition);
        Assert.Equal(1f, Faded()?.Alpha);
        Assert.False(Stand()._plinth!.ActiveSelf);
        Assert.False(Stand()._rays!.ActiveSelf);
    }

    [Fact]
    public void Every_golem_turning_on_the_golem_screen_stays_between_the_description_and_the_buttons()
    {
        using var scene = Lobby(stage: 200);
        scene.Mgr.Sequence_Change(cSequence.e.Seq_03_02_Golem_Activation);
        scene.Host.Step();
        // Screen heights grow upward here: the free space lies between the panel's lower edge,
        // Rect.Y, and the upper edge of the level-up button, Rect.YMax.
        float below = ((UiRect)scene.Host.Ui.Find("InfoPanel")!.Transform).Rect.Y;
        float above = ((UiRect)scene.Host.Ui.Find(nameof(GameButton.e.button_Activation_Levelup))!.Transform).Rect.YMax;
        // Gathers every violation instead of stopping at the first, so one run names all golems
        // and heights that need attention.
        var faults = new List<string>();
        for (int golem = 1; golem <= DEF_Const.def_golem_max; golem++)
        {
            // A quarter turn at a time, round the whole turn.
            for (int quarter = 0; quarter < 4; quarter++)
            {
                // The time for 90 degrees at the stand's speed, for example 2 s at 45 degrees per
                // second. Four of these complete the turn, so front, back and both sides are
                // measured.
                scene.Host.RunSeconds(90f / GolemStand.TurnDegreesPerSecond);
                (float top, float bottom) = OnScreen(Model(scene, golem));
                if (top >= below) faults.Add($"golem {golem}: its top at {top:0} reaches the description, whose bottom is at {below:0}");
                if (bottom <= above) faults.Add($"golem {golem}: its feet at {bottom:0} reach the buttons, whose top is at {above:0}");
            }
            // Moves on to the next golem, so the loop's number matches the golem on the stand as
            // long as the screen opened on golem 1.
            scene.Host.Ui.Click(nameof(GameButton.e.button_Activation_Statuscontrolr));
            scene.Host.Step();
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // The highest and lowest screen heights of a model's shapes, each seen at the middle of its bounds.
    private static (float Top, float Bottom) OnScreen(Transform model)
    {
        Engine.Camera camera = Engine.Camera.Main!;
        // Opposite extremes, so the first shape replaces both values.
        float top = float.MinValue, bottom = float.MaxValue;
        foreach (ShapeRenderer shape in model.Object.FindAllInChildren<ShapeRenderer>())
        {
            Bounds b = shape.WorldBounds;
            Vector3 middle = b.Center;
            // Takes the top and bottom of the world bounds at their horizontal centre and projects
            // them, because the perspective of the main camera decides where they land on the
            // screen.
            top = MathF.Max(top, camera.WorldToScreenPoint(new Vector3(middle.X, b.Max.Y, middle.Z)).Y);
            bottom = MathF.Min(bottom, camera.WorldToScreenPoint(new Vector3(middle.X, b.Min.Y, middle.Z)).Y);
        }
        return (top, bottom);
    }
}
