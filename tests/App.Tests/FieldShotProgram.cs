using System.Globalization;
using Engine;
using Engine.Raylib;
using Golem;
using Golem.App;

namespace App.Tests;

/// <summary>
/// Shows the game's field with a stage loaded, in the window, and writes a picture of it:
/// <c>--stage N --screenshot FILE --after SECONDS</c>. The test assembly doubles as this program so the game needs no such option.
/// </summary>
public static class FieldShotProgram
{
    public static int Main(string[] args)
    {
        int stage = 1;
        string? shot = null;
        float after = 3f;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--stage": stage = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
                case "--screenshot": shot = args[i + 1]; break;
                case "--after": after = float.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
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
            SceneObject.Create("StageViewer").AddComponent<StageViewer>().Stage = stage;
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
}
