using System.Globalization;
using Engine;
using Engine.Raylib;
using Golem;
using Golem.App;

namespace App.Tests;

/// <summary>
/// Shows the game's field with a stage loaded, in the window, and writes a picture of it:
/// <c>--stage N --screenshot FILE --after SECONDS [--play hold|skill] [--freeze SECONDS]</c>. With <c>--play</c> the
/// stage starts as the lobby's button does and, once the countdown's time has passed, a scripted player holds the
/// pointer in front of the golem (hold) or swipes up with a full skill gauge (skill). With <c>--freeze</c> time stops
/// so many seconds after the first monster is struck (hold) or the swipe is released (skill), so a later picture
/// shows that moment whatever the window's frame rate. The test assembly doubles as this program so the game needs
/// no such option.
/// </summary>
public static class FieldShotProgram
{
    public static int Main(string[] args)
    {
        int stage = 1;
        string? shot = null;
        float after = 3f;
        string? play = null;
        float freeze = -1f;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--stage": stage = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
                case "--screenshot": shot = args[i + 1]; break;
                case "--after": after = float.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
                case "--play": play = args[i + 1]; break;
                case "--freeze": freeze = float.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
                default:
                    Console.Error.WriteLine($"unknown option '{args[i]}'");
                    return 2;
            }
        }
        DeviceLanguage.RecordAndUseInvariantCulture();
        return GameWindow.Run(new WindowOptions
        {
            Title = "Field picture",
            ScreenshotPath = shot,
            ScreenshotAfter = after,
            RememberPlacement = false,
            DataPath = Path.Combine(Path.GetTempPath(), "golem-field-shot"),
            Seed = 3,
        }, ctx =>
        {
            ctx.Stores.UseMemory();
            GameBoot.BuildGame();
            if (play == null) SceneObject.Create("StageViewer").AddComponent<StageViewer>().Stage = stage;
            else
            {
                var player = SceneObject.Create("ScriptedPlayer").AddComponent<ScriptedPlayer>();
                player.Stage = stage;
                player.Skill = play == "skill";
                player.FreezeAfter = freeze;
            }
        });
    }

    /// <summary>After start-up, loads the stage and moves the camera onto the field, as a stage start does.</summary>
    private sealed class StageViewer : Behaviour
    {
        public int Stage;

        protected override void OnStart()
        {
            var mgr = InGameMgr.Instance!;
            mgr._savePlayer!._currentStage = Stage;
            mgr.LoadGame(_ =>
            {
                mgr._nodeDeco_Obstcle?.Object.SetActive(true);
                mgr.PlayCamerMove(CameraMove.e.camera_into_ingame);
            });
        }
    }

    /// <summary>Starts the stage, stands in for the countdown's end, then holds or swipes in front of the golem.</summary>
    private sealed class ScriptedPlayer : Behaviour
    {
        private const float CountdownSeconds = 4.2f;
        private const int SwipeFrame = 540;

        public int Stage;
        public bool Skill;
        public float FreezeAfter = -1f;
        private double _playFrom = double.MaxValue;
        private double _freezeAt = double.MaxValue;
        private int _swipeFrame = -1;
        private bool _holding;

        protected override void OnStart()
        {
            var mgr = InGameMgr.Instance!;
            mgr._savePlayer!._currentStage = Stage;
            mgr._savePlayer._selChoiceGolem = 1;
            mgr.UpdateGolem(1);
            mgr.ActiveOnlySelectGole();
            mgr.Game_Start(_ => _playFrom = Time.Now + CountdownSeconds);
        }

        protected override void OnFrame()
        {
            var mgr = InGameMgr.Instance!;
            if (Time.Now < _playFrom || Time.Scale == 0f) return;
            if (Time.Now >= _freezeAt)
            {
                Time.Scale = 0f;
                Log.Info($"Scripted player froze time at {Time.Now:0.00} s");
                return;
            }
            if (!mgr._InGameMode && _swipeFrame < 0)
            {
                mgr.Sequence_Change(cSequence.e.Seq_04_00_Ingame);
                mgr._deadLock_loadingGameStage = false;
                mgr.CreateEnemyProcess();
                mgr._InGameMode = true;
                mgr._closeGame = false;
                if (Skill) mgr._SpeacialSkill = 1f;
                _swipeFrame = 0;
            }
            var cam = Engine.Camera.Main;
            var golem = mgr._actroPlay;
            if (cam == null || golem == null) return;
            var input = EngineContext.Current.Input;
            var ahead = cam.WorldToScreenPoint(golem.Transform.Position + new System.Numerics.Vector3(0f, 0f, 3f));
            if (!Skill)
            {
                // The golem stands in the lane of the nearest walking monster, as a player's drag would put it.
                ActorEnemy? nearest = null;
                foreach (var obj in PoolManger_Enemy.Instance?.pooledObjects ?? [])
                {
                    var enemy = obj.IsAlive() ? obj.Get<ActorEnemy>() : null;
                    if (enemy == null) continue;
                    if (enemy._status is EnemyStatus.e.crash or EnemyStatus.e.crashMove) FreezeIn();
                    if (!ActorEye3D.IsStrikable(enemy)) continue;
                    if (nearest == null || enemy.Transform.Position.Z < nearest.Transform.Position.Z) nearest = enemy;
                }
                if (nearest != null)
                {
                    var local = golem.Transform.LocalPosition;
                    local.X = Mathx.MoveTowards(local.X, Math.Clamp(nearest.Transform.Position.X, -DEF_Const.max_Move, DEF_Const.max_Move), 6f * Time.Delta);
                    golem.Transform.LocalPosition = local;
                }
                // The pointer stays where it was pressed: a pointer that followed the golem would be a drag of its own.
                if (!_holding)
                {
                    input.SetPointer(new System.Numerics.Vector2(ahead.X, ahead.Y));
                    input.SetButton(0, true);
                    _holding = true;
                }
                return;
            }
            // An upward swipe well past the skill's threshold, once the first waves are on the field.
            _swipeFrame++;
            var far = cam.WorldToScreenPoint(golem.Transform.Position + new System.Numerics.Vector3(0f, 0f, 9f));
            if (_swipeFrame == SwipeFrame)
            {
                mgr._SpeacialSkill = 1f;
                input.SetPointer(new System.Numerics.Vector2(ahead.X, ahead.Y));
                input.SetButton(0, true);
            }
            else if (_swipeFrame > SwipeFrame && _swipeFrame <= SwipeFrame + 3)
            {
                float t = (_swipeFrame - SwipeFrame) / 3f;
                input.SetPointer(new System.Numerics.Vector2(ahead.X, ahead.Y + (far.Y - ahead.Y) * t));
            }
            else if (_swipeFrame == SwipeFrame + 4)
            {
                input.SetButton(0, false);
                Log.Info($"Scripted swipe released at {Time.UnscaledNow:0.00} s");
                FreezeIn();
            }
        }

        private void FreezeIn()
        {
            if (FreezeAfter >= 0f && _freezeAt == double.MaxValue) _freezeAt = Time.Now + FreezeAfter;
        }
    }
}
