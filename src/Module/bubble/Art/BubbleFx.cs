namespace EcoArcade.Module.Bubbles.Art;

/// <summary>Particle colours and shapes of the effects: a burst starts in one colour and fades into another.</summary>
public static class BubbleFx
{
    public readonly record struct Burst(Color Start, Color End, float Size, float Speed, int Count, float Life)
    {
        /// <summary>Sets an emitter up to play this burst once.</summary>
        public void Apply(ParticleEmitter emitter)
        {
            emitter.StartColor = Start;
            emitter.EndColor = End;
            emitter.StartSize = Size;
            emitter.EndSize = Size * 0.2f;
            emitter.Speed = Speed;
            emitter.Burst = Count;
            emitter.Lifetime = Life;
            emitter.Looping = false;
        }
    }

    /// <summary>A popped colour bubble: sparks of its own colour turning pale.</summary>
    public static Burst ColorPop(int color) => new(BubblePalette.Light(color), BubblePalette.Body(color).WithAlpha(0), 0.16f, 3.2f, 16, 0.5f);

    /// <summary>Blockers by kind: stone chips, iron sparks, void wisps, slime blobs.</summary>
    public static Burst Blocker(int blocker) => blocker switch
    {
        1 => new(Color.Hex("#FFF3B0"), Color.Hex("#FF8A1F00"), 0.08f, 4.5f, 18, 0.35f),
        2 => new(Color.Hex("#C9A8FF"), Color.Hex("#2A124F00"), 0.2f, 1.8f, 20, 0.7f),
        3 => new(Color.Hex("#C6F36A"), Color.Hex("#3D8F1E00"), 0.18f, 2.4f, 14, 0.6f),
        _ => new(Color.Hex("#B9BDC2"), Color.Hex("#5C616800"), 0.15f, 3f, 14, 0.55f),
    };

    /// <summary>Boosters: a hot orange blast, a cyan streak, a rainbow-white flash.</summary>
    public static Burst Booster(int booster) => booster switch
    {
        1 => new(Color.Hex("#E6FFFF"), Color.Hex("#2F7FE000"), 0.2f, 6f, 30, 0.45f),
        2 => new(Color.White, Color.Hex("#FF6FB300"), 0.22f, 4.5f, 40, 0.7f),
        _ => new(Color.Hex("#FFE27A"), Color.Hex("#E5383B00"), 0.26f, 5f, 36, 0.55f),
    };

    public static Burst Collectable(int collectable) => collectable switch
    {
        1 => new(Color.Hex("#8E6BFF"), Color.Hex("#15131C00"), 0.16f, 2.6f, 14, 0.5f),
        2 => new(Color.Hex("#E6EBF2"), Color.Hex("#7D879400"), 0.12f, 3f, 14, 0.45f),
        _ => new(Color.Hex("#FFC56B"), Color.Hex("#7FD4F500"), 0.14f, 2.8f, 14, 0.5f),
    };

    /// <summary>Cover breaks: ice shards, cloud puffs (covers None 0, Ice 1, Cloud 2).</summary>
    public static Burst CoverBreak(int cover) => cover == 2
        ? new(Color.White, Color.Hex("#D2DDEE00"), 0.3f, 1.6f, 12, 0.7f)
        : new(Color.Hex("#F4FCFF"), Color.Hex("#9EDCF500"), 0.12f, 4f, 20, 0.45f);

    public static readonly Burst LeafFall = new(Color.Hex("#9BE37E"), Color.Hex("#2F7D3200"), 0.14f, 2f, 10, 0.8f);

    /// <summary>The full energy orb's steady glow (a looping emitter).</summary>
    public static readonly Burst EnergyGlow = new(Color.Hex("#E6FFFB"), Color.Hex("#18B7C800"), 0.1f, 0.8f, 0, 0.8f);

    public static readonly Burst StarReached = new(Color.Hex("#FFF3B8"), Color.Hex("#FFC83D00"), 0.1f, 2.5f, 14, 0.6f);
}
