/*
 * Checks where the table manager looks for the table and status files and what it does when they
 * are missing or damaged. A copy in the save folder is preferred to the shipped one. If that copy
 * is damaged, it is renamed and the shipped file is read with a warning, while damage in the
 * shipped files is logged as an error. Tests lay out files with Put, then call Start, which
 * creates a manager and runs the frames its loading needs. Only the table decides whether the
 * manager counts as ready; the status file may be absent.
 */
using ProtoBuf;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Data.Static;

public class StaticProtoDataManagerTests : WorldTest
{
    static readonly string ShippedAssets = Path.Combine(AppContext.BaseDirectory, "assets");

    public StaticProtoDataManagerTests() => Platform.AssetsPath = ShippedAssets;

    public override void Dispose()
    {
        // Several tests point this path at a folder of their own, so it is put back before the
        // world is torn down.
        Platform.AssetsPath = ShippedAssets;
        base.Dispose();
    }

    /// <summary>
    /// Builds a new manager on each call, so a second call in a test acts like another start of the
    /// game over the same files. Loading takes one frame after Init, and the second frame leaves a
    /// margin.
    /// </summary>
    StaticProtoDataManager Start()
    {
        var mgr = new StaticProtoDataManager();
        mgr.Init();
        Host.RunFrames(2);
        return mgr;
    }

    /// <summary>
    /// The suffix begins with a slash and is appended as text, because Path.Combine would take it
    /// for a rooted path and drop the folder. Missing folders are created and an existing file is
    /// overwritten.
    /// </summary>
    void Put(string folder, string suffix, byte[] content)
    {
        var path = folder + suffix;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, content);
    }

    /// <summary>
    /// Serialises a real table whose rows have just their Id set. Tests use ids outside the shipped
    /// 1 to 5, such as 99, to tell which file was read.
    /// </summary>
    static byte[] TableWith(params int[] ids)
    {
        using var stream = new MemoryStream();
        Serializer.Serialize(stream, new DataSources { m_ShopData = ids.Select(id => new ShopData { Id = id }).ToArray() });
        return stream.ToArray();
    }

    static int[] Ids(StaticProtoDataManager mgr) => mgr.GetData()!.m_ShopData.Select(s => s.Id).ToArray();

    [Fact]
    public void The_shipped_table_and_status_load_on_the_frame_after_init()
    {
        var mgr = new StaticProtoDataManager();
        mgr.Init();
        // Init only starts the load; nothing is ready until a frame has run.
        Assert.False(mgr.IsInited());
        Assert.False(mgr.CanSkip());
        Host.Step();

        Assert.True(mgr.IsInited());
        // The static path names the file that was really read, so it shows which of the two places
        // won.
        Assert.Equal(ShippedAssets + "/Protos/DataSources.bytes", StaticProtoDataManager.PROTO_PATH);
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, Ids(mgr));
        var last = mgr.GetData()!.m_ShopData[4];
        Assert.Equal(("15000000", 6.5f), (last.UnlockCost, last.PProduceSec));
        Assert.Equal(new[] { "30000000", "300000000" }, last.SpUnlockCoin);
        Assert.Equal(("ok", ""), (mgr.GetEmfData()!.status, mgr.GetEmfData()!.message));
        Assert.Empty(Errors());
    }

    [Fact]
    public void A_persistent_copy_wins_until_it_is_deleted()
    {
        Put(DataDir, "/Protos/DataSources.bytes", TableWith(99));
        Put(DataDir, "/Emf/emfile.json", """{"status":"update","message":"new tables"}"""u8.ToArray());

        var mgr = Start();
        Assert.Equal(new[] { 99 }, Ids(mgr));
        Assert.Equal("new tables", mgr.GetEmfData()!.message);
        Assert.Equal(Platform.PersistentDataPath + "/Emf/emfile.json", StaticProtoDataManager.EMF_PATH);

        File.Delete(DataDir + "/Protos/DataSources.bytes");
        File.Delete(DataDir + "/Emf/emfile.json");
        // The choice is made anew on each start, so deleting the copies is enough to return to the
        // shipped files.
        var next = Start();
        Assert.Equal(5, next.GetData()!.m_ShopData.Length);
        Assert.Equal("ok", next.GetEmfData()!.status);
    }

    [Fact]
    public void An_empty_table_file_is_a_table_without_shop_rows()
    {
        // Zero bytes are a valid protobuf message with no fields set, so this is not treated as
        // damage, and the rows come back as an empty array instead of null.
        Put(DataDir, "/Protos/DataSources.bytes", []);
        var mgr = Start();
        Assert.True(mgr.IsInited());
        Assert.Empty(mgr.GetData()!.m_ShopData);
    }

    /// <summary>
    /// Each row holds a part of the parser's message and the file content that provokes it. The
    /// same rows serve for a save folder copy and for a shipped table, which are handled
    /// differently.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenTables => new()
    {
        { "Invalid wire-type", "not a table"u8.ToArray() },
        { "past the end", [0x0A, 0x05, 0x08] },
    };

    [Theory, MemberData(nameof(BrokenTables))]
    public void A_damaged_copy_in_the_save_folder_is_set_aside_with_one_warning_and_the_shipped_table_read(string parserError, byte[] content)
    {
        string table = DataDir + "/Protos/DataSources.bytes";
        // Leaves a file from an earlier failure at the .corrupt name. Its content differs from the
        // new damaged file, so the checks at the end can tell the two apart.
        Put(DataDir, "/Protos/DataSources.bytes", TableWith(7));
        File.Move(table, table + ".corrupt");
        Put(DataDir, "/Protos/DataSources.bytes", content);

        var mgr = Start();
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, Ids(mgr));
        Assert.Equal(ShippedAssets + "/Protos/DataSources.bytes", StaticProtoDataManager.PROTO_PATH);
        // The filter takes in errors as well, so a single match also shows that nothing was logged
        // as an error.
        var warning = Assert.Single(Log.Entries, e => e.Level >= LogLevel.Warning);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.StartsWith($"Table file {table} is damaged (", warning.Text);
        Assert.Contains(parserError, warning.Text);
        Assert.EndsWith($"; kept it as {table}.corrupt and reading the shipped Protos/DataSources.bytes instead.", warning.Text);
        // The older damaged copy moved one place on, as a damaged record's does.
        Assert.False(File.Exists(table));
        Assert.Equal(content, File.ReadAllBytes(table + ".corrupt"));
        Assert.Equal(TableWith(7), File.ReadAllBytes(table + ".corrupt.1"));

        // The damaged file has been moved away, so the next start finds only the shipped table and
        // has nothing to warn about.
        Log.Clear();
        Assert.Equal(5, Start().GetData()!.m_ShopData.Length);
        Assert.DoesNotContain(Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Theory, MemberData(nameof(BrokenTables))]
    public void A_broken_shipped_table_logs_the_parser_error_and_stops_the_boot_by_time_out(string parserError, byte[] content)
    {
        // This folder holds the broken table alone, and the save folder has no copy, so there is
        // nothing to fall back on.
        Platform.AssetsPath = Path.Combine(DataDir, "assets");
        Put(Platform.AssetsPath, "/Protos/DataSources.bytes", content);
        var mgr = new StaticProtoDataManager();
        // Registered before the game starts, so the boot waits for this instance and the test can
        // inspect it afterwards.
        Mgr.inst.Add(mgr);
        GameEntry.Start();
        // Enough frames to pass the five-second limit named in the fatal error.
        Host.RunFrames(400);

        Assert.Equal("StaticProtoDataManager Init cost too much time!(5s)", World.FatalError!.Message);
        // The boot screen reads the language tables, which this assets folder lacks.
        var errors = Errors().Where(e => !e.EndsWith(".txt No Exits!", StringComparison.Ordinal)).ToArray();
        Assert.Equal(2, errors.Length);
        Assert.StartsWith($"Table file {Platform.AssetsPath}/Protos/DataSources.bytes is damaged: ", errors[0]);
        Assert.Contains(parserError, errors[0]);
        Assert.False(mgr.IsInited());
        Assert.Null(mgr.GetData());
    }

    [Fact]
    public void A_damaged_status_copy_in_the_save_folder_gives_way_to_the_shipped_one()
    {
        // The JSON breaks off after the colon, so it cannot be parsed.
        Put(DataDir, "/Emf/emfile.json", "{\"status\":"u8.ToArray());
        var mgr = Start();
        Assert.Equal("ok", mgr.GetEmfData()!.status);
        var warning = Assert.Single(Log.Entries, e => e.Level >= LogLevel.Warning);
        Assert.StartsWith($"Status file {DataDir}/Emf/emfile.json is damaged (", warning.Text);
        Assert.True(File.Exists(DataDir + "/Emf/emfile.json.corrupt"));
        Assert.False(File.Exists(DataDir + "/Emf/emfile.json"));
    }

    [Fact]
    public void A_missing_table_is_logged_and_never_ready()
    {
        // The folder is never created, so neither place has a table.
        Platform.AssetsPath = Path.Combine(DataDir, "empty-assets");
        var mgr = Start();
        Assert.False(mgr.IsInited());
        // A missing file is logged as information, unlike a damaged one, so only IsInited shows
        // that the load did not succeed.
        Assert.True(Log.Contains(LogLevel.Info, Platform.AssetsPath + "/Protos/DataSources.bytes"));
        Assert.Empty(Errors());
    }

    /// <summary>
    /// A null status means that no file is written. The other rows are JSON that breaks off, a null
    /// status, a number where text belongs, and the bare literal null, which is valid JSON but
    /// yields no object.
    /// </summary>
    [Theory]
    [InlineData(null, LogLevel.Info, "emfile.json")]
    [InlineData("{\"status\":", LogLevel.Error, "Status file ")]
    [InlineData("{\"status\":null,\"message\":\"\"}", LogLevel.Error, "is damaged")]
    [InlineData("{\"status\":1,\"message\":\"\"}", LogLevel.Error, "is damaged")]
    [InlineData("null", LogLevel.Error, "is damaged")]
    public void A_missing_or_damaged_status_file_is_logged_and_the_table_still_loads(string? status, LogLevel level, string logged)
    {
        var assets = Path.Combine(DataDir, "assets");
        // Moving the assets path moves both files, so the shipped table is copied along to keep
        // the status file as the sole problem.
        Put(assets, "/Protos/DataSources.bytes", File.ReadAllBytes(ShippedAssets + "/Protos/DataSources.bytes"));
        if (status != null) Put(assets, "/Emf/emfile.json", System.Text.Encoding.UTF8.GetBytes(status));
        Platform.AssetsPath = assets;

        var mgr = Start();
        Assert.True(mgr.IsInited());
        Assert.Null(mgr.GetEmfData());
        Assert.True(Log.Contains(level, logged));
    }

    [Fact]
    public void Dispose_stops_loading_and_drops_the_table()
    {
        var early = new StaticProtoDataManager();
        early.Init();
        // Disposed while the load is still waiting for its first frame; the three frames that
        // follow would otherwise have completed it.
        early.Dispose();
        Host.RunFrames(3);
        Assert.Null(early.GetData());

        var loaded = Start();
        // The second case is disposal after a finished load, which has to take back both the ready
        // state and the data.
        loaded.Dispose();
        Assert.False(loaded.IsInited());
        Assert.Null(loaded.GetData());
    }
}
