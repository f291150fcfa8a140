using System.Numerics;
using EcoArcade.Platform.Objects;

namespace EcoArcade.Platform.Rendering;

/// <summary>Sparks and bursts: particles thrown from the object, slowed, pulled by gravity, shrinking and fading.
/// Simulated on scaled time with a cosmetic random source, so gameplay randomness is untouched.</summary>
public sealed class ParticleEmitter : Component
{
    public struct Particle
    {
        public Vector3 Position, Velocity;
        public float Age, Life, Size;
        public Color Color;
    }

    Particle[] particles = Array.Empty<Particle>();
    float emitAccumulator, elapsed;
    bool emitting;

    public Color StartColor = Color.White;
    public Color EndColor = Color.White.WithAlpha(0);
    public float StartSize = 0.2f, EndSize = 0f;
    public float Lifetime = 0.6f, Speed = 3f, SpeedJitter = 0.5f, Drag = 2f;
    public Vector3 Gravity = new(0, -4f, 0);
    /// <summary>Spray direction (local); with a spread of 180 degrees or more, all around.</summary>
    public Vector3 Direction = Vector3.UnitY;
    public float Spread = 180f;
    public int Burst = 20;
    public float Rate;
    public float Duration = 0.2f;
    public bool Looping;
    public bool PlayOnAwake = true;
    /// <summary>For 2-D views: keep particles in the object's plane.</summary>
    public bool Flat = true;
    public int SortingOrder = 10;

    public int Count { get; private set; }
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, Count);
    public bool IsEmitting => emitting;
    public bool Alive => emitting || Count > 0;

    // Sized when made, not at the first play, which for an effect held back in a pool comes in the middle of play.
    protected internal override void Awake() => MakeRoom();

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    // A hidden emitter's sparks go with it: a kept copy shown again elsewhere must not bring back the old ones.
    protected internal override void OnDisable() => Count = 0;

    public void Play()
    {
        emitting = true;
        elapsed = 0;
        emitAccumulator = 0;
        MakeRoom();
        for (int i = 0; i < Burst; i++) Emit();
    }

    // Sized at once for the burst and for what a short spray keeps alive, rather than grown through smaller arrays.
    void MakeRoom()
    {
        int spray = Looping ? 0 : (int)MathF.Ceiling(Rate * MathF.Min(Duration, Lifetime * 1.3f));
        if (particles.Length < Count + Burst + spray) Array.Resize(ref particles, Count + Burst + spray);
    }

    public void Stop() => emitting = false;

    public void Clear() => Count = 0;

    void Emit()
    {
        var random = Runtime.CosmeticRandom;
        // The minimum of 8 matters for an empty array, whose doubled length would still be 0.
        if (Count == particles.Length) Array.Resize(ref particles, Math.Max(8, particles.Length * 2));
        var dir = RandomDirection();
        // Speed 3 with jitter 0.5 gives 1.5 to 4.5.
        float speed = Speed * (1f + ((float)random.NextDouble() * 2 - 1) * SpeedJitter);
        particles[Count++] = new Particle
        {
            Position = Transform.Position, Velocity = dir * speed, Age = 0,
            Life = Lifetime * (0.7f + 0.6f * (float)random.NextDouble()), Size = StartSize, Color = StartColor,
        };
    }

    Vector3 RandomDirection()
    {
        var random = Runtime.CosmeticRandom;
        // An angle up to Spread to either side, in radians, used by the flat case; the cap of 180
        // already covers a full turn.
        float a = ((float)random.NextDouble() * 2 - 1) * MathF.Min(Spread, 180f) * MathF.PI / 180f;
        var baseDir = Vector3.Normalize(Transform.TransformDirection(Direction == Vector3.Zero ? Vector3.UnitY : Direction));
        if (Flat)
        {
            // Turns the base direction by the angle within the XY plane and drops Z.
            float c = MathF.Cos(a), s = MathF.Sin(a);
            return new Vector3(baseDir.X * c - baseDir.Y * s, baseDir.X * s + baseDir.Y * c, 0);
        }
        var rnd = new Vector3((float)random.NextDouble() * 2 - 1, (float)random.NextDouble() * 2 - 1, (float)random.NextDouble() * 2 - 1);
        // The random offset grows with Spread: at 180 it reaches 2 on each axis and can outweigh
        // the unit base direction. If the two cancel out, the NaN check falls back to the base
        // direction.
        var v = Vector3.Normalize(baseDir + rnd * (Spread / 90f));
        return float.IsNaN(v.X) ? baseDir : v;
    }

    protected internal override void Update()
    {
        float dt = Runtime.Time.DeltaTime;
        if (dt <= 0) return;
        if (emitting)
        {
            elapsed += dt;
            if (Rate > 0)
            {
                emitAccumulator += Rate * dt;
                // The fraction carries over to the next frame: Rate 10 with dt 0.25 adds 2.5,
                // which emits two and keeps 0.5.
                while (emitAccumulator >= 1) { Emit(); emitAccumulator -= 1; }
            }
            if (!Looping && elapsed >= Duration) emitting = false;
        }
        // Held at 0 so that a long frame stops a particle instead of reversing it: Drag 2 with dt
        // 0.6 would give -0.2.
        float damp = MathF.Max(0, 1f - Drag * dt);
        for (int i = 0; i < Count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            // Fills the gap with the last live particle, so order is not kept; stepping i back
            // makes the loop update the moved one too.
            if (p.Age >= p.Life) { particles[i--] = particles[--Count]; continue; }
            p.Velocity = p.Velocity * damp + Gravity * dt;
            p.Position += p.Velocity * dt;
            float t = p.Age / p.Life;
            p.Size = StartSize + (EndSize - StartSize) * t;
            p.Color = Color.Lerp(StartColor, EndColor, t);
        }
    }
}
