using System.Collections;
using Engine;

namespace Golem;

/// <summary>A speech balloon whose lines appear one at a time, each for a few seconds.</summary>
public class TalkMessageBox : Behaviour
{
    public const float LineTime = 3f;

    public LocalizationText[] mLocalList = [];
    public Image? mWordBalloon;

    /// <summary>Starts the talk: the balloon shows and its lines follow one another.</summary>
    public void RunTalk() => StartStep(TalkSequence(LineTime));

    public void Setup()
    {
        mWordBalloon ??= Object.Get<Image>();
        foreach (LocalizationText line in mLocalList) line.Object.SetActive(false);
    }

    private IEnumerator TalkSequence(float delayTime)
    {
        mWordBalloon?.Object.SetActive(true);
        foreach (LocalizationText line in mLocalList) line.Object.SetActive(false);
        foreach (LocalizationText line in mLocalList)
        {
            line.Object.SetActive(true);
            yield return Waits.Seconds(delayTime);
            line.Object.SetActive(false);
        }
    }

    protected override void OnCreated() => Setup();

    protected override void OnActivated() => Setup();

    protected override void OnDeactivated() => Setup();
}
