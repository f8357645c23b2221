using System.Numerics;

namespace SeafoodPlant;

/// <summary>Big counters scaled by floats, kept to four decimals of the float.</summary>
public static class NumberUtils
{
    const int SCALE = 10000;
    static readonly BigInteger FloatLimit = new(float.MaxValue);

    public static BigInteger Mutifloat(BigInteger n, float x)
    {
        float scaled = x * SCALE;
        if (float.IsNaN(x))
            throw new ArgumentOutOfRangeException(nameof(x), x, "not a number");
        if (float.IsInfinity(scaled))
            throw new OverflowException("float too large!");
        return new BigInteger(scaled) * n / SCALE;
    }

    public static float DivideToFloat(BigInteger d1, BigInteger d2)
    {
        if (d2.IsZero)
            throw new DivideByZeroException();
        BigInteger q = d1 * SCALE / d2;
        // Checked on the magnitude: a large negative quotient would turn into -infinity.
        if (BigInteger.Abs(q) >= FloatLimit)
            throw new OverflowException("result float too large!");
        return (float)q / SCALE;
    }

    public static BigInteger PowBigInt(float n, int x)
    {
        float a = MathF.Pow(n, x);
        if (float.IsFinite(a))
            return new BigInteger(a);
        if (!float.IsFinite(n) || x < 1)
            throw new OverflowException("power out of range");
        return ExactPow(n, x);
    }

    // A finite float is m * 2^e exactly, so m^x * 2^(e*x) is its power without rounding.
    static BigInteger ExactPow(float n, int x)
    {
        int bits = BitConverter.SingleToInt32Bits(n);
        int biased = (bits >> 23) & 0xFF;
        // Only magnitudes of one and more overflow, so n is never subnormal here.
        int mantissa = (bits & 0x7FFFFF) | (1 << 23);
        int exponent = biased - 150;
        BigInteger magnitude = BigInteger.Pow(mantissa, x);
        long shift = (long)exponent * x;
        magnitude = shift >= 0 ? magnitude << checked((int)shift) : magnitude >> checked((int)-shift);
        bool negative = n < 0 && x % 2 == 1;
        return negative ? -magnitude : magnitude;
    }
}
