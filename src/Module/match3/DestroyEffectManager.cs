namespace EcoArcade.Module.Match3;

/// <summary>Colours the first two particle systems of a removal burst in the removed dot's colour.</summary>
public sealed class DestroyEffectManager : Component
{
    public Color color = Color.White;

    protected override void Start()
    {
        var systems = GameObject.GetComponentsInChildren<ParticleEmitter>();
        for (int i = 0; i < systems.Count && i < 2; i++) systems[i].StartColor = color;
    }
}
