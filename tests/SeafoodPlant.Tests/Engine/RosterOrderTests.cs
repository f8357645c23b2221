/*
 * Checks that components update, and mesh renderers are listed, in the order they joined, with a
 * node that is switched off and on again going to the back. Counter appends its Id to the static
 * list that the test clears just before the step it measures. The expected order is edited beside
 * each SetActive call and then compared with both rosters.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Engine;

public class RosterOrderTests : WorldTest
{
    static readonly List<int> updated = new();

    sealed class Counter : Component
    {
        public int Id;
        protected override void OnUpdate() => updated.Add(Id);
    }

    [Fact]
    public void Updates_and_renderers_keep_their_order_through_many_removals_and_returns()
    {
        var counters = new List<Counter>();
        var renderers = new List<MeshRenderer>();
        for (int i = 0; i < 40; i++)
        {
            var node = new Node("n" + i);
            var c = node.AddComponent<Counter>();
            c.Id = i;
            counters.Add(c);
            renderers.Add(node.AddComponent<MeshRenderer>());
        }
        Host.Step();
        // Enough out and back in to close the holes more than once, as a pool does.
        var expected = Enumerable.Range(0, 40).ToList();
        // Starting at the round and stepping by 3 visits each index once in all, so the odd ones
        // end up gone and the even ones stand in order of return: 0, 6 ... 36, then 4 ... 34, then
        // 2 ... 38.
        for (int round = 0; round < 3; round++)
            for (int i = round; i < 40; i += 3)
            {
                counters[i].Node.SetActive(false);
                expected.Remove(i);
                if (i % 2 == 0)
                {
                    counters[i].Node.SetActive(true);
                    expected.Add(i);
                }
            }
        updated.Clear();
        Host.Step();
        Assert.Equal(expected, updated);
        Assert.Equal(expected.Select(i => renderers[i]), RenderScene.MeshRenderers);
    }
}
