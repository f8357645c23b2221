/*
 * Measures the allocation of a frame alone first, then of a frame that also takes and drops one
 * crate, and prints the difference for two crate stages. Both figures need the same quiet plant,
 * so the boot, the minute of play and the switches below come before either.
 */
using SeafoodPlant.Engine;

namespace SeafoodPlant.Bench;

/// <summary>What one crate costs to take from its pool and give back on the running line, beside a frame without one.</summary>
public static class CrateLifeFigure
{
    public static void Run()
    {
        using var data = new TempFolder();
        var host = data.Host;
        data.BootToGameScene();
        host.RunSeconds(60);
        // Crates made by the machines would add their own allocations to both figures.
        foreach (var g in host.World.FindComponents<FishGeneratorMachineCom>()) g._canGenerate = false;
        DataStatic.saveGap = float.MaxValue;
        var generator = host.World.FindComponent<FishGeneratorMachineCom>()!.Node;
        void Frame() => host.World.RunFrame(1f / 60f);
        double frame = Measure.BytesPerCall(Frame, 2000);
        foreach (var stage in new[] { ProcessType.Row, ProcessType.DoubleProcessed })
        {
            var template = Mgr.resourcesMgr.GetPrefab(SeafoodType.Fish, stage)!;
            // One frame is part of each life, so subtracting the bare frame leaves the take and
            // the drop.
            void Life()
            {
                var crate = CratePool.Take(template, generator);
                CratePool.Drop(crate);
                Frame();
            }
            double life = Measure.BytesPerCall(Life, 2000);
            Console.WriteLine($"crate-life: making and dropping a {template.Name} crate allocates {life - frame:F0} bytes ({frame:F0} for a frame alone)");
        }
    }
}
