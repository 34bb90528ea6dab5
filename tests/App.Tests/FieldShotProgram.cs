using System.Globalization;
using Engine;
using Engine.Raylib;
using Golem;
using Golem.App;

namespace App.Tests;

/// <summary>
/// Shows the game's field with a stage loaded, in the window, and writes a picture of it (without <c>--play</c>, once the field has loaded and the camera has come to rest over it, and no sooner than <c>--after</c>):
/// <c>--stage N --screenshot FILE --after SECONDS [--play hold|skill|idle] [--freeze SECONDS [--freeze-on go|arrival]] [--hp N] [--gauge F] [--end clear|fail [--end-after SECONDS]]</c>.
/// With <c>--play</c> the stage starts as the lobby's button does and, once the in-game screen's countdown has turned
/// play on, a scripted player holds the pointer in front of the golem (hold) or, nine seconds into play, swipes up with
/// a full skill gauge (skill), or leaves the monsters alone (idle); stage 1 of the fresh record plays its tutorial first. With <c>--freeze</c> time stops so many seconds after
/// the first monster is struck (hold) or the swipe is released (skill), or with <c>--freeze-on arrival</c> after a monster
/// first reaches an arrival cell, so a later picture shows that moment whatever the window's frame rate. The countdown
/// runs on real time, so <c>--freeze-on go</c> takes the picture, in place of stopping time, so many seconds after the countdown's last word shows. <c>--screen golem [--golem N]</c> opens the golem screen from the lobby instead, viewing golem N
/// (the fresh record owns golem 1 only). <c>--hp</c> and <c>--gauge</c> set the hit points and the skill gauge when play begins.
/// With <c>--end</c> the stage is cleared (a full clear gauge) or lost so many seconds into play, for pictures of the result screens.
/// With <c>--play</c> and <c>--frame-stats FRAMES [--stats-from SECONDS]</c> in place of <c>--screenshot</c> the window
/// runs uncapped and measures so many frames from so many seconds of play (game time, so a faster frame still meets
/// the same field), then says how many monsters were on the field meanwhile. The test assembly doubles as this
/// program so the game needs no such option.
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
        string? end = null;
        string? freezeOn = null;
        string? screen = null;
        int golem = 1;
        float endAfter = 1f;
        int hp = DEF_Const.def_GameHP;
        float gauge = 0f;
        int statsFrames = 0;
        float statsFrom = 0f;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--stage": stage = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
                case "--screenshot": shot = args[i + 1]; break;
                case "--after": after = float.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
                case "--play": play = args[i + 1]; break;
                case "--freeze": freeze = float.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
                case "--end": end = args[i + 1]; break;
                case "--freeze-on": freezeOn = args[i + 1]; break;
                case "--screen": screen = args[i + 1]; break;
                case "--golem": golem = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
                case "--end-after": endAfter = float.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
                case "--hp": hp = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
                case "--gauge": gauge = float.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
                case "--frame-stats": statsFrames = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
                case "--stats-from": statsFrom = float.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
                default:
                    Console.Error.WriteLine($"unknown option '{args[i]}'");
                    return 2;
            }
        }
        if (statsFrames > 0 && (play == null || shot != null))
        {
            Console.Error.WriteLine("--frame-stats goes with --play, without --screenshot");
            return 2;
        }
        string language = DeviceLanguage.RecordAndUseInvariantCulture();
        ScriptedPlayer? player = null;
        int code = GameWindow.Run(new WindowOptions
        {
            Title = "Field picture",
            ScreenshotPath = shot,
            ScreenshotAfter = after,
            FrameStatsFrames = statsFrames,
            FrameStatsFrom = () => player?.Measuring == true,
            RememberPlacement = false,
            DataPath = Path.Combine(Path.GetTempPath(), "golem-field-shot"),
            Seed = 3,
            DeviceLanguage = language,
            ScreenshotWhen = screen != null ? GolemScreenViewer.Shown : play == null ? StageViewer.FieldShown
                : freezeOn == "go" ? () => player?.GoHeld == true : null,
        }, ctx =>
        {
            ctx.Stores.UseMemory();
            GameBoot.BuildGame();
            if (screen == "golem") SceneObject.Create("GolemScreenViewer").AddComponent<GolemScreenViewer>().Golem = golem;
            else if (play == null) SceneObject.Create("StageViewer").AddComponent<StageViewer>().Stage = stage;
            else
            {
                player = SceneObject.Create("ScriptedPlayer").AddComponent<ScriptedPlayer>();
                player.Stage = stage;
                player.Skill = play == "skill";
                player.Idle = play == "idle";
                player.FreezeOn = freezeOn;
                player.FreezeAfter = freeze;
                player.End = end;
                player.EndAfter = endAfter;
                player.HitPoints = hp;
                player.SkillGauge = gauge;
                player.MeasureFrom = statsFrom;
            }
        });
        if (statsFrames > 0 && player != null)
            Console.WriteLine($"field-stats: {player.FewestMonsters} to {player.MostMonsters} monsters on the field while measured");
        return code;
    }

    /// <summary>After start-up, loads the stage and moves the camera onto the field, as a stage start does.</summary>
    private sealed class StageViewer : Behaviour
    {
        public int Stage;

        /// <summary>The stage's field has loaded and the camera has come to rest over it: the picture may be taken.</summary>
        public static bool FieldShown() => InGameMgr.Instance is { } mgr && mgr.LoadCurrentStage != 0
            && mgr.LoadCurrentStage == mgr._savePlayer?._currentStage && mgr._generateCamera?._cameraAnimation is { IsPlayingAny: false };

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

    /// <summary>Starts the stage and, once play is on, holds or swipes in front of the golem, and may end the stage.</summary>
    private sealed class ScriptedPlayer : Behaviour
    {
        private const float SwipeAfter = 9f;
        private const int SwipeFrames = 3;

        public int Stage;
        public bool Skill;
        public bool Idle;
        public string? FreezeOn;
        public float FreezeAfter = -1f;
        public string? End;
        public float EndAfter;
        public int HitPoints;
        public float SkillGauge;
        private double _endAt = double.MaxValue;
        private double _freezeAt = double.MaxValue;
        private double _playFrom = double.MaxValue;
        private double _goFrom = double.MaxValue;
        private int _swipeFrame = -1;
        private bool _holding;

        /// <summary>Seconds of play before <see cref="Measuring"/> turns on.</summary>
        public float MeasureFrom;

        public bool Measuring => Time.Now >= _playFrom + MeasureFrom;

        /// <summary>The countdown's last word has shown for the freeze's seconds.</summary>
        public bool GoHeld => Time.UnscaledNow >= _goFrom + FreezeAfter;

        public int FewestMonsters { get; private set; } = int.MaxValue;

        public int MostMonsters { get; private set; }

        protected override void OnStart()
        {
            var mgr = InGameMgr.Instance!;
            mgr._savePlayer!._currentStage = Stage;
            mgr._savePlayer._selChoiceGolem = 1;
            mgr.UpdateGolem(1);
            mgr.ActiveOnlySelectGole();
            mgr.Game_Start(null);
        }

        protected override void OnFrame()
        {
            var mgr = InGameMgr.Instance!;
            if (Time.Scale == 0f) return;
            if (FreezeOn == "go" && _goFrom == double.MaxValue && GoShown()) _goFrom = Time.UnscaledNow;
            if (_playFrom == double.MaxValue && !mgr._InGameMode) return;
            if (Time.Now >= _freezeAt)
            {
                Time.Scale = 0f;
                Log.Info($"Scripted player froze time at {Time.Now:0.00} s");
                return;
            }
            if (_playFrom == double.MaxValue)
            {
                mgr._SpeacialSkill = Skill ? 1f : SkillGauge;
                mgr._savePlayer!.GameHP = HitPoints;
                mgr.Sequence_CurrentGUI_Refresh();
                _playFrom = Time.Now;
                if (End != null) _endAt = Time.Now + EndAfter;
            }
            if (Measuring) CountMonsters();
            if (FreezeOn == "arrival" && mgr._savePlayer!.GameHP < HitPoints) FreezeIn();
            if (Time.Now >= _endAt)
            {
                _endAt = double.MaxValue;
                if (End == "fail") mgr._savePlayer!.GameHP = 0;
                else mgr._StageClear = 1f;
            }
            var cam = Engine.Camera.Main;
            var golem = mgr._actroPlay;
            if (cam == null || golem == null) return;
            var input = EngineContext.Current.Input;
            if (Idle) return;
            var ahead = cam.WorldToScreenPoint(golem.Transform.Position + new System.Numerics.Vector3(0f, 0f, 3f));
            if (!Skill)
            {
                // The golem stands in the lane of the nearest walking monster, as a player's drag would put it.
                ActorEnemy? nearest = null;
                foreach (var obj in PoolManger_Enemy.Instance?.pooledObjects ?? [])
                {
                    var enemy = obj.IsAlive() ? obj.Get<ActorEnemy>() : null;
                    if (enemy == null) continue;
                    if (FreezeOn == null && enemy._status is EnemyStatus.e.crash or EnemyStatus.e.crashMove) FreezeIn();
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
            // An upward swipe well past the skill's threshold, once the first waves are on the field: pressed, moved
            // over three frames, released on the next.
            if (_swipeFrame < 0 && Time.Now < _playFrom + SwipeAfter) return;
            _swipeFrame++;
            var far = cam.WorldToScreenPoint(golem.Transform.Position + new System.Numerics.Vector3(0f, 0f, 9f));
            if (_swipeFrame == 0)
            {
                mgr._SpeacialSkill = 1f;
                input.SetPointer(new System.Numerics.Vector2(ahead.X, ahead.Y));
                input.SetButton(0, true);
            }
            else if (_swipeFrame <= SwipeFrames)
            {
                float t = _swipeFrame / (float)SwipeFrames;
                input.SetPointer(new System.Numerics.Vector2(ahead.X, ahead.Y + (far.Y - ahead.Y) * t));
            }
            else if (_swipeFrame == SwipeFrames + 1)
            {
                input.SetButton(0, false);
                Log.Info($"Scripted swipe released at {Time.UnscaledNow:0.00} s");
                if (FreezeOn == null) FreezeIn();
            }
        }

        private void CountMonsters()
        {
            // A pooled monster between its walks stays active with its model hidden: only those out of the pool count.
            int monsters = 0;
            foreach (var obj in PoolManger_Enemy.Instance?.pooledObjects ?? [])
                if (obj.IsAlive() && obj.ActiveInHierarchy && obj.Get<ActorEnemy>() is { _status: not EnemyStatus.e.sysNone }) monsters++;
            FewestMonsters = Math.Min(FewestMonsters, monsters);
            MostMonsters = Math.Max(MostMonsters, monsters);
        }

        private static bool GoShown() => World.FindAll<Text>().Exists(t => t.Object.Name == "Word" && t.Transform.Parent?.Object.Name == "Count_Go" && t.Object.ActiveInHierarchy);

        private void FreezeIn()
        {
            if (FreezeAfter >= 0f && _freezeAt == double.MaxValue) _freezeAt = Time.Now + FreezeAfter;
        }
    }
}
