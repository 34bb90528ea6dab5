using System.Numerics;
using Engine;

namespace Samples.Melee;

/// <summary>The desktop's way to play: WASD or the arrow keys steer like the stick; the left mouse button attacks, the
/// right one uses the skill and the middle one or Space dashes. Presses on the interface are left to it.</summary>
public sealed class DesktopControls : Behaviour
{
    public PlayerMovement? movement;
    private bool _steering;
    private bool _attacking;
    private bool _skilling;

    protected override void OnFrame()
    {
        if (movement == null) return;
        Steer();
        bool free = !UiSystem.PointerOverUi;
        if (Input.PointerDown(0) && free)
        {
            _attacking = true;
            movement.OnAttackDown();
        }
        if (_attacking && Input.PointerUp(0))
        {
            _attacking = false;
            movement.OnAttackUp();
        }
        if (Input.PointerDown(1) && free)
        {
            _skilling = true;
            movement.OnSkillDown();
        }
        if (_skilling && Input.PointerUp(1))
        {
            _skilling = false;
            movement.OnSkillUp();
        }
        if ((Input.PointerDown(2) && free) || Input.KeyDown(Key.Space)) movement.OnDashDown();
        if (Input.PointerUp(2) || Input.KeyUp(Key.Space)) movement.OnDashUp();
    }

    /// <summary>Held keys report every frame, so a press elsewhere on the screen cannot re-centre the stick under them;
    /// letting go reports (0, 0) once, and the stick has the character again.</summary>
    private void Steer()
    {
        var keys = new Vector2(Input.Axis("Horizontal"), Input.Axis("Vertical"));
        if (keys != Vector2.Zero)
        {
            _steering = true;
            movement!.OnStickChanged(keys.LengthSquared() > 1f ? Mathx.SafeNormalize(keys) : keys);
        }
        else if (_steering)
        {
            _steering = false;
            movement!.OnStickChanged(Vector2.Zero);
        }
    }
}
