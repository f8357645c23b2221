/*
 * Checks the records a saved game is made of: the defaults InitDefault gives, how Fill merges a
 * loaded record into one with defaults, and how key pairs, buffs and activities change. Most tests
 * work on objects in memory; one stores raw JSON and loads it through Saves to see the same merge
 * from end to end. End times and default dates come from the clock, so tests that expect exact
 * ones set WallClock first.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Data.Records;

public class RecordTests : SaveTest
{
    [Fact]
    public void A_new_player_has_the_starting_purse_spent_buffs_and_three_generators()
    {
        var player = new PlayerInfo();
        player.InitDefault();

        Assert.Equal((10, 20, 0), (player.coin, player.gem, player.orderCoin));
        Assert.Equal([EBuffType.Accel, EBuffType.Double], player.buffs.Select(b => b.BuffType));
        // The starting buffs end in the very second they are made. IsOutOfTime needs the clock to
        // be past EndTime, so they run out only once another second has gone by.
        Assert.All(player.buffs, b => Assert.False(b.IsOutOfTime()));
        Host.RunSeconds(1f);
        Assert.All(player.buffs, b => Assert.True(b.IsOutOfTime()));
        Assert.Equal([[SeafoodType.Fish], [SeafoodType.Lobster], [SeafoodType.Croaker]], player.fishGenerators.Select(g => g.seafoodTypes));
        Assert.All(player.fishGenerators, g => Assert.Equal(3f, g.generateGapTime));
    }

    [Fact]
    public void Fill_keeps_default_lists_for_empty_ones_and_default_texts_for_missing_ones()
    {
        var loaded = new PlayerInfo { coin = 7, buffs = new(), fishGenerators = new() };
        var record = new PlayerInfo();
        // The test never calls InitDefault on this record, so the two buffs and three generators
        // must come out of Fill. Numbers are copied as they are, because a 0 cannot be told from a
        // missing value: gem ends at 0, not at the starting 20.
        record.Fill(loaded);

        Assert.Equal(7, record.coin);
        Assert.Equal(0, record.gem);
        Assert.Equal("", record.createDataStr);
        Assert.Equal(2, record.buffs.Count);
        Assert.Equal(3, record.fishGenerators.Count);

        var vip = new List<BuffInfo> { BuffInfo.GetNewBuff(EBuffType.VIP, 10) };
        record.Fill(new PlayerInfo { buffs = vip });
        // A list with entries replaces the default one as the same object, so later changes to vip
        // show in the record too.
        Assert.Same(vip, record.buffs);
    }

    [Fact]
    public void A_stored_record_missing_members_loads_with_texts_and_lists_at_default_and_numbers_at_zero()
    {
        // Missing dates are filled in from the clock at load time: the leaving date becomes this
        // moment and the next rating prompt two hours later, 06:05:06.
        WallClock.Set(new DateTime(2025, 2, 3, 4, 5, 6, DateTimeKind.Local));
        StoreJson("PlayerRecordInfo", """{"installGameDate":"2020-01-01 00:00:00","signupDays":4,"tutorialRecord":[]}""");
        StoreJson("PlayerInfo", """{"coin":7,"buffs":[],"fishGenerators":[]}""");

        var history = Saves.Load<PlayerRecordInfo>();
        Assert.Equal("2020-01-01 00:00:00", history.installGameDate);
        Assert.Equal("2025-02-03 04:05:06", history.lastLeaveGameDate);
        Assert.Equal("", history.lastSignupDate);
        Assert.Equal("2025-02-03 06:05:06", history.nextRateUsDate);
        Assert.Equal(4, history.signupDays);
        Assert.NotNull(history.tutorialRecord);

        var player = Saves.Load<PlayerInfo>();
        Assert.Equal((7, 0), (player.coin, player.gem));
        Assert.Equal(2, player.buffs.Count);
        Assert.Equal(3, player.fishGenerators.Count);
        // Missing members are not damage, so nothing is logged as an error.
        Assert.Empty(Errors());
    }

    [Fact]
    public void The_base_record_has_no_defaults_of_its_own()
    {
        var e = Assert.Throws<NotImplementedException>(() => new NoDefaults().InitDefault());
        Assert.Equal("BaseSaveInfo.InitDefault Not impl!", e.Message);
    }

    /// <summary>
    /// Overrides nothing, so a call to InitDefault reaches the base method, which throws.
    /// </summary>
    sealed class NoDefaults : BaseSaveInfo;

    [Fact]
    public void Record_pairs_change_in_place_and_compare_keys_exactly()
    {
        var record = new RecordInfo();
        record.SetKey("a", "1");
        record.SetKey("b", "2");
        // Setting a key again changes its value where it stands, so a stays ahead of b and no
        // second entry appears.
        record.SetKey("a", "3");
        Assert.Equal(["a=3", "b=2"], record.datas.Select(d => d.m_key + "=" + d.m_value));
        // Keys are matched by case, and a missing key reads as null instead of throwing.
        Assert.False(record.HasKey("A"));
        Assert.Null(record.GetKey("A"));
        record.DeleteKey("a");
        Assert.Equal("b", Assert.Single(record.datas).m_key);
    }

    [Fact]
    public void A_new_buff_runs_out_after_its_time_and_an_activity_can_end_from_now()
    {
        WallClock.Set(new DateTime(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        var now = TimeUtils.GetNowSec();
        // A buff of zero seconds ends now, yet counts as running until the clock passes that
        // second.
        var buff = BuffInfo.GetNewBuff(EBuffType.Accel, 0);
        Assert.Equal(now, buff.EndTime);
        Assert.False(buff.IsOutOfTime());
        WallClock.Set(new DateTime(2025, 1, 1, 0, 0, 1, DateTimeKind.Utc));
        Assert.True(buff.IsOutOfTime());

        var activity = new ActivityInfo();
        activity.UpdateInfo(2, 300, (int)EBuffType.Double, ActivityInfo.END_FROM_NOW);
        // The extra 1 is the second the clock moved after now was read; the end is counted from
        // the time of the call.
        Assert.Equal(now + 1 + 300, activity.EndTime);
        Assert.Equal(EBuffType.Double, activity.GetBuffType());
        // An end other than END_FROM_NOW is taken as the end time itself, even one long past, and
        // the 300 is not added to it.
        activity.UpdateInfo(2, 300, 1, 42);
        Assert.Equal(42, activity.EndTime);
    }
}
