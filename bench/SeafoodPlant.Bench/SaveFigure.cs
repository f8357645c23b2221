using System.Diagnostics;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Bench;

/// <summary>Save and load of the player record through the encrypted store.</summary>
public static class SaveFigure
{
    public static void Run()
    {
        using var data = new TempFolder();
        var saves = new GameSaveManager(new LoadManager());
        var player = saves.Load<PlayerInfo>();
        void RoundTrip()
        {
            player.coin++;
            saves.Save(player);
            player = saves.Load<PlayerInfo>();
        }
        // The game saves for minutes on end: its save path is fully compiled after the first seconds.
        var warming = Stopwatch.StartNew();
        while (warming.Elapsed.TotalSeconds < 1) RoundTrip();
        var (median, p99) = Measure.Micros(RoundTrip, batches: 21, callsPerBatch: 50);
        Console.WriteLine($"save-load: PlayerInfo round trip median {median:F1} us, p99 {p99:F1} us, {Measure.BytesPerCall(RoundTrip, 200):F0} bytes");
    }
}
