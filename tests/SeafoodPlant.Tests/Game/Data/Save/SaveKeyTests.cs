/*
 * Checks what a start does when the save key does not fit the stored records. A key that opens
 * none of them stops Init with a FatalException and leaves the store untouched, while a key that
 * opens some lets the game start and sets the others aside as damaged. Values that cannot be
 * cipher text say nothing about the key. Another test covers the numbering and limit of set-aside
 * copies, and SaveKeyBootTests takes the wrong key through a whole boot.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Data.Save;

/// <summary>The save key against the records a store holds, and the line of set-aside copies.</summary>
public class SaveKeyTests : SaveTest
{
    /// <summary>
    /// Well formed as a key, so a failure comes from the records not opening and not from the key's
    /// shape.
    /// </summary>
    const string OtherKey = "0123456789abcdef0123456789ABCDEF";

    /// <summary>
    /// Copies keys and values, so comparing two snapshots shows records added, removed or changed.
    /// </summary>
    Dictionary<string, string> Snapshot() => StoredKeys().ToDictionary(k => k, Preferences.GetString);

    [Fact]
    public void A_key_that_opens_none_of_the_saved_records_stops_Init_before_anything_is_written()
    {
        // Fills the store under the usual key, which gives the 5 records the message counts.
        Saves.Init();
        DataStatic.Init();
        var before = Snapshot();

        SaveSettings.CipherKey = OtherKey;
        // A new manager on the same store stands for a restart of the game with the other key.
        var e = Assert.Throws<FatalException>(() => new GameSaveManager(new LoadManager()).Init());

        Assert.Equal($"The saved game in {DataDir} cannot be read with the save key set by the game: none of its 5 records opens with it (saved with another key, or damaged). " +
            "Nothing was changed; start with the key that saved it (SEAFOOD_SAVE_KEY), or move prefs.db away to start a new game.", e.Message);
        Assert.Equal(before, Snapshot());
        // The exception is the only report; nothing goes to the log.
        Assert.Empty(Log.Entries);
    }

    [Fact]
    public void A_key_that_opens_some_records_starts_and_sets_only_the_others_aside()
    {
        Saves.Init();
        // Just this record is under the other key. The rest still open, which shows that the
        // current key is right, so this one counts as damaged and its hasNoAds is lost to the
        // default.
        Preferences.SetString("ShopInfo", PrefsHelper.RijndaelEncrypt("""{"hasNoAds":true}""", OtherKey));

        var restarted = new GameSaveManager(new LoadManager());
        restarted.Init();
        // The restarted manager takes the old one's place before DataStatic.Init, so the hub is
        // filled as it would be after a restart.
        Mgr.saveMgr = restarted;
        DataStatic.Init();

        Assert.False(DataStatic.shop.HasNoad());
        Assert.Contains("ShopInfo", Assert.Single(Errors()));
        Assert.True(Preferences.HasKey("ShopInfo.corrupt"));
    }

    [Fact]
    public void Values_that_are_not_even_cipher_blocks_are_damage_whatever_the_key()
    {
        // Neither value could have been written with any key: one is not base64, and the other
        // holds 15 bytes, less than one 16-byte cipher block. KeyProblem therefore returns null,
        // and loading treats them as damage.
        Preferences.SetString("PlayerInfo", "not base64 at all!");
        Preferences.SetString("ShopInfo", Convert.ToBase64String(new byte[15]));
        Assert.Null(SaveManager.KeyProblem());
        Saves.Init();
        Assert.Equal(10, Saves.Load<PlayerInfo>().coin);
    }

    [Fact]
    public void An_empty_store_takes_any_key_of_the_right_shape()
    {
        SaveSettings.CipherKey = OtherKey;
        Assert.Null(SaveManager.KeyProblem());
        Saves.Init();
        // Decrypting with the new key shows that Init wrote the fresh records under it.
        Assert.Equal("""{"datas":[]}""", PrefsHelper.RijndaelDecrypt(Preferences.GetString("RecordInfo"), OtherKey));
    }

    [Fact]
    public void Every_unreadable_copy_of_a_record_is_kept_aside_up_to_the_five_newest()
    {
        // Each load moves the damaged text aside and returns defaults, so seven rounds push seven
        // copies through five places. Place 0 holds the newest, "damaged 6", and place 4 holds
        // "damaged 2"; the two oldest are dropped.
        for (int i = 0; i < 7; i++)
        {
            Preferences.SetString("PlayerInfo", "damaged " + i);
            Assert.Equal(10, Saves.Load<PlayerInfo>().coin);
        }
        Assert.Equal(7, Errors().Length);
        for (int place = 0; place < SaveManager.KEPT_CORRUPT; place++)
            Assert.Equal("damaged " + (6 - place), Preferences.GetString(SaveManager.CorruptKey("PlayerInfo", place)));
        Assert.False(Preferences.HasKey(SaveManager.CorruptKey("PlayerInfo", SaveManager.KEPT_CORRUPT)));
        // The newest copy has no number in its name, and the numbers start at 1 with the one
        // before it.
        Assert.Equal(["PlayerInfo", "PlayerInfo.corrupt", "PlayerInfo.corrupt.1", "PlayerInfo.corrupt.2", "PlayerInfo.corrupt.3", "PlayerInfo.corrupt.4"], StoredKeys());
    }
}

/// <summary>A boot with another key than the one that saved the game.</summary>
public class SaveKeyBootTests : GameTest
{
    [Fact]
    public void The_boot_stops_with_the_message_and_the_store_stays_as_it_was()
    {
        // Runs a full game first so that there are records saved under the usual key.
        BootToGameScene();
        Host.RunSeconds(3);
        var keys = new[] { "PlayerInfo", "PlayerRecordInfo", "RecordInfo", "ShopInfo", "TutorialInfo" };
        var before = keys.ToDictionary(k => k, Preferences.GetString);

        RestartWorld();
        // Has to stand between the restart and GameEntry.Start, so that the first boot saves with
        // one key and the second reads with the other.
        SaveSettings.CipherKey = "0123456789abcdef0123456789ABCDEF";
        GameEntry.Start();
        Host.RunSeconds(3);

        // The fatal error does not leave Start or RunSeconds as an exception; the world keeps it
        // in FatalError, and the boot stays unfinished.
        Assert.StartsWith($"The saved game in {DataDir} cannot be read with the save key set by the game", World.FatalError?.Message);
        Assert.False(GameEntry.Booted);
        Assert.Equal(before, keys.ToDictionary(k => k, Preferences.GetString));
        Assert.DoesNotContain(keys, k => Preferences.HasKey(k + ".corrupt"));
    }
}
