using System.Collections;
using Engine;

namespace Golem;

/// <summary>
/// The first stage's tutorial steps. Each step plays once per record: it pauses play, shows its picture, talk picture
/// and speech balloon for a fixed time and then reports back; a step already seen reports back at once.
/// </summary>
public class GameTutoSystem : Behaviour
{
    public KeyframeAnimation? _tutoAni;
    public SceneObject[] mTutoTrans = [];
    public SceneObject[] mTutoTransTalk = [];
    public SceneObject[] mWordBalloon = [];
    public bool mPlayTutoMode = true;

    /// <summary>Step 1; when its wait ends it is completed, play resumes and the record is saved.</summary>
    public void TutoProc_01(float waitTime, Action<bool> actReturn)
    {
        info_Tutorial? info = BeginStep(GameTuto.e.GameTuto_01, 0, actReturn);
        if (info == null) return;
        StartStep(TutoDelay(waitTime, _ =>
        {
            Complete(info);
            InGameMgr.Instance?.GameUserFileSave();
            actReturn(true);
        }));
    }

    /// <summary>Step 2; it stays marked as started and play stays paused when it reports back.</summary>
    public void TutoProc_02(float waitTime, Action<bool> actReturn)
    {
        if (BeginStep(GameTuto.e.GameTuto_02, 1, actReturn) != null) StartStep(TutoDelay(waitTime, actReturn));
    }

    /// <summary>Step 3, as step 2.</summary>
    public void TutoProc_03(float waitTime, Action<bool> actReturn)
    {
        if (BeginStep(GameTuto.e.GameTuto_03, 2, actReturn) != null) StartStep(TutoDelay(waitTime, actReturn));
    }

    public void TutoProc_04(float waitTime) => PlainStep(GameTuto.e.GameTuto_04, waitTime, save: false);

    public void TutoProc_05(float waitTime) => PlainStep(GameTuto.e.GameTuto_05, waitTime, save: false);

    public void TutoProc_06(float waitTime) => PlainStep(GameTuto.e.GameTuto_06, waitTime, save: false);

    public void TutoProc_07(float waitTime) => PlainStep(GameTuto.e.GameTuto_07, waitTime, save: true);

    /// <summary>Completes step 2 after the wait.</summary>
    public void TutoProc_02_01(float waitTime, Action<bool> actReturn)
    {
        _tutoAni ??= Object.Get<KeyframeAnimation>();
        CompleteAfter(GameTuto.e.GameTuto_02, waitTime, actReturn);
    }

    /// <summary>Completes step 3 after the wait.</summary>
    public void TutoProc_03_01(float waitTime, Action<bool> actReturn) => CompleteAfter(GameTuto.e.GameTuto_03, waitTime, actReturn);

    private void Setup()
    {
        _tutoAni ??= Object.Get<KeyframeAnimation>();
        HideAll(mTutoTrans);
        HideAll(mTutoTransTalk);
        HideAll(mWordBalloon);
    }

    /// <summary>The step's state in the player's record, added when the record lacks it.</summary>
    private static info_Tutorial GetTutoIno(GameTuto.e step)
    {
        PlayerSave? save = InGameMgr.Instance?._savePlayer;
        if (save == null) return new info_Tutorial { _tutoName = step };
        if (save._lstTuto == null) save.lstTuto_Init();
        List<info_Tutorial> list = save._lstTuto!;
        info_Tutorial? found = list.Find(entry => entry._tutoName == step);
        if (found != null) return found;
        found = new info_Tutorial { _tutoName = step };
        list.Add(found);
        return found;
    }

    private static IEnumerator TutoDelay(float delayTime, Action<bool> rtn)
    {
        yield return Waits.Seconds(delayTime);
        rtn(true);
    }

    // Shows the step when it has not been seen and returns its state; a seen step reports back at once and gives null.
    private info_Tutorial? BeginStep(GameTuto.e step, int index, Action<bool> actReturn)
    {
        info_Tutorial info = StepShown(step);
        if (!mPlayTutoMode)
        {
            actReturn(true);
            return null;
        }
        _tutoAni ??= Object.Get<KeyframeAnimation>();
        info.play = true;
        InGameMgr.Instance?.GamePause(true);
        _tutoAni?.Object.SetActive(true);
        Element(mTutoTrans, index)?.SetActive(true);
        Element(mTutoTransTalk, index)?.SetActive(true);
        SceneObject? balloon = Element(mWordBalloon, index);
        if (balloon != null)
        {
            balloon.SetActive(true);
            balloon.Get<TalkMessageBox>()?.RunTalk();
        }
        return info;
    }

    // The start every step shares: its state, a clean slate, and the tutorial shown exactly when the step plays.
    private info_Tutorial StepShown(GameTuto.e step)
    {
        info_Tutorial info = GetTutoIno(step);
        Setup();
        mPlayTutoMode = !(info.play || info.accpet);
        TutorialObject().SetActive(mPlayTutoMode);
        return info;
    }

    // A step without pictures or balloon, completed when its wait ends.
    private void PlainStep(GameTuto.e step, float waitTime, bool save)
    {
        info_Tutorial info = StepShown(step);
        if (!mPlayTutoMode) return;
        info.play = true;
        InGameMgr.Instance?.GamePause(true);
        _tutoAni?.Object.SetActive(true);
        StartStep(TutoDelay(waitTime, _ =>
        {
            Complete(info);
            if (save) InGameMgr.Instance?.GameUserFileSave();
        }));
    }

    private void CompleteAfter(GameTuto.e step, float waitTime, Action<bool> actReturn) =>
        StartStep(TutoDelay(waitTime, _ =>
        {
            Complete(GetTutoIno(step));
            InGameMgr.Instance?.GameUserFileSave();
            actReturn(true);
        }));

    // Marks the step completed, resumes play and hides the tutorial's animated pictures.
    private void Complete(info_Tutorial info)
    {
        info.accpet = true;
        info.play = false;
        InGameMgr.Instance?.GamePause(false);
        _tutoAni?.Object.SetActive(false);
    }

    private SceneObject TutorialObject() => InGameMgr.Instance?.mTutoMode is { } tuto ? tuto.Object : Object;

    private static SceneObject? Element(SceneObject[] objects, int index) => index < objects.Length ? objects[index] : null;

    private static void HideAll(SceneObject[] objects)
    {
        foreach (SceneObject obj in objects) obj.SetActive(false);
    }

    protected override void OnCreated() => Setup();

    protected override void OnStart() => HideStepsAndAnimation();

    // Hiding the tutorial drops the running step's wait (a fail or leaving the stage), so the step ends here with
    // its pictures; else they would come back over the next countdown.
    protected override void OnDeactivated() => HideStepsAndAnimation();

    private void HideStepsAndAnimation()
    {
        Setup();
        _tutoAni?.Object.SetActive(false);
    }
}
