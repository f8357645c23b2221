using System.Globalization;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

public static class RandomUtils
{
    public const string NO_SELECT = "NoSelect!";

    /// <summary>
    /// A key picked by its weight in percent: a draw in [0, 100) against the running sum of the
    /// weights, in the map's order.
    /// </summary>
    /// <exception cref="InvalidOperationException">The weights add up to no more than the draw.</exception>
    public static T GetRand<T>(IReadOnlyDictionary<T, float> weights) where T : notnull
    {
        float r = RandomSource.Range(0f, 100f);
        // The engine's range includes its top; weights that make up exactly 100 must always pick.
        if (r >= 100f) r = MathF.BitDecrement(100f);
        float sum = 0f;
        foreach (var (key, weight) in weights)
        {
            sum += weight;
            if (r < sum) return key;
        }
        throw new InvalidOperationException(NO_SELECT + r.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The weighted pick over options, the weights of equal texts added together.</summary>
    public static string GetRand(List<Percentage> options)
    {
        var weights = new Dictionary<string, float>();
        for (int i = 0; i < options.Count; i++)
        {
            var option = options[i];
            weights[option.txt] = weights.GetValueOrDefault(option.txt) + option.percent;
        }
        return GetRand(weights);
    }
}
