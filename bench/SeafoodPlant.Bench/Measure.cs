using System.Diagnostics;

namespace SeafoodPlant.Bench;

/// <summary>Timing and allocation helpers: medians over batches, bytes per call.</summary>
public static class Measure
{
    /// <summary>Median and 99th percentile of the per-call time in microseconds, over batches of calls.</summary>
    public static (double Median, double P99) Micros(Action call, int batches = 41, int callsPerBatch = 200)
    {
        for (int i = 0; i < callsPerBatch * 5; i++) call(); // warm up the JIT and the pools
        var samples = new double[batches];
        for (int b = 0; b < batches; b++)
        {
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < callsPerBatch; i++) call();
            samples[b] = Stopwatch.GetElapsedTime(start).TotalMicroseconds / callsPerBatch;
        }
        Array.Sort(samples);
        return (samples[batches / 2], samples[(int)Math.Ceiling(batches * 0.99) - 1]);
    }

    /// <summary>Per-call times in microseconds, one sample a call, for percentiles of single frames.</summary>
    public static (double Median, double P99) MicrosEach(Action call, int calls = 2000)
    {
        var (median, p99, _) = MicrosEachWithMean(call, calls);
        return (median, p99);
    }

    /// <summary>As MicrosEach, with the mean as well: wall time over many frames follows the mean.</summary>
    public static (double Median, double P99, double Mean) MicrosEachWithMean(Action call, int calls = 2000)
    {
        for (int i = 0; i < 200; i++) call();
        var samples = new double[calls];
        for (int i = 0; i < calls; i++)
        {
            long start = Stopwatch.GetTimestamp();
            call();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }
        double mean = samples.Average();
        Array.Sort(samples);
        return (samples[calls / 2], samples[(int)Math.Ceiling(calls * 0.99) - 1], mean);
    }

    /// <summary>Bytes allocated on this thread per call, after a warm-up.</summary>
    public static double BytesPerCall(Action call, int calls = 1000)
    {
        for (int i = 0; i < 100; i++) call();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < calls; i++) call();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)calls;
    }
}
