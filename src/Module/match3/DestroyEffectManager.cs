namespace EcoArcade.Module.Match3;

/// <summary>Colours the first two particle systems of a removal burst in the removed dot's colour.</summary>
public sealed class DestroyEffectManager : Component
{
    public Color color = Color.White;

    List<ParticleEmitter> systems;

    protected override void Start() => Tint(color);

    /// <summary>Also for a burst played again: its particles take the colour from their next frame on.</summary>
    public void Tint(Color tint)
    {
        color = tint;
        systems ??= GameObject.GetComponentsInChildren<ParticleEmitter>();
        for (int i = 0; i < systems.Count && i < 2; i++) systems[i].StartColor = tint;
    }
}
