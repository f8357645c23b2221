using SeafoodPlant.Engine;
using Xunit;
using Xunit.Abstractions;

namespace SeafoodPlant.Tests.Game.Line;

/// <summary>An idle game is left running for days: nothing on the line may grow with play time.</summary>
public class LongRunTests : GameTest
{
    readonly ITestOutputHelper output;

    public LongRunTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void Hours_of_play_end_with_the_nodes_of_the_first_hour()
    {
        BootToGameScene();
        // Every generator faster than the belt can take its crates, as the first wharf's is at
        // times: whatever the belt cannot take must not pile up.
        foreach (var g in World.FindComponents<FishGeneratorMachineCom>()) g.info!.generateGapTime = 1f;
        // A quarter second a frame keeps two hours affordable. The line runs coarser than at 60
        // frames a second (workers miss more crates), but what piles up at a hatch piles up either
        // way; the end belt's rhythm, which needs real frames, has its own test.
        Host.FrameSeconds = 0.25f;
        Host.RunSeconds(3600);
        int first = Nodes();
        Host.RunSeconds(3600);
        int second = Nodes();
        output.WriteLine($"nodes after each hour: {first}, {second}");
        Assert.InRange(second, first - 30, first + 30);
        Assert.All(World.FindComponents<FishGeneratorMachineCom>(), g => Assert.InRange(g.WaitingCrates(), 0, 3));
        Assert.Null(World.FatalError);
        Assert.Empty(Errors());
    }

    static int Nodes()
    {
        int nodes = 0;
        foreach (var scene in World.Current.LoadedScenes)
            foreach (var root in scene.RootNodes) nodes += Count(root);
        return nodes;
    }

    static int Count(Node node)
    {
        int n = 1;
        for (int i = 0; i < node.ChildCount; i++) n += Count(node.GetChild(i));
        return n;
    }
}
