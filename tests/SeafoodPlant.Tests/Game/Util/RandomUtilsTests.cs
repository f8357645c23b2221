/*
 * Checks the weighted draw over a range of 0 to 100, where weights that add up to less leave a
 * share that selects nothing and throws.
 */
using System.Globalization;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Util;

public class RandomUtilsTests : WorldTest
{
    [Fact]
    public void The_draw_falls_on_the_running_sum_in_map_order_and_past_it_is_NoSelect()
    {
        var weights = new Dictionary<string, float> { ["B"] = 20, ["A"] = 30 };
        var seen = new HashSet<string>();
        for (int seed = 0; seed < 100; seed++)
        {
            RandomSource.Seed(seed);
            float r = RandomSource.Range(0f, 100f);
            // Seeding again makes GetRand draw the same number as r.
            RandomSource.Seed(seed);
            string got;
            try { got = RandomUtils.GetRand(weights); }
            catch (InvalidOperationException e)
            {
                Assert.Equal("NoSelect!" + r.ToString(CultureInfo.InvariantCulture), e.Message);
                got = "none";
            }
            Assert.Equal(r < 20 ? "B" : r < 50 ? "A" : "none", got);
            seen.Add(got);
        }
        // Proves the hundred seeds reached B, A and the empty share.
        Assert.Equal(3, seen.Count);
    }
}
