using System.Numerics;
using Engine;

namespace Golem;

// Shakes its node's local position around where the node stood when the component started.
public sealed class CameraShake : Behaviour
{
    public bool play;
    public Vector3 originPos;

    protected override void OnStart()
    {
        play = false;
        originPos = Transform.LocalPosition;
    }

    // A shake asked for while another runs is dropped. The body is kept and started again, so shakes allocate
    // nothing; a shake asked for while the kept one still runs gets a body of its own.
    public RepeatableStep Shake(float _amount, float _duration)
    {
        if (_shake == null || _shake.InUse) _shake = new ShakeStep(this);
        _shake.Amount = _amount;
        _shake.Duration = _duration;
        return _shake;
    }

    private ShakeStep? _shake;

    private sealed class ShakeStep(CameraShake shake) : RepeatableStep
    {
        private const int Shaking = 1;
        // One more frame, then the body ends.
        private const int LastFrame = 2;

        public float Amount;
        public float Duration;
        private float _timer;

        public override bool MoveNext()
        {
            switch (Stage)
            {
                case 0:
                    if (shake.play)
                    {
                        Stage = LastFrame;
                        Current = null;
                        return true;
                    }
                    shake.play = true;
                    _timer = 0f;
                    Stage = Shaking;
                    return Shake();
                case Shaking:
                    return Shake();
                default:
                    return false;
            }
        }

        private bool Shake()
        {
            if (_timer <= Duration)
            {
                Vector2 offset = EngineRandom.PointInUnitCircle;
                shake.Transform.LocalPosition = shake.originPos + new Vector3(offset.X, offset.Y, 0f) * Amount;
                _timer += Time.Delta;
                Current = null;
                return true;
            }
            shake.Transform.LocalPosition = shake.originPos;
            shake.play = false;
            Stage = LastFrame;
            Current = null;
            return true;
        }
    }
}
