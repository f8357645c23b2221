using SeafoodPlant.Engine;
using Xunit;
using Xunit.Abstractions;

namespace SeafoodPlant.Tests.Game.Line;

public class ConservationTests : GameTest
{
    readonly ITestOutputHelper output;

    public ConservationTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void Ten_minutes_of_play_account_for_every_crate_made()
    {
        BootToGameScene();
        int startCoins = DataStatic.player.GetMoney();
        var generators = World.FindComponents<FishGeneratorMachineCom>();
        var made = new HashSet<CasesCom>();
        var maxWaiting = new int[generators.Count];
        float end = FrameTime.Elapsed + 600f;
        int onBelt = 0, waiting = 0;

        while (FrameTime.Elapsed < end)
        {
            Assert.True(Host.Step(), World.FatalError?.Message);
            var live = World.FindComponents<CasesCom>();
            foreach (var c in live) made.Add(c);
            onBelt = live.Count(c => c.PosTrans != null);
            waiting = 0;
            for (int g = 0; g < generators.Count; g++)
            {
                int atHatch = generators[g].Node.GetComponentsInChildren<CasesCom>().Count;
                waiting += atHatch;
                maxWaiting[g] = Math.Max(maxWaiting[g], atHatch);
            }
            Assert.Equal(live.Count, onBelt + waiting);
            var slotted = MainBelt._emptyCases.Select(s => s.GetCases()).Where(c => c != null).ToList();
            Assert.Equal(slotted.Count, slotted.Distinct().Count());
            Assert.Equal(onBelt, slotted.Count);
        }

        int paid = (DataStatic.player.GetMoney() - startCoins) / 5;
        Assert.Equal(0, (DataStatic.player.GetMoney() - startCoins) % 5);
        Assert.Equal(made.Count, onBelt + waiting + paid);
        Assert.Empty(Errors());
        output.WriteLine($"made {made.Count}: {paid} paid at the end, {onBelt} on the belt, {waiting} at hatches; " +
                         $"most waiting at one hatch: {string.Join(", ", generators.Select((g, i) => $"machine {g.MachineId}: {maxWaiting[i]}"))}");
    }
}
