using SeafoodPlant.Engine;

namespace SeafoodPlant.Bench;

/// <summary>One simulated frame of the running line, after a minute of play has filled the belt.</summary>
public static class LineFrameFigure
{
    public static void Run()
    {
        WarmUp.Plant();
        using var data = new TempFolder();
        var host = data.Host;
        data.BootToGameScene();
        host.RunSeconds(60);
        void Frame() => host.World.RunFrame(1f / 60f);
        var (median, p99, mean) = Measure.MicrosEachWithMean(Frame, 6000);
        double bytes = Measure.BytesPerCall(Frame, 6000);
        int crates = host.World.FindComponents<CasesCom>().Count;
        Console.WriteLine($"line-frame: {crates} crates, frame median {median:F1} us, mean {mean:F1} us, p99 {p99:F1} us, {bytes:F0} bytes/frame averaged over 100 s (crates made, autosaves)");
    }
}
