/*
 * Maps linear progress to eased progress with a stateless formula per curve. Evaluate settles both
 * ends first and then picks the curve; the polynomial families share In, Out and InOut, which
 * differ only in the power.
 */
namespace SeafoodPlant.Engine;

/// <summary>Evaluates the easing curves: 0 maps to 0 and 1 to 1 for every curve.</summary>
public static class Easing
{
    public const Ease Default = Ease.OutQuad;

    public static float Evaluate(Ease ease, float t)
    {
        // The early returns make the ends exact: InExpo's formula alone would give 2^-10, about
        // 0.001, at 0. They also keep the square roots of the circular curves from negative
        // arguments.
        if (t <= 0) return 0;
        if (t >= 1) return 1;
        switch (ease)
        {
            case Ease.InSine: return 1 - MathF.Cos(t * MathF.PI / 2);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2);
            case Ease.InOutSine: return (1 - MathF.Cos(MathF.PI * t)) / 2;
            case Ease.InQuad: return In(t, 2);
            case Ease.OutQuad: return Out(t, 2);
            case Ease.InOutQuad: return InOut(t, 2);
            case Ease.InCubic: return In(t, 3);
            case Ease.OutCubic: return Out(t, 3);
            case Ease.InOutCubic: return InOut(t, 3);
            case Ease.InQuart: return In(t, 4);
            case Ease.OutQuart: return Out(t, 4);
            case Ease.InOutQuart: return InOut(t, 4);
            case Ease.InQuint: return In(t, 5);
            case Ease.OutQuint: return Out(t, 5);
            case Ease.InOutQuint: return InOut(t, 5);
            case Ease.InExpo: return MathF.Pow(2, 10 * t - 10);
            case Ease.OutExpo: return 1 - MathF.Pow(2, -10 * t);
            case Ease.InOutExpo: return t < 0.5f ? MathF.Pow(2, 20 * t - 10) / 2 : (2 - MathF.Pow(2, 10 - 20 * t)) / 2;
            case Ease.InCirc: return 1 - MathF.Sqrt(1 - t * t);
            case Ease.OutCirc: return MathF.Sqrt(1 - (t - 1) * (t - 1));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? (1 - MathF.Sqrt(1 - 4 * t * t)) / 2
                    : (MathF.Sqrt(1 - (2 - 2 * t) * (2 - 2 * t)) + 1) / 2;
            // Linear lands here, as does a number outside the enum.
            default: return t;
        }
    }

    static float In(float t, int power) => Pow(t, power);
    static float Out(float t, int power) => 1 - Pow(1 - t, power);
    /// <summary>
    /// The factor makes both halves meet at 0.5. With power 2, 0.25 gives 2 * 0.0625 = 0.125 and
    /// 0.75 gives 1 - 0.25 / 2 = 0.875.
    /// </summary>
    static float InOut(float t, int power) => t < 0.5f ? Pow(2, power - 1) * Pow(t, power) : 1 - Pow(2 - 2 * t, power) / 2;

    /// <summary>
    /// Multiplies power - 1 times, so power must be at least 1.
    /// </summary>
    static float Pow(float x, int power)
    {
        float r = x;
        for (int i = 1; i < power; i++) r *= x;
        return r;
    }
}
