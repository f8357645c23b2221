/*
 * Checks DataStatic, the hub that loads the saved records, wraps each in a model, and saves the
 * player record through an update action on SupportBehavior. The constructor initialises the save
 * manager before the hub, so each test starts with a new player's 10 coins. StoredCoins loads the
 * record again from the save, which lets a test tell the stored amount from the one in memory.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Data.Player;

public class DataStaticTests : SaveTest
{
    public DataStaticTests()
    {
        Saves.Init();
        DataStatic.Init();
    }

    int StoredCoins() => Saves.Load<PlayerInfo>().coin;

    [Fact]
    public void Init_loads_the_four_records_and_each_model_wraps_the_hubs_own_object()
    {
        // Sharing one object matters: a change made through the model must be seen by the hub when
        // it saves.
        Assert.Same(DataStatic.playerInfo, DataStatic.player.info);
        Assert.Same(DataStatic.tutorialInfo, DataStatic.tutorial.info);
        Assert.Same(DataStatic.playerRecordInfo, DataStatic.playerRecord.info);
        Assert.Same(DataStatic.shopInfo, DataStatic.shop.info);
        Assert.Equal(10, DataStatic.player.GetMoney());

        DataStatic.Init();
        // A second Init must not register a second autosave, so the host still holds one action.
        Assert.Equal(1, SupportBehavior.inst!.UpdateCount);
    }

    [Fact]
    public void The_autosave_writes_the_player_record_once_more_than_2_seconds_of_game_time_have_passed()
    {
        Host.Step();
        DataStatic.player.SetMoney(15);
        Host.RunSeconds(1.9f);
        Assert.Equal(10, StoredCoins());
        Host.RunSeconds(0.2f);
        Assert.Equal(15, StoredCoins());

        // Coins earned since the last autosave are what a kill would lose: never more than 2 seconds' worth.
        DataStatic.player.SetMoney(20);
        // The count restarts at the moment of saving, which fell within the 0.2 s run above and
        // not at its end. So 1.9 s more is still too short, and the next 0.1 s is enough.
        Host.RunSeconds(1.9f);
        Assert.Equal(15, StoredCoins());
        Host.RunSeconds(0.1f);
        Assert.Equal(20, StoredCoins());
    }

    [Fact]
    public void The_autosave_counts_game_time_so_a_paused_game_does_not_save()
    {
        DataStatic.player.SetMoney(30);
        FrameTime.Scale = 0;
        Host.RunSeconds(10f);
        Assert.Equal(10, StoredCoins());
        FrameTime.Scale = 1;
        Host.RunSeconds(2.1f);
        Assert.Equal(30, StoredCoins());
    }

    [Fact]
    public void Dispose_stops_the_autosave()
    {
        // Only the update action goes away; the model can still be changed afterwards, but nothing
        // writes it.
        DataStatic.Dispose();
        DataStatic.player.SetMoney(40);
        Host.RunSeconds(5f);
        Assert.Equal(10, StoredCoins());
    }

    [Fact]
    public void ResetData_stores_a_new_players_record_and_reloads_the_hub()
    {
        var old = DataStatic.playerInfo;
        DataStatic.player.SetMoney(500);
        // Puts 500 into the save first, so the 10 read after the reset must have been written by
        // ResetData.
        DataStatic.AutoSave();

        DataStatic.ResetData();

        Assert.Equal(10, StoredCoins());
        // The reset loads new objects, so a record reference taken before it no longer belongs to
        // the hub.
        Assert.NotSame(old, DataStatic.playerInfo);
        Assert.Equal(10, DataStatic.player.GetMoney());
        Assert.Equal(1, SupportBehavior.inst!.UpdateCount);
    }
}
