using Engine;
using Game.Tests.Flow;
using Golem;

namespace Game.Tests.Screens.InGame;

// The real scene of the stage tests, with the screens of a stage at hand and the clock read in seconds.
public static class InGameScene
{
    public static T Screen<T>(this StageScene scene) where T : Sequence_Base =>
        scene.Mgr._seqInterFaceList.OfType<T>().Single();

    public static double Now(this StageScene scene) => scene.Host.Context.Time.Now;

    /// <summary>Runs frames until the clock reaches <paramref name="time"/>.</summary>
    public static void RunTo(this StageScene scene, double time)
    {
        while (scene.Now() < time) scene.Host.Step();
    }

    public static bool AnyEnemyWalking(this StageScene scene) => scene.Walking.Any();

    public static bool Played(this StageScene scene, string clip) => scene.Host.Audio.Events.Any(e => e.Clip == clip);

    /// <summary>Sets the record's marks of the first three tutorial steps.</summary>
    public static void TutorialMarks(this StageScene scene, (bool Play, bool Accept) step1, (bool Play, bool Accept) step2, (bool Play, bool Accept) step3)
    {
        (bool, bool)[] marks = [step1, step2, step3];
        foreach (info_Tutorial entry in scene.Player._lstTuto!)
        {
            int i = (int)entry._tutoName - 1;
            if (i is < 0 or > 2) continue;
            (entry.play, entry.accpet) = marks[i];
        }
    }
}
