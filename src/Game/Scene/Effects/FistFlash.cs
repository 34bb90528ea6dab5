using Engine;

namespace Golem;

/// <summary>
/// Flashes the golem's fist as a punch lands: it answers the punch clips' events beside the golem's own receiver
/// (Core/Golem/Actor_AnimationControl.cs) and lights the arm of that event while a touch is held in play.
/// </summary>
public sealed class FistFlash : Behaviour
{
    public HitFlash? _right;
    public HitFlash? _left;

    public void Event_RightPunchAttack() => Land(_right);

    public void Event_LeftPunchAttack() => Land(_left);

    private static void Land(HitFlash? fist)
    {
        if (InGameMgr.Instance is not { _IsTouchOn: true, _IsStageClear: false, _IsStageFail: false }) return;
        fist?.Play();
    }
}
