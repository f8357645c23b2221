/*
 * Drives the real save manager over a real store file and checks the life of a saved record: first
 * creation, load, save, damage and deletion. A record is stored under the name of its type as
 * encrypted JSON, and a load that finds nothing usable writes the defaults back. Expected values
 * are read through the helpers of the base class, which open the file and the cipher without the
 * game's own code, so an error shared by save and load cannot hide.
 */
using System.Security.Cryptography;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Data.Save;

public class SaveManagerTests : SaveTest
{
    [Fact]
    public void A_first_run_writes_exactly_the_boot_records()
    {
        // StoredKeys closes the engine's store before it reads the file and sorts the names
        // ordinally, so the lists below are in alphabetical order, not in order of writing.
        Assert.Empty(StoredKeys());
        Saves.Init();
        Assert.Equal(["PlayerInfo", "RecordInfo"], StoredKeys());
        Assert.True(Saves.IsInited());
        Assert.False(Saves.CanSkip());

        // The static data adds its three records to the two of the save manager; a new record
        // loaded at boot has to be added to this list.
        DataStatic.Init();
        Assert.Equal(["PlayerInfo", "PlayerRecordInfo", "RecordInfo", "ShopInfo", "TutorialInfo"], StoredKeys());
        Assert.Empty(Errors());
    }

    [Fact]
    public void Load_on_an_empty_store_saves_the_defaults_and_every_load_is_a_new_object()
    {
        var first = Saves.Load<SettingInfo>();
        Assert.True(Saves.IsExist<SettingInfo>());
        Assert.Equal("""{"vibrate":true,"sound":true,"bgm":true,"noShadows":false,"trackingUsage":false}""", DecryptStored("SettingInfo"));

        // The second load takes the path of a stored record, the first that of a missing one;
        // equal JSON shows that both end in the same values.
        var second = Saves.Load<SettingInfo>();
        Assert.NotSame(first, second);
        Assert.Equal(Json(first), Json(second));
        Assert.Equal("SettingInfo", Saves.GetPath<SettingInfo>());
    }

    [Fact]
    public void InitData_keeps_what_is_stored()
    {
        // The default of hasNoAds is false, so true after InitData can only come from the stored
        // record.
        Saves.Save(new ShopInfo { hasNoAds = true });
        Saves.InitData<ShopInfo>();
        Assert.True(Saves.Load<ShopInfo>().hasNoAds);
    }

    [Fact]
    public void Records_round_trip_through_the_store()
    {
        WallClock.Set(new DateTime(2025, 7, 1, 9, 30, 0, DateTimeKind.Local));
        var player = Saves.Load<PlayerInfo>();
        player.coin = 1234;
        // The default gem count is 20, so a zero that was skipped on writing would come back as
        // 20.
        player.gem = 0;
        player.buffs.Add(BuffInfo.GetNewBuff(EBuffType.VIP, 3600));
        player.fishGenerators[1].seafoodTypes.Add(SeafoodType.Shrimp);
        player.fishGenerators[2].generateGapTime = 0.1f;
        var history = Saves.Load<PlayerRecordInfo>();
        history.signupDays = 5;
        history.lastSignupDate = "2025-06-30 23:59:59";
        history.tutorialRecord.Add(2);
        history.GameTime = 86400;
        var activity = new ActivityInfo();
        // 4,000,000,000 is above the int maximum of 2,147,483,647, so the value survives only if
        // it stays wider than an int all the way.
        activity.UpdateInfo(3, 60, 1, 4_000_000_000);

        AssertRoundTrip(player);
        AssertRoundTrip(history);
        AssertRoundTrip(new SettingInfo { sound = true, noShadows = true });
        AssertRoundTrip(new ShopInfo { hasNoAds = true });
        AssertRoundTrip(new TutorialInfo { hasFinishNewTutorial = true });
        // Two entries share the name Equip on purpose: the list must keep duplicates and their
        // order.
        AssertRoundTrip(new RedPointInfo { redpoints = { new RedPoint("Equip", eRedPointType.Red), new RedPoint("Equip", eRedPointType.None) } });
        AssertRoundTrip(activity);
        // Closing the store makes the next load reopen it, so the 1234 coins are read from the
        // file.
        Preferences.Close();
        Assert.Equal(1234, Saves.Load<PlayerInfo>().coin);
    }

    /// <summary>
    /// Compares by JSON text, which covers nested lists without needing equality on the record
    /// types; it sees only the members the writer puts out.
    /// </summary>
    void AssertRoundTrip<T>(T record) where T : BaseSaveInfo, new()
    {
        Saves.Save(record);
        var loaded = Saves.Load<T>();
        Assert.NotSame(record, loaded);
        Assert.Equal(Json(record), Json(loaded));
    }

    [Fact]
    public void Text_record_pairs_set_replace_and_delete_in_memory_only()
    {
        Saves.Init();
        Assert.Null(Saves.GetValue(eRecord.None));
        Assert.False(Saves.HasRecord(eRecord.None));

        Saves.SetRecord(eRecord.None, "one");
        Saves.SetRecord(eRecord.None, "two");
        Assert.Single(Saves.recordData.datas);
        Assert.Equal("two", Saves.GetValue(eRecord.None));

        // The delete changes the loaded list but not the stored record, so the new manager below
        // reads "two" back from the store.
        Saves.DeleteKey(eRecord.None);
        Assert.False(Saves.HasRecord(eRecord.None));

        var restarted = new GameSaveManager(new LoadManager());
        restarted.Init();
        Assert.Equal("two", restarted.GetValue(eRecord.None));
        // The key is stored as the name of the enum member, so renaming a member loses touch with
        // saved pairs.
        Assert.Equal("None", restarted.recordData.datas[0].m_key);
    }

    [Fact]
    public void DeleteAllData_clears_every_key_also_foreign_ones()
    {
        Saves.Init();
        Preferences.SetString("someone-else", "x");
        Saves.DeleteAllData();
        Assert.Empty(StoredKeys());
    }

    /// <summary>
    /// Each row spoils a later stage of reading: Base64, block length, padding, key, text encoding,
    /// JSON syntax, then the shape of the JSON. The first string only names the case.
    /// </summary>
    public static TheoryData<string, string> Unreadable()
    {
        using var aes = Aes.Create();
        // Must equal the key the base class sets, or the sealed rows would all fail at decryption
        // and never reach the later stages.
        aes.Key = "Kq7Rm2Tz9Pw4Ln8Bc3Hv6Jd1Ys5Fg0Ae"u8.ToArray();
        string Sealed(byte[] plain) => Convert.ToBase64String(aes.EncryptEcb(plain, PaddingMode.PKCS7));
        return new()
        {
            { "not Base64", "this is not base64!" },
            { "empty", "" },
            { "not whole blocks", Convert.ToBase64String(new byte[15]) },
            { "bad padding", Convert.ToBase64String(Enumerable.Range(1, 32).Select(i => (byte)(i * 7)).ToArray()) },
            { "other key", PrefsHelper.RijndaelEncrypt("""{"coin":99}""", "0123456789abcdef0123456789ABCDEF") },
            { "not UTF-8", Sealed([0x7B, 0xFF, 0xFE, 0x7D]) },
            { "not JSON", Sealed("coins: lots"u8.ToArray()) },
            { "not an object", Sealed("[1,2,3]"u8.ToArray()) },
            { "wrong member type", Sealed("""{"coin":"ten"}"""u8.ToArray()) },
            { "cut short", Sealed("""{"coin":12,"gem":"""u8.ToArray()) },
            { "null", Sealed("null"u8.ToArray()) },
        };
    }

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void An_unreadable_record_loads_as_defaults_and_keeps_the_bad_value_aside(string damage, string stored)
    {
        Preferences.SetString("PlayerInfo", stored);

        var player = Saves.Load<PlayerInfo>();

        Assert.Equal(10, player.coin);
        Assert.Equal(3, player.fishGenerators.Count);
        var error = Assert.Single(Errors());
        Assert.Contains("PlayerInfo", error);
        Assert.Equal(stored, Preferences.GetString("PlayerInfo.corrupt"));
        Assert.StartsWith("{\"coin\":10,", DecryptStored("PlayerInfo"));
        // The first load replaced the bad value with defaults, so a second load must add no error;
        // the case name is passed as the message to tell which row failed.
        Saves.Load<PlayerInfo>();
        Assert.True(Errors().Length == 1, damage);
    }

    [Fact]
    public void A_damaged_record_does_not_stop_the_boot()
    {
        // Boot once first, so that the other records exist and the one error counted below belongs
        // to the garbage value.
        Saves.Init();
        Preferences.SetString("PlayerRecordInfo", "garbage");
        // True differs from the default, which proves that the healthy record is still read after
        // its neighbour failed.
        StoreJson("ShopInfo", """{"hasNoAds":true}""");

        DataStatic.Init();

        Assert.Equal(0, DataStatic.playerRecordInfo.signupDays);
        Assert.True(DataStatic.shop.HasNoad());
        Assert.Contains("PlayerRecordInfo", Assert.Single(Errors()));
        Assert.Equal("garbage", Preferences.GetString("PlayerRecordInfo.corrupt"));
    }
}
