using System.Numerics;

namespace SeafoodPlant.Engine;

/// <summary>
/// Emits particles from its node along its forward axis, within a cone. Simulated on scaled
/// frame time with its own seeded random numbers, so a run repeats exactly and does not disturb
/// the game's random source. Particles live in an array of MaxParticles; beyond that, new ones
/// are dropped.
/// </summary>
public sealed class ParticleEmitter : Component
{
    const float Epsilon = 1e-5f;

    public float StartSpeed = 1f;
    /// <summary>Particles per second of scaled time.</summary>
    public float EmissionRate = 10f;
    public float Lifetime = 1f;
    public float StartSize = 0.2f;
    public Color StartColor = Color.White;
    /// <summary>Half-angle of the emission cone in degrees; 0 emits straight along forward.</summary>
    public float SpreadAngle = 15f;
    public int MaxParticles = 100;
    public bool PlayOnEnable = true;
    public int Seed = 1;

    Particle[] particles = Array.Empty<Particle>();
    int count;
    bool playing;
    double emitDebt;
    uint randomState;

    public bool IsPlaying => playing;
    public int ParticleCount => count;
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    public void Play()
    {
        FitCapacity();
        if (randomState == 0) randomState = (uint)Seed | 1u;
        playing = true;
    }

    // MaxParticles may be set after the emitter woke; the array follows it, reallocating only then.
    void FitCapacity()
    {
        int capacity = Math.Max(0, MaxParticles);
        if (particles.Length == capacity) return;
        var resized = new Particle[capacity];
        count = Math.Min(count, capacity);
        Array.Copy(particles, resized, count);
        particles = resized;
    }

    /// <summary>Stops emitting; live particles run out their lives.</summary>
    public void Stop() => playing = false;

    public void Clear()
    {
        count = 0;
        emitDebt = 0;
    }

    protected override void OnEnable()
    {
        world!.Render.Emitters.Add(this);
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable()
    {
        world!.Render.Emitters.Remove(this);
        Stop();
        Clear();
    }

    protected override void OnUpdate()
    {
        float dt = world!.Time.Delta;
        if (dt <= 0) return;
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime - Epsilon)
            {
                particles[i--] = particles[--count];
                continue;
            }
            p.Position += p.Velocity * dt;
        }
        if (!playing) return;
        FitCapacity();
        emitDebt += (double)EmissionRate * dt;
        // The tolerance keeps rounding from losing a particle at exact multiples of the rate.
        while (emitDebt >= 1 - Epsilon)
        {
            emitDebt -= 1;
            Emit();
        }
        if (emitDebt < 0) emitDebt = 0;
    }

    void Emit()
    {
        if (count >= particles.Length) return;
        float spread = Math.Clamp(SpreadAngle, 0f, 180f) * MathF.PI / 180f;
        float cosTheta = 1f - NextUnit() * (1f - MathF.Cos(spread));
        float sinTheta = MathF.Sqrt(MathF.Max(0f, 1f - cosTheta * cosTheta));
        float phi = NextUnit() * 2f * MathF.PI;
        var local = new Vector3(sinTheta * MathF.Cos(phi), sinTheta * MathF.Sin(phi), cosTheta);
        particles[count++] = new Particle
        {
            Position = Node.WorldPosition,
            Velocity = Vector3.Transform(local, Node.WorldRotation) * StartSpeed,
            Lifetime = Lifetime,
            Size = StartSize,
            Color = StartColor,
        };
    }

    // xorshift32: tiny, allocation-free and the same on every runtime.
    float NextUnit()
    {
        uint x = randomState;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        randomState = x;
        return (x >> 8) * (1f / (1 << 24));
    }
}
