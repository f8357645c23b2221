/*
 * Checks which PlayerModel calls change memory only and which save at once, how a buff replaces
 * others of its type, and how a bad generator index is reported. The last test covers the flags of
 * the shop and tutorial models. The constructor loads the hub from a prepared save, and tests
 * reload a record with Saves.Load to see what was really stored.
 */
using System.Globalization;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Data.Player;

public class PlayerModelTests : SaveTest
{
    public PlayerModelTests()
    {
        Saves.Init();
        DataStatic.Init();
    }

    /// <summary>
    /// A property, so each use reads the hub's current model instead of one kept from before a
    /// reload.
    /// </summary>
    static PlayerModel Player => DataStatic.player;

    [Fact]
    public void Currency_setters_return_what_they_store_and_change_memory_only()
    {
        Assert.Equal(12, Player.SetMoney(12));
        Assert.Equal(3, Player.SetGem(3));
        Assert.Equal(1, Player.SetOrderCoin(1));
        Assert.Equal((12, 3, 1), (Player.GetMoney(), Player.GetGem(), Player.GetOrderCoin()));
        // The store still has the starting 10 coins, because the setters leave writing to a later
        // save.
        Assert.Equal(10, Saves.Load<PlayerInfo>().coin);
    }

    [Fact]
    public void AddBuff_leaves_only_the_new_buff_of_its_type_at_the_end_saves_and_tells()
    {
        int told = 0;
        object[]? args = null;
        EvtDispatcher.AddListener(Events.OnUpdateBuffs, a => { told++; args = a; });
        // A stored list may hold two of a type; both must go.
        Player.GetAllBuffs().Insert(1, BuffInfo.GetNewBuff(EBuffType.Accel, 5));
        Assert.Null(Player.GetBuffByType(EBuffType.VIP));

        var fresh = BuffInfo.GetNewBuff(EBuffType.Accel, 600);
        Player.AddBuff(fresh);

        Assert.Equal([EBuffType.Double, EBuffType.Accel], Player.GetAllBuffs().Select(b => b.BuffType));
        Assert.Same(fresh, Player.GetBuffByType(EBuffType.Accel));
        // No frame has run, so the autosave cannot have written this: AddBuff saves by itself,
        // with the new buff in second place.
        Assert.Equal(fresh.EndTime, Saves.Load<PlayerInfo>().buffs[1].EndTime);
        Assert.Equal(1, told);
        Assert.Empty(args!);
    }

    [Theory]
    [InlineData(3, "en-US", "value:3 out of boundry,max value is 2")]
    [InlineData(-1, "en-US", "value:-1 out of boundry,max value is 2")]
    // Cultures whose minus sign is not the ASCII one.
    [InlineData(-1, "sv-SE", "value:-1 out of boundry,max value is 2")]
    [InlineData(-1, "ar-SA", "value:-1 out of boundry,max value is 2")]
    public void A_generator_index_out_of_range_is_an_error_and_null(int index, string culture, string error)
    {
        // The culture belongs to the thread and would leak into later tests, hence the restore in
        // the finally block.
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            Assert.Null(Player.GetFishGeneratorInfo(index));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
        // The text must be the same in each culture, so the index has to be formatted
        // independently of the current one.
        Assert.Equal(error, Assert.Single(Errors()));
        // 2 is the highest valid index, and the model returns the hub's own object, not a copy.
        Assert.Same(DataStatic.playerInfo.fishGenerators[2], Player.GetFishGeneratorInfo(2));
    }

    [Fact]
    public void Shop_and_tutorial_flags_are_saved_when_set()
    {
        DataStatic.shop.SetNoad(true);
        DataStatic.tutorial.SetFinishNewIslandTutorial(true);
        Assert.True(DataStatic.shop.HasNoad());
        Assert.True(DataStatic.tutorial.HasFinishNewIslandTutorial());
        // Read back straight after the setters with no frame in between, so the setters themselves
        // did the saving.
        Assert.True(Saves.Load<ShopInfo>().hasNoAds);
        Assert.True(Saves.Load<TutorialInfo>().hasFinishNewTutorial);
    }
}
