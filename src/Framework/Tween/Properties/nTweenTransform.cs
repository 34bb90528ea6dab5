/*
 * At creation it settles the target and subscribes to the driver; each report then blends the two
 * positions and writes the result in the chosen space.
 */
using System.Numerics;
using Engine;

namespace zTal.nTween;

/// <summary>Moves the target between two positions, local or world, by the driver's ratio (unclamped).</summary>
public class nTweenTransform : Behaviour
{
    public nTweenBase? _tweenBase;
    public Transform? _target;
    public Vector3 _startPosition;
    public Vector3 _endPosition;
    /// <summary>
    /// Read at each report; it also decides the space in which both endpoints are understood.
    /// </summary>
    public bool _useLocalPosition;

    public Vector3 StartPosition
    {
        get => _startPosition;
        set => _startPosition = value;
    }

    public Vector3 EndPosition
    {
        get => _endPosition;
        set => _endPosition = value;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!_target.IsAlive()) _target = Transform;
        TweenBinding.Bind(this, ref _tweenBase, _target.IsAlive(), OnTweenUpdate);
    }

    private void OnTweenUpdate(float ratio)
    {
        // From X 0 to 10, ratio 1.1 gives 11, beyond the end.
        Vector3 position = Mathx.LerpUnclamped(_startPosition, _endPosition, ratio);
        if (_useLocalPosition)
        {
            _target!.LocalPosition = position;
        }
        else
        {
            _target!.Position = position;
        }
    }
}
