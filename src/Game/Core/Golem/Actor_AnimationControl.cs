using Engine;

namespace Golem;

/// <summary>
/// Receives the events of the golem's punch and shockwave clips. While a touch is held a punch arms the golem's hit
/// (a left punch only for the two-handed golems) and plays the punch effect; a punch after the touch was let go
/// disarms it and sends the golem back to idle. Nothing happens once the stage is cleared or failed.
/// </summary>
public class Actor_AnimationControl : Behaviour
{
    public Animator? _animator;
    public int testHash = Animator.Hash("isidle");

    protected override void OnStart() => _animator = Object.Get<Animator>();

    public void Event_RightPunchAttack()
    {
        if (!TryGolem(out InGameMgr mgr, out ActorPlayer golem)) return;
        if (mgr._IsTouchOn)
        {
            mgr._crashEffect = true;
            mgr.PlayEffect();
        }
        else
        {
            mgr._crashEffect = false;
            golem.ClearAllBool();
        }
    }

    public void Event_LeftPunchAttack()
    {
        if (!TryGolem(out InGameMgr mgr, out ActorPlayer golem)) return;
        bool bothHands = IsTwoHanded(mgr._savePlayer?._selChoiceGolem ?? 0);
        if (mgr._IsTouchOn)
        {
            if (bothHands) mgr._crashEffect = true;
            mgr.PlayEffect();
        }
        else
        {
            if (bothHands) mgr._crashEffect = false;
            golem.ClearAllBool();
        }
    }

    public void Event_ShockwaveAttack()
    {
        if (!TryGolem(out InGameMgr mgr, out ActorPlayer golem)) return;
        if (mgr._IsTouchOn) mgr.PlayEffect();
        else golem.ClearAllBool();
    }

    /// <summary>Golems 6 and 7 strike with both fists.</summary>
    public static bool IsTwoHanded(int golem) => golem is 6 or 7;

    private static bool TryGolem(out InGameMgr mgr, out ActorPlayer golem)
    {
        mgr = InGameMgr.Instance!;
        golem = mgr?._actroPlay!;
        return mgr != null && golem.IsAlive() && !mgr._IsStageClear && !mgr._IsStageFail;
    }
}
