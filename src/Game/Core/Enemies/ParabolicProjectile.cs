using System.Numerics;
using Engine;

namespace Golem;

/// <summary>
/// Throws a struck enemy's model along an arc from where it was struck to a random target flag of the
/// field, growing it as it rises, and tells the enemy when the flight is over.
/// </summary>
public sealed class ParabolicProjectile : Behaviour
{
    /// <summary>The flight ends this long before a full arc.</summary>
    public const float EndBefore = 0.15f;

    public Transform? _target;
    public float height = 5f;
    public float destTime = 2f;
    public float interpolate;
    public Vector3 origin_Pos;
    public Vector3 origin_Scale;
    public float scale = 0.2f;
    public bool crash;
    public bool option_Scale;
    public bool isCrashEndFream;
    public Transform? _transModel;
    public Transform? _transEffect;

    /// <summary>Makes ready a flight of the model from where it stands; a running flight is dropped.</summary>
    public void Init(Transform? model, Transform? effect)
    {
        crash = false;
        isCrashEndFream = false;
        interpolate = 0f;
        _transModel = model;
        _transEffect = effect;
        if (model == null) return;
        origin_Pos = model.Position;
        origin_Scale = model.LocalScale;
    }

    /// <summary>Starts the flight towards a newly drawn flag, unless one is running.</summary>
    public void SetTypeDie()
    {
        if (crash) return;
        crash = true;
        SetRandomTarget();
    }

    /// <summary>Picks one of the manager's target flags at random.</summary>
    public void SetRandomTarget()
    {
        InGameMgr? mgr = InGameMgr.Instance;
        Transform? flags = mgr?._pivot_Flag;
        if (mgr == null || flags == null || flags.ChildCount == 0)
        {
            Log.Warning("ParabolicProjectile: no target flags; the flight comes down where it started.");
            return;
        }
        _target = flags.GetChild(mgr.DrawOne(0, flags.ChildCount - 1));
    }

    /// <summary>The model back to the size it had when its flight was last made ready.</summary>
    public void SetTypeMove()
    {
        if (_transModel != null) _transModel.LocalScale = origin_Scale;
    }

    protected override void OnPhysicsStep()
    {
        if (crash) FlightStep(Time.Delta);
    }

    private void FlightStep(float seconds)
    {
        if (_transModel == null) return;
        if (destTime <= 0f)
        {
            EndTimeCheck();
            return;
        }
        interpolate = (interpolate + seconds) % destTime;
        Vector3 target = _target.IsAlive() ? _target!.Position : origin_Pos;
        Vector3 position = MathParabola.Parabola(origin_Pos, target, height, interpolate / destTime);
        _transModel.Position = position;
        if (option_Scale)
        {
            float s = origin_Scale.Y + (position.Y - origin_Pos.Y) * scale;
            _transModel.LocalScale = new Vector3(s, s, s);
        }
        if (interpolate >= destTime - EndBefore) EndTimeCheck();
    }

    public void EndTimeCheck()
    {
        crash = false;
        isCrashEndFream = true;
        if (_transModel != null) origin_Pos = _transModel.Position;
    }
}
