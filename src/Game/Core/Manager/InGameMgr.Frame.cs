using Engine;

namespace Golem;

// The manager's frame step: while a golem is placed and a stage is in play, the touch drives the golem,
// then a full clear gauge clears the stage or hit points at 0 fail it.
public partial class InGameMgr
{
    protected override void OnFrame() => FrameStep();

    internal void FrameStep()
    {
        if (!_actroPlay.IsAlive() || !_InGameMode) return;

        TouchDown();
        if (_IsTouchOn)
        {
            TouchActorSkill();
            TouchActorMove();
            TouchActorAttack();
        }
        else
        {
            NoTouchActroAttack();
        }

        if (_StageClear >= 1f) Stage_Clear();
        // A stage that the clear has just closed ends once: the fail screen never opens over the clear.
        if (_InGameMode && _savePlayer != null && _savePlayer.GameHP <= 0) Stage_Fail();
    }
}
