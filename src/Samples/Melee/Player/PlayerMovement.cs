/*
 * Sits between the controls and the animator. The touch stick and the desktop keys both report
 * through OnStickChanged, which only stores the axes; OnFrame then sends them on as Speed and
 * turns the character. Button handlers set animator parameters directly.
 */
using System.Numerics;
using Engine;

namespace Samples.Melee;

/// <summary>Turns the stick and the three action buttons into the character's animation parameters. It never moves
/// the character: forward motion comes from the animations.</summary>
public sealed class PlayerMovement : Behaviour
{
    public Animator? avatar;
    public PlayerAttack? playerAttack;
    public float lastAttackTime;
    public float lastSkillTime;
    public float lastDashTime;
    public bool dashing;
    public float speedLevel = 1f;
    public bool attacking;
    public float h;
    public float v;

    protected override void OnStart()
    {
        avatar = Get<Animator>();
        playerAttack = Get<PlayerAttack>();
    }

    public void OnStickChanged(Vector2 stickPos)
    {
        h = stickPos.X;
        v = stickPos.Y;
    }

    protected override void OnFrame()
    {
        if (avatar == null) return;
        // This is the squared length: a stick at (0.3, 0.4) gives 0.25, and AnimationMotion takes
        // the root to get 0.5 of the running pace.
        float speed = h * h + v * v;
        avatar.SetFloat("Speed", speed);
        if (Get<Rigidbody>() != null && h != 0f && v != 0f && speed > 0.1f)
            Transform.Rotation = Mathx.LookRotation(new Vector3(h, 0f, v));
    }

    public void OnAttackDown()
    {
        attacking = true;
        // Combo stays true while the button is held and chains the swings; the trigger only starts
        // the first.
        avatar?.SetBool("Combo", true);
        avatar?.SetTrigger("AttackStart");
    }

    public void OnAttackUp()
    {
        avatar?.SetBool("Combo", false);
        attacking = false;
    }

    public void OnSkillDown() => avatar?.SetBool("Skill", true);

    public void OnSkillUp() => avatar?.SetBool("Skill", false);

    public void OnDashDown() => avatar?.SetTrigger("Dash");

    /// <summary>
    /// The dash is a trigger, so letting go has no parameter to reset.
    /// </summary>
    public void OnDashUp() { }
}
