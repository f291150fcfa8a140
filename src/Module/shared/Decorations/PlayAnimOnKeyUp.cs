namespace EcoArcade.Module.Shared;

/// <summary>For previewing an effect: releasing Space shows the projectile, which hides again once its particles
/// have died away.</summary>
public sealed class PlayAnimOnKeyUp : Component
{
    public GameObject mainProjectile;
    public ParticleEmitter mainParticleSystem;

    protected override void Update()
    {
        if (Game.Input.GetKeyUp(Key.Space)) mainProjectile?.SetActive(true);
        if (mainParticleSystem != null && !mainParticleSystem.Alive) mainProjectile?.SetActive(false);
    }
}
