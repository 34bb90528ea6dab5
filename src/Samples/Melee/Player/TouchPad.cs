using System.Numerics;
using Engine;

namespace Samples.Melee;

/// <summary>The on-screen thumb stick: its knob follows the steering touch within a radius and reports where it
/// stands, from -1 to 1 on each axis, to the character's movement.</summary>
public sealed class TouchPad : Behaviour
{
    private UiRect? _touchPad;
    private int _touchId = -1;
    private Vector3 _startPos;
    private float _dragRadius;
    public PlayerMovement? _player;
    private bool _buttonPressed;

    /// <summary>Bound to the stick's press.</summary>
    public void ButtonDown() => _buttonPressed = true;

    /// <summary>Bound to the stick's release: the knob goes back to rest and reports (0, 0).</summary>
    public void ButtonUp()
    {
        _buttonPressed = false;
        HandleInput(_startPos);
    }

    protected override void OnStart()
    {
        _touchPad = Transform as UiRect;
        _startPos = KnobPosition;
        _dragRadius = 60f;
    }

    protected override void OnPhysicsStep() => HandleTouchInput();

    private void HandleTouchInput()
    {
        int count = Input.TouchCount;
        if (count == 0) return;
        for (int i = 0; i < count; i++)
        {
            var touch = Input.GetTouch(i);
            int id = i + 1;
            switch (touch.Phase)
            {
                case TouchPhase.Began when touch.Position.X <= _startPos.X + _dragRadius:
                    _touchId = id;
                    break;
                case TouchPhase.Moved or TouchPhase.Stationary when id == _touchId:
                    HandleInput(new Vector3(touch.Position.X, touch.Position.Y, 0f));
                    break;
                case TouchPhase.Ended when id == _touchId:
                    _touchId = -1;
                    break;
            }
        }
    }

    private void HandleInput(Vector3 input)
    {
        if (_buttonPressed)
        {
            var offset = input - _startPos;
            KnobPosition = offset.LengthSquared() > _dragRadius * _dragRadius
                ? _startPos + Mathx.SafeNormalize(offset) * _dragRadius
                : input;
        }
        else
        {
            KnobPosition = _startPos;
        }
        var knob = KnobPosition;
        var stick = new Vector2((knob.X - _startPos.X) / _dragRadius, (knob.Y - _startPos.Y) / _dragRadius);
        if (_player != null) _player.OnStickChanged(stick);
    }

    /// <summary>The knob's centre on the canvas, in interface units.</summary>
    private Vector3 KnobPosition
    {
        get => _touchPad == null ? Vector3.Zero : new Vector3(_touchPad.PivotPoint, 0f);
        set
        {
            if (_touchPad == null) return;
            var scale = _touchPad.Parent is UiRect parent ? parent.CanvasScale : Vector2.One;
            _touchPad.AnchoredPosition += (new Vector2(value.X, value.Y) - _touchPad.PivotPoint) / scale;
        }
    }
}
