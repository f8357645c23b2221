namespace SeafoodPlant.Engine;

/// <summary>The one random source of the game (the current world's), seedable so runs repeat.</summary>
public static class RandomSource
{
    public const int DefaultSeed = 12345;

    public static void Seed(int seed) => World.Current.Random.Seed(seed);

    /// <summary>A float in the closed range [min, max].</summary>
    public static float Range(float min, float max) => World.Current.Random.Range(min, max);

    /// <summary>An integer in [min, max), max excluded; min when the range is empty.</summary>
    public static int Range(int min, int max) => World.Current.Random.Range(min, max);

    /// <summary>A float in [0, 1].</summary>
    public static float Value => Range(0f, 1f);
}
