using SeafoodPlant.Engine;

namespace SeafoodPlant.Tools;

/// <summary>
/// The game's music loop and sound effects, synthesised from nothing but arithmetic (no library
/// maths), so every machine builds the same bytes.
/// </summary>
public static class Sounds
{
    public const int RATE = 22050;

    /// <summary>Every clip by the name the game plays it by, as a mono 16-bit WAV file.</summary>
    public static IEnumerable<(string Name, byte[] Wav)> Build()
    {
        yield return ("Bgm_1", WavWriter.Mono16(Music(), RATE));
        yield return ("Coin", WavWriter.Mono16(Coin(), RATE));
        yield return ("Machine", WavWriter.Mono16(Machine(), RATE));
        yield return ("Splash", WavWriter.Mono16(Splash(), RATE));
    }

    // Notes of C major pentatonic and the bass, in hertz.
    const double C3 = 130.81, G2 = 98.00, A2 = 110.00, F2 = 87.31;
    const double C5 = 523.25, D5 = 587.33, E5 = 659.26, G5 = 783.99, A5 = 880.00, C6 = 1046.50;

    /// <summary>Two bars at 120 beats a minute: a plucked tune over a soft bass; every note dies away before the loop turns.</summary>
    static double[] Music()
    {
        const double eighth = 0.25;
        double[] tune = { E5, G5, A5, G5, E5, D5, C5, D5, E5, G5, C6, A5, G5, E5, D5, 0 };
        double[] bass = { C3, C3, A2, A2, F2, F2, G2, G2 };
        var samples = new double[(int)(tune.Length * eighth * RATE)];
        for (int i = 0; i < tune.Length; i++)
            if (tune[i] > 0) Pluck(samples, i * eighth, tune[i], 0.24, 0.16, decay: 0.12);
        for (int i = 0; i < bass.Length; i++) Pluck(samples, i * 2 * eighth, bass[i], 0.48, 0.22, decay: 0.3);
        return samples;
    }

    /// <summary>Two bright notes, the second higher: money.</summary>
    static double[] Coin()
    {
        var samples = new double[(int)(0.4 * RATE)];
        Pluck(samples, 0, 1318.51, 0.08, 0.35, decay: 0.05);
        Pluck(samples, 0.07, 1975.53, 0.33, 0.35, decay: 0.09);
        return samples;
    }

    /// <summary>A low knock that drops in pitch, with a short rattle of noise: the machine starts.</summary>
    static double[] Machine()
    {
        int n = (int)(0.3 * RATE);
        var samples = new double[n];
        var noise = new Noise(7);
        double phase = 0, env = 1, hz = 150;
        double fall = 1 - 1.0 / (0.06 * RATE), drop = 1 - 1.0 / (0.15 * RATE);
        double low = 0;
        for (int i = 0; i < n; i++)
        {
            phase += hz / RATE;
            hz *= drop;
            low += 0.25 * (noise.Next() - low);
            samples[i] = env * (0.5 * Osc.Sine(phase) + 0.25 * low) * Fade(i, n);
            env *= fall;
        }
        return samples;
    }

    /// <summary>Noise through a filter that closes as it fades: water.</summary>
    static double[] Splash()
    {
        int n = (int)(0.4 * RATE);
        var samples = new double[n];
        var noise = new Noise(11);
        double low = 0, band = 0, env = 0;
        double rise = 1.0 / (0.01 * RATE), fall = 1 - 1.0 / (0.09 * RATE);
        for (int i = 0; i < n; i++)
        {
            double cutoff = 0.35 * (1 - (double)i / n) + 0.03;
            low += cutoff * (noise.Next() - low);
            band += 0.5 * (low - band);
            env = i < 0.01 * RATE ? env + rise : env * fall;
            samples[i] = 2 * env * (low - band) * Fade(i, n);
        }
        return samples;
    }

    /// <summary>Adds a note with a quick attack and a falling tail, cut to its length.</summary>
    static void Pluck(double[] samples, double start, double hz, double length, double volume, double decay)
    {
        int first = (int)(start * RATE);
        int n = Math.Min((int)(length * RATE), samples.Length - first);
        double env = volume, fall = 1 - 1.0 / (decay * RATE), phase = 0;
        int attack = RATE / 200;
        for (int i = 0; i < n; i++)
        {
            phase += hz / RATE;
            double tone = Osc.Sine(phase) + 0.3 * Osc.Sine(2 * phase) + 0.1 * Osc.Sine(3 * phase);
            double shape = i < attack ? (double)i / attack : 1;
            samples[first + i] += env * shape * tone * Fade(i, n);
            if (i >= attack) env *= fall;
        }
    }

    /// <summary>The last 5 ms of a sound go to zero, so nothing clicks when it ends.</summary>
    static double Fade(int i, int n)
    {
        int tail = RATE / 200;
        return i < n - tail ? 1 : (double)(n - i) / tail;
    }
}
