using System.Diagnostics;

namespace SeafoodPlant.Bench;

/// <summary>Save and load of the player record through the encrypted store.</summary>
public static class SaveFigure
{
    public static void Run()
    {
        using var saves = new PlayerSaves();
        Action RoundTrip = saves.ChangedRoundTrip;
        // The game saves for minutes on end: its save path is fully compiled after the first seconds.
        var warming = Stopwatch.StartNew();
        while (warming.Elapsed.TotalSeconds < 1) RoundTrip();
        var (median, p99) = Measure.Micros(RoundTrip, batches: 21, callsPerBatch: 50);
        Console.WriteLine($"save-load: PlayerInfo round trip median {median:F1} us, p99 {p99:F1} us, {Measure.BytesPerCall(RoundTrip, 200):F0} bytes");
    }
}
