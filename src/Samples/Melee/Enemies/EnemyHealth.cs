/*
 * Runs a slime's life from spawn to release. Damage takes health and plays the hit's push, number,
 * effect and sound, while TakeDamage only takes health; both lead to Death at 0. Death starts the
 * sinking, which OnFrame carries out, and a delayed step that returns the object to SlimePool.
 * Because slimes are reused, Init must undo what Death changed before the next life.
 */
using System.Collections;
using System.Numerics;
using Engine;

namespace Samples.Melee;

/// <summary>A slime's health: hits push it back, show a number, an effect and a sound and flash its outline; at 0 it
/// scores, sinks into the ground and goes back to its pool.</summary>
public sealed class EnemyHealth : Behaviour
{
    private static readonly Vector3 MarkOffset = new(0f, 0.5f, -0.5f);

    public int startingHealth = 100;
    public int currentHealth;
    public float flashSpeed = 5f;
    public Color flashColour = new(1f, 0f, 0f, 0.1f);
    public float sinkSpeed = 1f;
    public bool isDead;
    public bool isSinking;
    public bool damaged;

    protected override void OnStart() => Init();

    /// <summary>Back to full health with a solid collider and a running agent; the pool runs it on every slime it hands out.</summary>
    public void Init()
    {
        isDead = false;
        isSinking = false;
        damaged = false;
        currentHealth = startingHealth;
        // Death turns the collider into a trigger and stops the agent, so both are set back here.
        // A slime lacking either part is accepted at this point.
        var box = Object.FindInChildren<BoxCollider>(includeInactive: true);
        if (box != null) box.IsTrigger = false;
        var nav = Get<NavigationAgent>();
        if (nav != null) nav.Enabled = true;
    }

    public void Damage(int damage, Vector3 playerPosition, float pushBack, string effect, string sound)
    {
        // Further hits on a dying slime do nothing, so it is neither pushed nor scored again.
        if (isDead) return;
        // A missing part ends the rest of the hit with a warning, but the health already taken
        // stays taken.
        try
        {
            damaged = true;
            currentHealth -= damage;
            if (currentHealth <= 0) Death();
            PushBack(playerPosition, pushBack);
            ShowDamageText(damage);
            DamageEffect(effect);
            PlaySound(sound);
        }
        catch (MissingPartException e)
        {
            Log.Warning(e.Message, this);
        }
    }

    public void TakeDamage(int amount)
    {
        damaged = true;
        currentHealth -= amount;
        // The isDead check keeps later damage from scoring and scheduling the release a second
        // time.
        if (currentHealth <= 0 && !isDead) Death();
    }

    private void PushBack(Vector3 playerPosition, float pushBack)
    {
        var body = MissingPartException.Require(Get<Rigidbody>(), "rigid body", Name);
        var d = playerPosition - Transform.Position;
        float squared = d.LengthSquared();
        // Standing on the same spot gives no direction to push in.
        if (squared < 1e-6f) return;
        // Dividing by the squared distance leaves a force that weakens with distance, and the
        // minus sign points it away from the player. With the player 2 units off along x and
        // pushBack 1, it is 2 / 4 * -10000 = -5000 along x.
        body.AddForce(d / squared * -10000f * pushBack);
    }

    private void ShowDamageText(int damage)
    {
        var mark = MissingPartException.Require(DamageTextPool.Instance.GetObject(), "damage number", Name);
        mark.Transform.Position = Transform.Position + MarkOffset;
        mark.Get<DamageText>()?.Play(damage);
    }

    /// <summary>
    /// Only the two named effects have a pool; another name, or an empty one, shows nothing.
    /// </summary>
    private void DamageEffect(string effect)
    {
        SceneObject? shown = effect switch
        {
            "SkillAttack1" => SkillAttack1Pool.Instance.GetObject(),
            "SkillAttack2" => SkillAttack2Pool.Instance.GetObject(),
            _ => null,
        };
        if (shown == null) return;
        MissingPartException.Require(shown, "hit effect", Name);
        shown.Transform.Position = Transform.Position + MarkOffset;
        if (effect == "SkillAttack1") shown.Get<SkillAttack1>()?.Play();
        else shown.Get<SkillAttack2>()?.Play();
    }

    private void PlaySound(string sound)
    {
        if (string.IsNullOrEmpty(sound)) return;
        AudioSource.PlayAtPoint(Resources.Load<AudioClip>(sound), Transform.Position, 1f);
    }

    private void Death()
    {
        // Set first, so that hits arriving from here on are ignored by Damage.
        isDead = true;
        StageController.Instance?.AddPoint(10);
        // As a trigger the collider no longer blocks other bodies, and with the agent off nothing
        // steers the slime while it sinks.
        MissingPartException.Require(Object.FindInChildren<BoxCollider>(includeInactive: true), "collider", Name).IsTrigger = true;
        MissingPartException.Require(Get<NavigationAgent>(), "navigation agent", Name).Enabled = false;
        isSinking = true;
        // The two seconds leave time to sink: at a sinkSpeed of 1 the slime goes down about 2
        // units before it is released.
        StartStep(StartRelease(2f));
    }

    private IEnumerator StartRelease(float time)
    {
        yield return Waits.Seconds(time);
        SlimePool.Instance.ReleaseObject(Object);
    }

    protected override void OnFrame()
    {
        // The outline belongs to the first child's renderer; without a child or a renderer the
        // flash is skipped.
        var renderer = Transform.ChildCount > 0 ? Transform.GetChild(0).Object.Get<ShapeRenderer>() : null;
        if (renderer != null)
        {
            var material = renderer.Material;
            // A hit sets the flash colour for one frame, then the outline fades to black by a
            // share of what remains: at flashSpeed 5 and a 0.02 second frame, a tenth.
            var outline = damaged
                ? flashColour
                : Color.Lerp(material.GetColor(Material.OutlineColorProperty), Color.Black, flashSpeed * Time.Delta);
            material.SetColor(Material.OutlineColorProperty, outline);
        }
        // Cleared after the outline is set, so each hit is seen by one frame.
        damaged = false;
        if (isSinking) Transform.Position -= Transform.Up * sinkSpeed * Time.Delta;
    }
}
