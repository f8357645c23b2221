namespace SeafoodPlant.Tools;

/// <summary>A sine from a polynomial, so that it gives the same bits on every machine.</summary>
public static class Osc
{
    /// <summary>sin(2π·phase), phase in turns.</summary>
    public static double Sine(double phase)
    {
        double t = phase - Math.Floor(phase); // [0, 1)
        // Fold to a quarter turn: x in [-0.25, 0.25] turns.
        double x = t < 0.25 ? t : t < 0.75 ? 0.5 - t : t - 1;
        double r = x * 2 * Math.PI;
        double r2 = r * r;
        // Taylor series to r^11: below 1e-7 on a quarter turn.
        return r * (1 - r2 / 6 * (1 - r2 / 20 * (1 - r2 / 42 * (1 - r2 / 72 * (1 - r2 / 110)))));
    }
}

/// <summary>White noise in [-1, 1] from a 32-bit xorshift.</summary>
public sealed class Noise(uint seed)
{
    uint state = seed;

    public double Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (double)uint.MaxValue * 2 - 1;
    }
}
