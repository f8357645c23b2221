using SeafoodPlant.Engine;
using Xunit;
using Xunit.Abstractions;

namespace SeafoodPlant.Tests.Game.Line;

public class ConservationTests : GameTest
{
    readonly ITestOutputHelper output;

    public ConservationTests(ITestOutputHelper output) => this.output = output;

    /// <summary>Counts the lives of a pooled crate, so that each life counts as a crate of its own.</summary>
    public sealed class Lives : Component
    {
        [Runtime] public int count;
        void OnPoolSpawn() => count++;
    }

    static readonly string[] CrateTemplates =
    {
        "Fish_Row", "Lobster_Row", "Croaker_Row", "Shrimp_Row", "Fish_DoubleProcessed", "Lobster_DoubleProcessed", "Croaker_DoubleProcessed",
    };

    [Fact]
    public void Ten_minutes_of_play_account_for_every_crate_made()
    {
        BootToGameScene(() =>
        {
            foreach (var name in CrateTemplates) ResourceRegistry.LoadTemplate(name)!.AddComponent<Lives>();
        });
        int startCoins = DataStatic.player.GetMoney();
        var generators = World.FindComponents<FishGeneratorMachineCom>();
        var machines = World.FindComponents<ProcessingMachineCom>();
        var end = EndBelt;
        var raw = new HashSet<(CasesCom, int)>();
        var processed = new HashSet<(CasesCom, int)>();
        var leaving = new HashSet<(CasesCom, int)>();
        var maxWaiting = new int[generators.Count];

        void Check()
        {
            var atHatch = new int[generators.Count];
            foreach (var c in World.FindComponents<CasesCom>(includeInactive: true))
            {
                var node = c.Node;
                int g = generators.FindIndex(x => node.IsDescendantOf(x.Node));
                bool inMachine = machines.Any(m => node.IsDescendantOf(m.Node));
                bool onEndBelt = node.IsDescendantOf(end.Node);
                if (g >= 0) atHatch[g]++;
                // Every crate is in exactly one place: at a hatch, in a machine's hands, on the end belt, or in a main belt slot.
                int places = (g >= 0 ? 1 : 0) + (inMachine ? 1 : 0) + (onEndBelt ? 1 : 0) + (c.PosTrans != null && !onEndBelt ? 1 : 0);
                Assert.True(places == 1, $"{node} is in {places} places");
                var life = (c, c.GetComponent<Lives>()!.count);
                if (onEndBelt) leaving.Add(life);
                else if (c.GetProcessType() == ProcessType.Row) raw.Add(life);
                else processed.Add(life);
            }
            for (int g = 0; g < generators.Count; g++) maxWaiting[g] = Math.Max(maxWaiting[g], atHatch[g]);
            var slotted = MainBelt._emptyCases.Select(s => s.GetCases()).Where(c => c != null).ToList();
            Assert.Equal(slotted.Count, slotted.Distinct().Count());
        }

        // Every crate lives for more than a second, so a look every tenth of a second sees each one.
        float stop = FrameTime.Elapsed + 600f;
        while (FrameTime.Elapsed < stop)
        {
            Assert.True(Host.Step(), World.FatalError?.Message);
            if (FrameTime.FrameCount % 6 == 0) Check();
        }
        // Let the line run dry: every crate must come to an end.
        foreach (var g in generators) g._canGenerate = false;
        Assert.True(Host.RunUntil(() =>
            {
                if (FrameTime.FrameCount % 6 == 0) Check();
                return World.FindComponents<CasesCom>(includeInactive: true).Count == 0;
            }, 300f),
            "crates still on the line after it ran dry: " + World.FindComponents<CasesCom>(includeInactive: true).Count);

        int paid = (DataStatic.player.GetMoney() - startCoins) / 5;
        Assert.Equal(0, (DataStatic.player.GetMoney() - startCoins) % 5);
        Assert.Equal(raw.Count, paid + processed.Count);   // each raw crate paid at the end or went into a machine
        Assert.Equal(processed.Count, leaving.Count);      // each processed crate left on the end belt
        Assert.True(processed.Count > 0 && paid > 0);
        Assert.Empty(Errors());
        output.WriteLine($"raw crates made {raw.Count}: {paid} paid at the end, {processed.Count} processed, all of those left on the end belt; " +
                         $"most waiting at one hatch: {string.Join(", ", generators.Select((g, i) => $"machine {g.MachineId}: {maxWaiting[i]}"))}");
    }
}
