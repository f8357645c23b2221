/*
 * Steps the host's clock to check AutoDestroyCom, which ends a node or returns it to its pool, and
 * AutoUnActiveCom, which only switches it off. Both count scaled game time, so a scale of 0 holds
 * them still, and both leave the node they have switched off.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Services.Pools;

/// <summary>The components that end a node's life after a time.</summary>
public class TimerTests : WorldTest
{
    [Fact]
    public void A_self_destruct_timer_destroys_an_unpooled_node_after_strictly_more_than_its_game_time()
    {
        // Frames of 0.25 seconds add up without rounding: after four the timer stands at exactly
        // 1, which is not yet more than 1, and the fifth takes it to 1.25.
        Host.FrameSeconds = 0.25f;
        var node = new Node("Smoke");
        AutoDestroyCom.AutoDestroy(node, 1f);
        Host.RunFrames(4);
        Assert.True(node.IsAlive);
        Host.Step();
        Assert.False(node.IsAlive);
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Info && e.Text == "Smoke");

        var paused = new Node("Paused");
        AutoDestroyCom.AutoDestroy(paused, 0.5f);
        FrameTime.Scale = 0;
        // Forty frames are 10 unscaled seconds, far beyond the 0.5 set, but at scale 0 none of it
        // counts.
        Host.RunFrames(40);
        Assert.True(paused.IsAlive);
    }

    [Fact]
    public void A_self_destruct_timer_gives_a_pooled_copy_back_and_only_switches_off_a_stranger()
    {
        var pools = PoolManager.inst;
        pools.AddPool("Spark", Node.CreateTemplate("Spark"));
        var copy = pools.Spawn("Spark");
        var stranger = new Node("Spark");
        AutoDestroyCom.AutoDestroy(copy, 0.5f);
        AutoDestroyCom.AutoDestroy(stranger, 0.5f);
        Host.RunSeconds(0.6f);
        Assert.Equal(new[] { copy }, pools.GetPool("Spark").cachedObjects);
        // A timer left on the copy would run again when the pool hands it out next.
        Assert.Null(copy.GetComponent<AutoDestroyCom>());
        Assert.True(stranger.IsAlive);
        Assert.False(stranger.ActiveSelf);
        Assert.Null(stranger.GetComponent<AutoDestroyCom>());
        Assert.Empty(Errors());
    }

    [Fact]
    public void A_switch_off_timer_follows_the_game_clock_and_removes_itself()
    {
        var node = new Node("Flash");
        node.AddComponent<AutoUnActiveCom>().destroySec = 1f;
        Host.RunSeconds(0.9f);
        Assert.True(node.ActiveSelf);
        // Of the 1.9 seconds run so far only 0.9 count, so the 0.2 seconds after the scale is
        // restored reach 1.1 and end it.
        TimeScaleStatic.inst.gameTimeScale = 0;
        Host.RunSeconds(1f);
        Assert.True(node.ActiveSelf);
        TimeScaleStatic.inst.gameTimeScale = 1;
        Host.RunSeconds(0.2f);
        Assert.False(node.ActiveSelf);
        Assert.Null(node.GetComponent<AutoUnActiveCom>());
    }
}
