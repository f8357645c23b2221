/*
 * Exercises the preference store through its static entry points: single reads and writes, long
 * runs of saves, reopening and damaged files. The open store is shared state, and Reopen does no
 * more than close it; the next Preferences call opens it again in the folder
 * Platform.PersistentDataPath names. What a test asserts after Reopen has therefore come from
 * disk. Tests that inspect or damage the file directly use DbPath, closing the store first when
 * they need its contents complete.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Storage;

public sealed class PreferencesTests : WorldTest
{
    string DbPath => Path.Combine(DataDir, "prefs.db");

    /// <summary>
    /// Code that needs the file at rest must touch it before the next Preferences call, since that
    /// call opens the store again.
    /// </summary>
    static void Reopen() => Preferences.Close();

    [Fact]
    public void AbsentKeyReadsEmptyButAnEmptyValueStillCounts()
    {
        Assert.False(Preferences.HasKey("missing"));
        // Absent and blank keys both read as "", so HasKey is what tells them apart.
        Assert.Equal("", Preferences.GetString("missing"));

        Preferences.SetString("blank", "");
        Assert.True(Preferences.HasKey("blank"));
        Assert.Equal("", Preferences.GetString("blank"));
    }

    [Fact]
    public void SetOverwritesAndDeleteTouchesOnlyItsKey()
    {
        Preferences.SetString("gold", "10");
        Preferences.SetString("gems", "3");
        Preferences.SetString("gold", "250");
        Assert.Equal("250", Preferences.GetString("gold"));

        Preferences.DeleteKey("gold");
        // Deleting a key that was never set must pass quietly.
        Preferences.DeleteKey("never-set");
        Assert.False(Preferences.HasKey("gold"));
        Assert.Equal("", Preferences.GetString("gold"));
        Assert.Equal("3", Preferences.GetString("gems"));

        // Key matching is exact: no case folding, no prefix matching.
        Preferences.SetString("Gems", "x");
        Assert.Equal("3", Preferences.GetString("gems"));
        Assert.False(Preferences.HasKey("gem"));
    }

    [Fact]
    public void AnHourOfSavesKeepsTheWriteAheadLogSmallAndEverySaveReadable()
    {
        // The autosave's rhythm: the player record every 2 s, the others now and then, each a new text.
        var random = new Random(4);
        // The fixed seed gives the same texts on every run. Base64 turns 3 bytes into 4
        // characters, so 1500 bytes become 2000 characters.
        string Text(int length) => Convert.ToBase64String(Enumerable.Range(0, length).Select(_ => (byte)random.Next(256)).ToArray());
        long largest = 0;
        // The loop makes 1800 PlayerInfo saves, about 3.6 million characters, so the log stays
        // under the 512 KB limit below only if it is folded back and reused along the way.
        for (int second = 0; second < 3600; second += 2)
        {
            Preferences.SetString("PlayerInfo", second + Text(1500));
            if (second % 60 == 0) Preferences.SetString("PlayerRecordInfo", second + Text(600));
            if (second % 300 == 0) Preferences.SetString("SettingInfo", second + Text(200));
            // Reading the length throws if the log file is missing, so this also requires the log
            // to exist while the store is open.
            largest = Math.Max(largest, new FileInfo(DbPath + "-wal").Length);
        }
        Preferences.SetString("PlayerInfo", "last");
        Assert.InRange(largest, 1, 512 * 1024);
        Reopen();
        Assert.Equal("last", Preferences.GetString("PlayerInfo"));
        // The last multiple of 60 below 3600 is 3540, and each text starts with its second.
        Assert.StartsWith("3540", Preferences.GetString("PlayerRecordInfo"));
    }

    [Fact]
    public void DeleteAllEmptiesTheStoreAndItKeepsWorking()
    {
        for (int i = 0; i < 20; i++) Preferences.SetString("k" + i, "v" + i);

        Preferences.DeleteAll();
        Assert.All(Enumerable.Range(0, 20), i => Assert.False(Preferences.HasKey("k" + i)));

        Preferences.SetString("k3", "again");
        Reopen();
        Assert.Equal("again", Preferences.GetString("k3"));
        // k4 was deleted and not written again, so its absence after reopening shows that the
        // deletion reached the disk.
        Assert.False(Preferences.HasKey("k4"));
    }

    public static TheoryData<string> AwkwardText() => new()
    {
        "鱼虾蟹 🦐🦀 Ünïcödé",
        "it's \"quoted\" and `ticked`",
        "x'); DROP TABLE prefs; --",
        "$key $value ? ?1 :name @name",
        "100% _wild_ \\ [brackets] *",
        "line one\nline two\r\n\ttabbed",
        "before\0after",
        "  padded  ",
        Convert.ToBase64String(Enumerable.Range(0, 6000).Select(i => (byte)(i * 37)).ToArray()),
    };

    [Theory]
    [MemberData(nameof(AwkwardText))]
    public void AwkwardTextRoundTripsAsKeyAndValueAcrossReopen(string text)
    {
        Preferences.SetString(text, text);
        // The fixed key separates a fault in storing the value from one in matching an awkward
        // key.
        Preferences.SetString("plain", text);
        Assert.Equal(text, Preferences.GetString(text));

        Reopen();
        Assert.True(Preferences.HasKey(text));
        Assert.Equal(text, Preferences.GetString(text));
        Assert.Equal(text, Preferences.GetString("plain"));
        Assert.Equal(0, Log.Count(LogLevel.Error));
    }

    [Fact]
    public void ReopenKeepsWritesAndDeletes()
    {
        Preferences.SetString("kept", "1");
        Preferences.SetString("dropped", "2");
        Preferences.DeleteKey("dropped");
        Reopen();

        Assert.Equal("1", Preferences.GetString("kept"));
        Assert.False(Preferences.HasKey("dropped"));
        // Only a truly closed last connection folds the log back and removes it.
        Reopen();
        // The reads above opened the store again, hence the second close before looking at the
        // files.
        Assert.True(File.Exists(DbPath));
        Assert.False(File.Exists(DbPath + "-wal"));
        Assert.False(File.Exists(DbPath + "-shm"));
    }

    [Fact]
    public void FolderIsReadWhenTheStoreOpens()
    {
        Preferences.SetString("where", "first");
        var other = Path.Combine(DataDir, "other");

        Platform.PersistentDataPath = other;
        Reopen();
        Assert.False(Preferences.HasKey("where"));
        // Nothing in this test creates the other folder, so the store has to.
        Preferences.SetString("where", "second");
        Assert.True(File.Exists(Path.Combine(other, "prefs.db")));

        Platform.PersistentDataPath = DataDir;
        Reopen();
        Assert.Equal("first", Preferences.GetString("where"));
    }

    public static TheoryData<string> Damage() => new() { "not-a-database", "bad-table-page" };

    [Theory]
    [MemberData(nameof(Damage))]
    public void DamagedFileIsSetAsideAndAFreshStoreTakesOver(string damage)
    {
        byte[] bad;
        if (damage == "not-a-database")
        {
            Directory.CreateDirectory(DataDir);
            bad = "this was a save file once, honest"u8.ToArray();
            File.WriteAllBytes(DbPath, bad);
        }
        else
        {
            // A real store whose header is fine but whose table pages are garbage.
            Preferences.SetString("big", new string('z', 20_000));
            // Closing folds the log into the main file, so the bytes read next hold the whole
            // store.
            Reopen();
            bad = File.ReadAllBytes(DbPath);
            Assert.True(bad.Length > 8192);
            Array.Fill(bad, (byte)0xA5, 4096, bad.Length - 4096);
            File.WriteAllBytes(DbPath, bad);
        }

        // This first call opens the damaged file, and has to answer from the fresh store instead
        // of throwing.
        Assert.False(Preferences.HasKey("big"));
        Assert.Equal(1, Log.Count(LogLevel.Error));
        Assert.True(Log.Contains(LogLevel.Error, "prefs.db"));
        Assert.Equal(bad, File.ReadAllBytes(DbPath + ".corrupt"));

        Preferences.SetString("after", "works");
        Reopen();
        Assert.Equal("works", Preferences.GetString("after"));
        // The count is still 1 after reopening, so the replacement was not itself taken for
        // damaged.
        Assert.Equal(1, Log.Count(LogLevel.Error));
    }
}
