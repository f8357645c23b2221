using System.Numerics;

namespace SeafoodPlant;

/// <summary>Growth formulas for costs and outputs that outgrow a float.</summary>
public static class Formutils
{
    public static float GetFloatLinear(int x, float a, float b) => x * a + b;

    public static BigInteger GetBigInterLinear(int x, float a, float b) =>
        NumberUtils.Mutifloat(new BigInteger(a), x) + new BigInteger(b);

    public static BigInteger GetExp(int x, float a, float b) => new(a * MathF.Exp(x * b));
}
