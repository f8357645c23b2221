/*
 * Registers 1,000 small actions with the update host of a fresh world that never boots the game,
 * then times frames and their allocations, so the actions' dispatch is not mixed with the plant's
 * work.
 */
using SeafoodPlant.Engine;

namespace SeafoodPlant.Bench;

/// <summary>One frame of the update host carrying 1,000 registered actions.</summary>
public static class UpdateHostFigure
{
    sealed class Ticker
    {
        public long Ticks;
        public void Tick() => Ticks++;
    }

    public static void Run()
    {
        using var data = new TempFolder();
        var tickers = new Ticker[1000];
        for (int i = 0; i < tickers.Length; i++)
        {
            // A target of its own makes each registered delegate distinct.
            tickers[i] = new Ticker();
            SupportBehavior.AddUpdateAction(tickers[i].Tick);
        }
        void Frame() => data.Host.World.RunFrame(1f / 60f);
        var (median, p99) = Measure.Micros(Frame);
        double bytes = Measure.BytesPerCall(Frame);
        Console.WriteLine($"update-host: 1000 actions, frame median {median:F2} us, p99 {p99:F2} us, {bytes:F1} bytes/frame");
    }
}
