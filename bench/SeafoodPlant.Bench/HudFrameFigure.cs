using SeafoodPlant.Engine;

namespace SeafoodPlant.Bench;

/// <summary>
/// The running line's frame with the heads-up display up and with it hidden, in alternating
/// rounds of one run, so the interface's own share shows through the machine's noise.
/// </summary>
public static class HudFrameFigure
{
    // A round is a minute of game time, so every round holds the same saves.
    const int Rounds = 6, FramesPerRound = 3600;

    public static void Run()
    {
        using var data = new TempFolder();
        var host = data.Host;
        data.BootToGameScene();
        host.RunSeconds(60);
        var panels = new UIObject?[] { Mgr.uiMgr.Get<TopPanel>(), Mgr.uiMgr.Get<MainPanel>() };
        void Frame() => host.World.RunFrame(1f / 60f);

        var up = new List<double>();
        var hidden = new List<double>();
        double upBytes = 0, hiddenBytes = 0;
        for (int round = 0; round < Rounds; round++)
        {
            bool show = round % 2 == 0;
            foreach (var panel in panels)
                if (show) panel?.Show(); else panel?.Hide();
            var (median, _) = Measure.MicrosEach(Frame, FramesPerRound);
            double bytes = Measure.BytesPerCall(Frame, FramesPerRound);
            (show ? up : hidden).Add(median);
            if (show) upBytes += bytes; else hiddenBytes += bytes;
        }
        up.Sort();
        hidden.Sort();
        int graphics = 0;
        var batches = UserInterface.DrawOrder;
        foreach (var panel in panels) panel?.Show();
        Frame();
        for (int i = 0; i < batches.Count; i++) graphics += batches[i].Graphics.Count;
        // The layout pass alone, over a HUD that stands still between passes.
        var (layout, _) = Measure.MicrosEach(UserInterface.Layout, FramesPerRound);
        Console.WriteLine($"hud-frame: {graphics} graphics; layout pass {layout:F2} us; frame median with the HUD {up[up.Count / 2]:F1} us (rounds {string.Join(", ", up.Select(v => v.ToString("F1")))}), " +
            $"hidden {hidden[hidden.Count / 2]:F1} us (rounds {string.Join(", ", hidden.Select(v => v.ToString("F1")))}); " +
            $"bytes/frame {upBytes / (Rounds / 2):F0} with, {hiddenBytes / (Rounds / 2):F0} without");
    }
}
