/*
 * Checks how the buff manager merges, stacks, times and ends buffs. The test buffs write their
 * Start, Update and End calls to a journal, which the tests compare along with the manager's list.
 * The host moves the clocks on by a quarter of a second a frame, while the tests call the
 * manager's Update by hand, so several frames can pass before a single update.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Data.Buffs;

public class BuffMgrTests : WorldTest
{
    /// <summary>
    /// Kept in a slot of the current world, so the static Journal starts empty for each test.
    /// </summary>
    sealed class Notes { public readonly List<string> list = new(); }
    static List<string> Journal => World.Current.Slot<Notes>().list;

    class Speed : BaseBuff
    {
        public string tag = "speed";
        public override void Start() => Journal.Add(tag + ".start");
        public override void Update() => Journal.Add(tag + ".update");
        public override void End() => Journal.Add(tag + ".end");
    }

    /// <summary>
    /// Behaves just like Speed and differs only in its class, which shows that a derived class is a
    /// kind of its own.
    /// </summary>
    sealed class Shield : Speed;

    readonly BuffMgr buffs = new();

    public BuffMgrTests()
    {
        Host.FrameSeconds = 0.25f;
    }

    /// <summary>
    /// A true gameClock sets unTimeScaled, which puts the buff on the game clock; false puts it on
    /// the enemy clock.
    /// </summary>
    static Speed Buff(float duration, string tag = "speed", bool overlying = false, bool gameClock = true) =>
        new() { duration = duration, tag = tag, canOverlying = overlying, unTimeScaled = gameClock };

    /// <summary>
    /// Durations add up, 1 + 2 = 3, unless either one is FOREVER, in which case the result is
    /// FOREVER.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f, 3f)]
    [InlineData(BaseBuff.FOREVER, 2f, BaseBuff.FOREVER)]
    [InlineData(1f, BaseBuff.FOREVER, BaseBuff.FOREVER)]
    public void A_second_buff_of_a_running_kind_lengthens_the_first(float first, float second, float expected)
    {
        var running = Buff(first);
        buffs.AddBuff(running);
        buffs.AddBuff(Buff(second, "second"));

        Assert.Same(running, Assert.Single(buffs.allbuffs));
        Assert.Equal(expected, running.duration);
        // The second buff only lends its duration; it is never started or listed.
        Assert.Equal(["speed.start"], Journal);
    }

    [Fact]
    public void Stacking_buffs_sit_side_by_side_and_kinds_are_exact_classes()
    {
        buffs.AddBuff(Buff(1f));
        // The flag on the incoming buff decides: the first one was made without it, and they still
        // stand side by side.
        buffs.AddBuff(Buff(1f, "again", overlying: true));
        Assert.Equal(2, buffs.allbuffs.Count);
        Assert.Equal(["speed.start", "again.start"], Journal);

        Assert.False(buffs.HasBuff(typeof(Shield)));
        // Added without the overlying flag, yet it neither merges with the running Speed buffs nor
        // lengthens them.
        buffs.AddBuff(new Shield { duration = 1f });
        Assert.Equal(3, buffs.allbuffs.Count);
        Assert.IsType<Shield>(buffs.GetBuff(typeof(Shield)));
        // With two Speed buffs in the list, the earlier one is returned.
        Assert.Same(buffs.allbuffs[0], buffs.GetBuff(typeof(Speed)));
    }

    [Fact]
    public void A_buff_is_active_while_elapsed_equals_its_duration_and_ends_on_the_update_after()
    {
        buffs.AddBuff(Buff(0.5f));
        // Two frames of 0.25 s make 0.5 s, exactly the duration, so the buff is still active.
        Host.RunFrames(2);
        buffs.Update();
        Assert.True(buffs.HasBuff(typeof(Speed)));

        // The third frame brings the elapsed time to 0.75 s, past the duration.
        Host.Step();
        buffs.Update();
        Assert.False(buffs.HasBuff(typeof(Speed)));
        // The call that ends the buff still updates it first, so two manager updates give two
        // entries before the end.
        Assert.Equal(["speed.start", "speed.update", "speed.update", "speed.end"], Journal);
    }

    [Fact]
    public void The_buff_after_an_ending_one_is_still_updated_in_the_same_call()
    {
        buffs.AddBuff(Buff(0.25f, "short"));
        buffs.AddBuff(new Shield { duration = BaseBuff.FOREVER, tag = "long", unTimeScaled = true });
        Journal.Clear();
        // After 0.5 s the short buff is over and leaves the list within this one call, which must
        // not make the loop skip its neighbour.
        Host.RunFrames(2);
        buffs.Update();
        Assert.Equal(["short.update", "short.end", "long.update"], Journal);
    }

    [Fact]
    public void The_flag_picks_the_game_or_the_enemy_clock()
    {
        buffs.AddBuff(Buff(0.5f, "game"));
        buffs.AddBuff(new Shield { duration = 0.5f, tag = "enemy", unTimeScaled = false });
        // The enemy clock stands still while the game clock runs four frames, 1 s, so only the
        // buff on the game clock passes its 0.5 s.
        TimeScaleStatic.inst.SetEnemyTimeScale(0);
        TimeScaleStatic.inst.SetGameTimeScale(1);
        Host.RunFrames(4);
        buffs.Update();
        Assert.Equal(["enemy"], buffs.allbuffs.Select(b => ((Speed)b).tag));
    }

    [Fact]
    public void StopAllBuff_ends_every_buff_even_unending_ones()
    {
        buffs.AddBuff(Buff(BaseBuff.FOREVER, "forever"));
        // No frames run in this test, so this buff ends because of StopAllBuff and not because its
        // time is up.
        buffs.AddBuff(new Shield { duration = 3f, tag = "timed" });
        Journal.Clear();
        buffs.StopAllBuff();
        Assert.Equal(["forever.end", "timed.end"], Journal);
        Assert.Empty(buffs.allbuffs);
    }
}
