/*
 * Turns game moods into animation triggers: happy and sad go to the animator on this object,
 * shooting to the separate arms animator. A missing animator makes the call do nothing.
 */
namespace EcoArcade.Module.Bubbles.Model;

/// <summary>The launcher character.</summary>
public class Fox : Component
{
    public Animator armsAnimator;
    Animator bodyAnimator;

    protected override void Awake() => bodyAnimator = GetComponent<Animator>();

    public void PlayHappyAnimation() => bodyAnimator?.SetTrigger("Happy");

    public void PlaySadAnimation() => bodyAnimator?.SetTrigger("Sad");

    public void PlayShootingAnimation() => armsAnimator?.SetTrigger("Shooting");
}
