/*
 * Deals the character's attacks through one shared path. Each public attack method plays a random
 * voice, then passes its reach list, damage, push back, effect and sound names to Hit, which calls
 * Damage on each EnemyHealth it finds. The reach lists belong to the two target volumes, which
 * fill them from trigger events. Instance is set in OnStart, so it is null until then.
 */
using System.Numerics;
using Engine;

namespace Samples.Melee;

/// <summary>The character's three attacks, dealt when an attack animation starts: a voice, then a hit on everything in
/// the attack's reach.</summary>
public sealed class PlayerAttack : Behaviour
{
    /// <summary>
    /// Picks are by index, so attack_B1, listed twice, has two entries out of seven and comes up
    /// more often than the others.
    /// </summary>
    private static readonly string[] NormalVoices =
    [
        "VoiceSample/13.attack_B1", "VoiceSample/13.attack_B1", "VoiceSample/14.attack_B2", "VoiceSample/15.attack_B3",
        "VoiceSample/16.attack_C1", "VoiceSample/17.attack_C2", "VoiceSample/18.attack_C3",
    ];

    private static readonly string[] DashVoices = ["VoiceSample/10.attack_A1", "VoiceSample/11.attack_A2", "VoiceSample/12.attack_A3"];

    private static readonly string[] SkillVoices =
    [
        "VoiceSample/44.special_attack_X1", "VoiceSample/45.special_attack_X2", "VoiceSample/46.special_attack_X3",
        "VoiceSample/47.special_attack_X4", "VoiceSample/48.special_attack_X5", "VoiceSample/50.special_attack_X7",
    ];

    private static readonly Vector3 EffectOffset = new(0f, 0.5f, -0.5f);

    /// <summary>
    /// An explicit static constructor runs before Instance is first touched, so the reset is
    /// registered before there is a value to clear.
    /// </summary>
    static PlayerAttack() => StaticReset.Register(() => Instance = null);

    public static PlayerAttack? Instance;

    public int NormalDamage = 10;
    public int SkillDamage = 30;
    public int DashDamage = 30;
    public NormalTarget? normalTarget;
    public SkillTarget? skillTarget;
    public AudioSource? audioSource;

    // Reused for the copy of a target list that each attack walks.
    private readonly List<Collider> _hits = new();

    protected override void OnStart()
    {
        Instance = this;
        audioSource = Get<AudioSource>();
    }

    public void NormalAttack()
    {
        PlayRandomVoice(NormalVoices);
        Hit(normalTarget?.targetList, NormalDamage, 2f, "SkillAttack1", "Audio/explosion_enemy");
    }

    public void DashAttack()
    {
        PlayRandomVoice(DashVoices);
        // The dash shows its effect at the character even when nothing is in reach; the same name
        // also goes to each slime hit.
        PlayEffect("SkillAttack2");
        Hit(skillTarget?.targetList, DashDamage, 4f, "SkillAttack2", "Audio/explosion_enemy");
    }

    public void SkillAttack()
    {
        PlayRandomVoice(SkillVoices);
        // Uses the same reach list as the dash, but pushes back by 7 instead of 4.
        Hit(skillTarget?.targetList, SkillDamage, 7f, "SkillAttack1", "Audio/explosion_player");
    }

    private void Hit(List<Collider>? targets, int damage, float pushBack, string effect, string sound)
    {
        // Without a target volume the attack is only a voice, and the dash effect.
        if (targets == null) return;
        _hits.Clear();
        // Walking a copy matters because a List throws if it changes during foreach, and trigger
        // events add to and remove from the original.
        _hits.AddRange(targets);
        try
        {
            foreach (var target in _hits)
            {
                var enemy = target.Object.Get<EnemyHealth>();
                if (enemy != null) enemy.Damage(damage, Transform.Position, pushBack, effect, sound);
            }
        }
        finally
        {
            // Runs even if a hit throws, so the reused list doesn't hold on to colliders between
            // attacks.
            _hits.Clear();
        }
    }

    private void PlayRandomVoice(string[] names)
    {
        var clip = Resources.Load<AudioClip>(names[EngineRandom.Range(0, names.Length)]);
        audioSource?.PlayOnce(clip);
    }

    private void PlayEffect(string name)
    {
        SceneObject effect;
        switch (name)
        {
            case "SkillAttack1":
                effect = SkillAttack1Pool.Instance.GetObject();
                effect.Transform.Position = Transform.Position + EffectOffset;
                effect.Get<SkillAttack1>()?.Play();
                break;
            case "SkillAttack2":
                effect = SkillAttack2Pool.Instance.GetObject();
                effect.Transform.Position = Transform.Position + EffectOffset;
                effect.Get<SkillAttack2>()?.Play();
                break;
        }
    }
}
