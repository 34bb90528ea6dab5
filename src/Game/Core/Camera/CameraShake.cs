using System.Collections;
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

    // A shake asked for while another runs is dropped.
    public IEnumerator Shake(float _amount, float _duration)
    {
        if (play)
        {
            yield return null;
            yield break;
        }
        play = true;
        float timer = 0f;
        while (timer <= _duration)
        {
            Vector2 offset = EngineRandom.PointInUnitCircle;
            Transform.LocalPosition = originPos + new Vector3(offset.X, offset.Y, 0f) * _amount;
            timer += Time.Delta;
            yield return null;
        }
        Transform.LocalPosition = originPos;
        play = false;
        yield return null;
    }
}
