/*
 * Keeps the health count that the slimes' movement and spawning read to tell whether the player
 * lives. TakeDamage lowers the count and raises a flag, and OnFrame turns that flag into the red
 * flash and clears it.
 */
using Engine;

namespace Samples.Melee;

/// <summary>The player's health, its bar and red flash; the bite that empties it ends the stage.</summary>
public sealed class PlayerHealth : Behaviour
{
    public int startingHealth;
    public int currentHealth;
    public Slider? healthSlider;
    public Image? damageImage;
    public AudioClip? deathClip;
    public float flashSpeed = 5f;
    public Color flashColour = new(1f, 0f, 0f, 0.1f);
    public Animator? anim;
    public AudioSource? playerAudio;
    public PlayerMovement? playerMovement;
    public bool isDead;
    public bool damaged;

    protected override void OnCreated()
    {
        startingHealth = 100;
        currentHealth = startingHealth;
        anim = Get<Animator>();
        playerAudio = Get<AudioSource>();
        playerMovement = Get<PlayerMovement>();
    }

    public void TakeDamage(int amount)
    {
        damaged = true;
        currentHealth -= amount;
        if (healthSlider != null) healthSlider.Value = currentHealth;
        // With 10 health left, a bite of 10 gives 0 and calls Death; isDead then keeps later bites
        // from finishing the stage twice.
        if (currentHealth <= 0 && !isDead) Death();
        else anim?.SetTrigger("Damage");
    }

    public void Death()
    {
        isDead = true;
        StageController.Instance?.FinishGame();
        anim?.SetTrigger("Die");
        if (playerMovement != null) playerMovement.Enabled = false;
    }

    protected override void OnFrame()
    {
        // At flashSpeed 5 and a 0.02 s frame, each frame without a hit removes a tenth of the
        // remaining tint.
        if (damageImage != null)
            damageImage.Color = damaged ? flashColour : Color.Lerp(damageImage.Color, Color.Clear, flashSpeed * Time.Delta);
        damaged = false;
    }
}
