namespace SeafoodPlant.Engine;

/// <summary>A world's one random stream, seeded so runs repeat.</summary>
internal sealed class SeededRandom
{
    Random random = new(RandomSource.DefaultSeed);

    public void Seed(int seed) => random = new Random(seed);

    public float Range(float min, float max)
    {
        if (max <= min) return min;
        // NextDouble is in [0, 1); stretch by one ulp-ish step so max itself can come up.
        double t = random.NextDouble() * (1.0 + 1e-7);
        return (float)Math.Min(max, min + (max - min) * t);
    }

    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);
}
