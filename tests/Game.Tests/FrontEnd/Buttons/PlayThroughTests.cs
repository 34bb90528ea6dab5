using System.Numerics;
using Engine;
using Game.Tests.Support;
using Golem;

namespace Game.Tests.FrontEnd.Buttons;

// A new player goes through the game only by clicking its buttons and holding the pointer on the field:
// consent, the daily bonus, start, the first stage with its tutorial, the clear screen and the next stage.
[Collection(GameStaticsCollection.Name)]
public sealed class PlayThroughTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private InGameMgr _mgr = null!;

    public PlayThroughTests()
    {
        _host.Build(() => _mgr = GameScene.Build()).Start();
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_new_player_clicks_from_consent_to_a_cleared_first_stage_and_on_to_the_second()
    {
        ClickWhenShown("button_GDPR_Accept", 15f);
        Assert.True(_host.RunUntil(() => _host.Ui.IsShown("button_Title_Start"), 10f), "the lobby did not open");
        ClickWhenShown("button_Timebonus_Get", 3f);
        Assert.True(_mgr._savePlayer!._ownGold > 0, "the daily bonus paid nothing");

        ClickWhenShown("button_Title_Start", 3f);
        Assert.True(_host.RunUntil(() => _mgr._InGameMode, 10f), "the countdown did not turn play on");
        Assert.True(_host.RunUntil(() => PoolManger_Enemy.Instance!.pooledObjects.Any(o => o.IsAlive() && Strikable(o)), 30f),
            "no monster came after the tutorial");

        HoldAheadOfTheGolemUntil(() => _host.Ui.IsShown("button_Resultclear_Nextstage"), 180f);
        Assert.Equal(2, _mgr._savePlayer._currentStage);

        ClickWhenShown("button_Resultclear_Nextstage", 3f);
        Assert.True(_host.RunUntil(() => _mgr.LoadCurrentStage == 2 && _mgr._InGameMode, 15f), "the second stage did not start");
    }

    private void ClickWhenShown(string button, float seconds)
    {
        if (!_host.RunUntil(() => _host.Ui.IsShown(button) && _host.Ui.IsInteractable(button), seconds))
        {
            Assert.Fail(button + " did not show");
        }
        // A popup grows in on its first opening; its buttons take clicks once it has.
        _host.RunSeconds(0.5f);
        Assert.True(_host.Ui.Click(button), button + " did not take the click");
    }

    // The pointer held a little ahead of the golem, following the lane of the nearest monster.
    private void HoldAheadOfTheGolemUntil(Func<bool> done, float seconds)
    {
        ActorPlayer golem = _mgr._actroPlay!;
        Vector3 pointer = golem.Transform.Position + new Vector3(0f, 0f, 2f);
        Vector2 at = ScreenOf(pointer);
        _host.PointerDown(at.X, at.Y);
        double end = _host.Context.Time.UnscaledNow + seconds;
        while (!done())
        {
            Assert.True(_host.Context.Time.UnscaledNow < end, "the stage was not cleared in time");
            ActorEnemy? next = PoolManger_Enemy.Instance!.pooledObjects.Where(o => o.IsAlive() && Strikable(o))
                .Select(o => o.Get<ActorEnemy>()!).OrderBy(e => e.Transform.Position.Z).FirstOrDefault();
            if (next != null && _mgr._InGameMode)
            {
                float wanted = Math.Clamp(next.Transform.Position.X, -DEF_Const.max_Move, DEF_Const.max_Move);
                float now = golem.Transform.Position.X;
                if (MathF.Abs(wanted - now) > 0.4f)
                {
                    float step = wanted / golem._actorSpeed;
                    if (MathF.Abs(step) < 1e-3f) step = MathF.CopySign(1e-3f, wanted - now);
                    pointer.X += step;
                    at = ScreenOf(pointer);
                    _host.PointerMove(at.X, at.Y);
                }
            }
            _host.Step();
        }
        _host.PointerUp();
        _host.Step();
    }

    private static bool Strikable(SceneObject o) => o.TryGet(out ActorEnemy enemy) && ActorEye3D.IsStrikable(enemy);

    private static Vector2 ScreenOf(Vector3 world)
    {
        Vector3 p = Engine.Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }
}
