/*
 * Checks when saving a record may be skipped. A save is skipped when neither the record's content
 * nor the key has changed and the store still holds it, and a skipped save must neither allocate
 * nor queue a write. The first test blocks the store file from outside so that real writes become
 * countable; the second changes the key and then clears the store under an unchanged record.
 */
using Microsoft.Data.Sqlite;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Data.Save;

/// <summary>The play time is saved in every frame of a second while it stays the same: those saves must cost nothing.</summary>
public class UnchangedSaveTests : SaveTest
{
    [Fact]
    public void A_record_saved_unchanged_is_not_written_again_and_allocates_nothing()
    {
        var record = PlayerRecordModel.GetPlayerRecord(Saves.Load<PlayerRecordInfo>());
        // Done before measuring, so that the real write of 61 is not counted against the loop.
        record.SetGameTime(61);
        // Another program holding the file makes every write that is really made wait in memory.
        using (var other = new SqliteConnection($"Data Source={Path.Combine(DataDir, "prefs.db")};Pooling=False"))
        {
            other.Open();
            using var hold = other.CreateCommand();
            // Takes SQLite's write lock at once, without waiting for a first write statement.
            hold.CommandText = "BEGIN IMMEDIATE;";
            hold.ExecuteNonQuery();

            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int frame = 0; frame < 60; frame++) record.SetGameTime(61);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.Equal(0, Preferences.UnsavedWrites);

            // The counter-check: a changed value does queue one write, so the zero above is not
            // just a counter that stands still.
            record.SetGameTime(62);
            Assert.Equal(1, Preferences.UnsavedWrites);
        }
        // The other connection is closed by now, which ends its transaction and frees the lock, so
        // the waiting write can reach the file.
        Assert.True(Preferences.Flush());
        RestartWorld();
        Assert.Equal(62, new GameSaveManager(new LoadManager()).Load<PlayerRecordInfo>().GameTime);
    }

    [Fact]
    public void A_record_saved_unchanged_under_another_key_or_after_a_clear_is_stored_again()
    {
        const string shipped = "BJ9eMQUOX4arQyJBrUsqa+RjPv6uMSmw/eO5wChi/5I=", other = "0123456789abcdef0123456789ABCDEF";
        var shop = new ShopInfo();
        shop.InitDefault();
        Saves.Save(shop);
        Assert.Equal(shipped, Preferences.GetString("ShopInfo"));

        SaveSettings.CipherKey = other;
        Saves.Save(shop);
        Assert.Equal("""{"hasNoAds":false}""", PrefsHelper.RijndaelDecrypt(Preferences.GetString("ShopInfo"), other));
        Assert.False(Saves.Load<ShopInfo>().hasNoAds);

        SaveSettings.CipherKey = SaveSettings.SHIPPED_CIPHER_KEY;
        Saves.Save(shop);
        Assert.Equal(shipped, Preferences.GetString("ShopInfo"));
        // Clearing the store must also clear what is remembered about the last save, or the next
        // one would be skipped and the store stay empty.
        Saves.DeleteAllData();
        Saves.Save(shop);
        Assert.Equal(["ShopInfo"], StoredKeys());
    }
}
