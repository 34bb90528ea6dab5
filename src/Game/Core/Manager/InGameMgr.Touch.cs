using System.Collections;
using System.Numerics;
using Engine;

namespace Golem;

// The player's touch: a held touch punches through the seven-step combo, a sideways drag moves the golem
// and an upward swipe with a full skill gauge releases the special skill. Without a touch the fever gauge
// drains and the golem goes back to idle.
public partial class InGameMgr
{
    public const float SwipeDistance = 0.49f;
    public const int ComboSteps = 7;
    public const float ComboFever = 0.14f;
    public const float IdleFeverDrop = 0.5f;
    public const float IdleDelay = 1f;

    private const string ComboEndLine = "IsAniPlay : False";

    private static readonly WaitSeconds IdleWait = new(IdleDelay);

    // Set while an idle step is pending, so one runs at a time.
    private bool _idleStepPending;

    private AttackCombo? _attackCombo;

    // The pointer's world point, taken once per frame.
    private Vector3 _touchPoint;
    private long _touchPointFrame = -1;

    // The main camera, looked up again only when it is gone or switched off.
    private Camera? _touchCamera;

    // The camera's placement when the touch began: the touch is read through it while it is held, so the
    // camera's shakes and moves never move the touch's world point; only the pointer does.
    private Vector3 _touchViewPosition;
    private Quaternion _touchViewRotation = Quaternion.Identity;
    private bool _touchViewKept;

    /// <summary>Samples the pointer: a press takes the touch, a release lets it go; a stunned golem takes none,
    /// and a press that landed on the interface is the interface's.</summary>
    public void TouchDown()
    {
        if (_IsStrong)
        {
            _IsTouchOn = false;
            return;
        }
        if (Input.PointerDown() && !_IsTouchOn && !UiSystem.Current.PressTaken)
        {
            _IsTouchOn = true;
            KeepTouchView();
            _originPos = PointerWorldPoint();
            _actorMoveSpeed = _actroPlay.IsAlive() ? _actroPlay!._actorSpeed : 0f;
        }
        // A press and release within one frame is a tap: it must not leave the touch held.
        if (Input.PointerUp() && _IsTouchOn && !Input.PointerHeld()) _IsTouchOn = false;
    }

    /// <summary>An upward swipe of at least SwipeDistance with a full skill gauge releases the special skill.</summary>
    public void TouchActorSkill()
    {
        if (!_actroPlay.IsAlive()) return;
        float dy = TouchPlane.Upward(PointerWorldPoint() - _originPos);
        if (dy == 0f || dy < SwipeDistance || _SpeacialSkill < 1f) return;
        _special_Skill = true;
        PlaySpecialEffect();
    }

    /// <summary>A sideways drag eases the golem across, at most max_Move either side of the field's middle.</summary>
    public void TouchActorMove()
    {
        if (!_actroPlay.IsAlive()) return;
        Transform golem = _actroPlay!.Transform;
        Vector3 p = golem.Position;
        Vector3 point = PointerWorldPoint();
        float dx = TouchPlane.Sideways(point - _originPos);
        if (dx == 0f) return;

        var target = new Vector3(dx * _actorMoveSpeed, p.Y, p.Z);
        golem.Position = Mathx.Lerp(p, target, Time.SmoothDelta);
        _originPos = point;

        Vector3 local = golem.LocalPosition;
        local.X = Math.Clamp(local.X, -DEF_Const.max_Move, DEF_Const.max_Move);
        golem.LocalPosition = local;
    }

    /// <summary>Starts the punch combo unless a combo step is playing.</summary>
    public void TouchActorAttack()
    {
        if (IsAniPlay) return;
        // The end of a punch lets a new combo start while the last one still waits; that one runs on by itself.
        if (_attackCombo == null || _attackCombo.InUse) _attackCombo = new AttackCombo(this);
        _attackCombo.Delay = _attackPlyTime;
        StartStep(_attackCombo);
    }

    // Steps 1 to 7: each starts only while the touch is held, plays its punch and waits the first step's
    // delay, or after that the length of the animation state the golem was in; each adds fever and every
    // third shakes the camera. Kept and started again at every combo, so touches allocate nothing.
    private sealed class AttackCombo(InGameMgr mgr) : RepeatableStep
    {
        public float Delay;
        private int _step;

        public override bool MoveNext()
        {
            if (Stage++ == 0)
            {
                _step = 1;
            }
            else
            {
                mgr._FeverMode += ComboFever;
                mgr.RefreshIngame();
                if (_step % 3 == 0) mgr.PlayShakeCamera();
                _step++;
            }
            if (_step > ComboSteps)
            {
                mgr.IsAniPlay = false;
                return false;
            }
            if (!mgr._IsTouchOn)
            {
                mgr.IsAniPlay = false;
                Log.Info(ComboEndLine);
                return false;
            }
            mgr.IsAniPlay = true;
            float length = mgr._actroPlay.IsAlive() ? mgr._actroPlay!.AniPlay_AttackPlay(_step) : 0f;
            Current = Waits.Seconds(_step == 1 ? Delay : length);
            return true;
        }
    }

    /// <summary>Without a touch: drains the fever gauge and returns the golem to idle, once a second.</summary>
    public void NoTouchActroAttack()
    {
        if (_idleStepPending) return;
        _idleStepPending = true;
        StartStep(ActorIdleStep());
    }

    private IEnumerator ActorIdleStep()
    {
        if (!_IsTouchOn)
        {
            _FeverMode = Math.Max(0f, _FeverMode - IdleFeverDrop);
            RefreshIngame();
            yield return IdleWait;
            // A stage that ended meanwhile keeps the golem's clear or fail pose.
            if (_actroPlay.IsAlive() && !_IsStageClear && !_IsStageFail) _actroPlay!.AniPlay_Idle();
        }
        _idleStepPending = false;
    }

    /// <summary>Waits, then ends the punch and lets a new idle step start.</summary>
    public IEnumerator AttackEndStep(float delay)
    {
        yield return Waits.Seconds(delay);
        IsAniPlay = false;
        _idleStepPending = false;
    }

    // The pointer's world point on the floor plane of the golem, seen from where the camera stood when the
    // touch began; the last touch point when the pointer's ray misses the floor or there is no camera.
    private Vector3 PointerWorldPoint()
    {
        long frame = Time.Frame;
        if (frame == _touchPointFrame) return _touchPoint;
        _touchPointFrame = frame;
        Camera? camera = TouchCamera();
        if (camera != null && !_touchViewKept) KeepTouchView();
        _touchPoint = camera != null
            && TouchPlane.TryFloorPoint(camera.ScreenPointToRay(Input.PointerPosition, _touchViewPosition, _touchViewRotation), TouchFloorHeight(), out Vector3 point)
            ? point
            : _originPos;
        return _touchPoint;
    }

    private void KeepTouchView()
    {
        Camera? camera = TouchCamera();
        if (camera == null) return;
        _touchViewPosition = camera.Transform.Position;
        _touchViewRotation = camera.Transform.Rotation;
        _touchViewKept = true;
        _touchPointFrame = -1;
    }

    private Camera? TouchCamera()
    {
        if (!_touchCamera.IsAlive() || !_touchCamera!.IsActiveAndEnabled) _touchCamera = Camera.Main;
        return _touchCamera;
    }

    private float TouchFloorHeight()
    {
        Transform? parent = _actroPlay.IsAlive() ? _actroPlay!.Transform.Parent : null;
        return parent != null ? parent.TransformPoint(DEF_Const.vec_StartPos).Y : DEF_Const.vec_StartPos.Y;
    }
}
