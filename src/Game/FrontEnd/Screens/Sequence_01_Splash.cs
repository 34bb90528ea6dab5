using zTal.nTween;

namespace Golem;

/// <summary>The first screen: its own opening tween plays, and when it ends the title loading takes over.</summary>
public class Sequence_01_Splash : Sequence_Base
{
    private readonly Action _onTweenEnd;

    public Sequence_01_Splash() => _onTweenEnd = IsPlayAnimator_Splash;

    public override void Inited()
    {
        _status = cSequence.e.Seq_01_Splash;
        base.Inited();
    }

    public override void GUI_Enable()
    {
        InGameMgr.Instance?.PlayCamerMove(CameraMove.e.camera_lose_or_win);
        // Replaces whatever end callback the tween had, so the splash always hands over.
        if (Object.TryGet(out nTweenBase tween)) tween.OnEndCallback = _onTweenEnd;
    }

    public void IsPlayAnimator_Splash() => InGameMgr.Instance?.Sequence_Change(cSequence.e.Seq_02_00_Title_Loading);

    public override void GUI_Disable() { }

    protected override void OnChangeSequence() { }
}
