/*
 * Provokes storage faults on real files and checks the outcomes: a refused start with a one-line
 * StoreException, a damaged file moved aside for a new one, or writes held in memory until the
 * file accepts them. Most tests go through the static Preferences, which opens on use and queues
 * writes that fail; the locking and fail-fast tests use SqliteKeyValueStore directly, whose Set
 * throws. A second connection with an open write transaction plays the other program. Stored and
 * ReadBeside read the file past the store, which tells what is on disk from what Preferences
 * answers out of memory.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using SeafoodPlant.Engine;
using SeafoodPlant.Storage;
using Xunit;

using static SeafoodPlant.Tests.Storage.StoreFile;

namespace SeafoodPlant.Tests.Storage;

/// <summary>What the store does with save folders it cannot use, a second user, a busy or read-only file, and repeated damage.</summary>
public sealed class StoreFaultTests : WorldTest
{
    string DbPath => Path.Combine(DataDir, "prefs.db");

    /// <summary>Each value of the prefs table, read beside the store.</summary>
    Dictionary<string, string> Stored()
    {
        // Read-only mode cannot create a missing file, and with pooling off, disposing the
        // connection really closes the file, so no handle lingers into later steps.
        using var connection = new SqliteConnection($"Data Source={DbPath};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, value FROM prefs;";
        var values = new Dictionary<string, string>();
        using var reader = command.ExecuteReader();
        while (reader.Read()) values[reader.GetString(0)] = reader.GetString(1);
        return values;
    }

    /// <summary>
    /// Points the store at the folder, expects Open to refuse it, and checks what all such refusals
    /// share: the fault, the opening words with the full path, and a single line. The exception is
    /// returned so that the caller can check the reason at the end. Tests that have already used
    /// Preferences close it before coming here.
    /// </summary>
    StoreException OpenFails(string folder)
    {
        Platform.PersistentDataPath = folder;
        var e = Assert.Throws<StoreException>(Preferences.Open);
        Assert.Equal(StoreFault.Unusable, e.Fault);
        Assert.StartsWith($"The save folder {Path.GetFullPath(folder)} cannot be used: ", e.Message);
        Assert.DoesNotContain('\n', e.Message);
        return e;
    }

    /// <summary>
    /// Each row pairs a situation with the end of the expected message. The situation text selects
    /// a case in the switch below, so the two must stay in step: a row without a case would leave
    /// an ordinary, usable folder and fail for lack of an exception.
    /// </summary>
    public static TheoryData<string, string> UnusableFolders() => new()
    {
        { "the folder is a file", "it is a regular file, not a folder" },
        { "the folder is /dev/null", "it is a device, not a folder" },
        { "the folder is inside a file", "is a regular file, not a folder" },
        { "prefs.db is a folder", "prefs.db in it is a folder, not a regular file" },
        { "prefs.db is a link to /dev/null", "prefs.db in it is a device, not a regular file" },
        { "prefs.db is another program's database", "prefs.db in it is another program's database (its prefs table has the columns a, b, c)" },
        { "prefs.db holds other tables", "prefs.db in it is another program's database (it holds the tables notes, people)" },
        { "prefs.db has the columns but not their types", "prefs.db in it is another program's database (its prefs table has the columns key, value)" },
        { "the folder is a link to nothing", "it is a link to /nonexistent/seafood-save, which does not exist" },
    };

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void A_folder_the_store_cannot_use_is_refused_in_one_line_and_left_as_it_was(string situation, string reason)
    {
        Directory.CreateDirectory(DataDir);
        string folder = DataDir;
        // Stays null where there is no database whose bytes could be compared afterwards.
        byte[]? before = null;
        switch (situation)
        {
            case "the folder is a file":
                folder = Path.Combine(DataDir, "save");
                File.WriteAllText(folder, "not a folder");
                break;
            case "the folder is /dev/null":
                folder = "/dev/null";
                break;
            case "the folder is inside a file":
                File.WriteAllText(Path.Combine(DataDir, "save"), "not a folder");
                folder = Path.Combine(DataDir, "save", "inner");
                break;
            case "prefs.db is a folder":
                Directory.CreateDirectory(DbPath);
                break;
            case "prefs.db is a link to /dev/null":
                File.CreateSymbolicLink(DbPath, "/dev/null");
                break;
            case "prefs.db is another program's database":
                // The connection is disposed at once, before the file's bytes are taken for
                // comparison.
                using (Connect(DbPath, "CREATE TABLE prefs (a, b, c); INSERT INTO prefs VALUES (1, 2, 3);")) { }
                before = File.ReadAllBytes(DbPath);
                break;
            case "prefs.db holds other tables":
                // The tables are created as people, notes but expected as notes, people, so the
                // message must not depend on the order of creation.
                using (Connect(DbPath, "CREATE TABLE people (name); CREATE TABLE notes (text);")) { }
                before = File.ReadAllBytes(DbPath);
                break;
            case "prefs.db has the columns but not their types":
                // The column names are right and the types wrong, so a check of names alone would
                // wrongly accept this file.
                using (Connect(DbPath, "CREATE TABLE prefs (key INTEGER, value BLOB);")) { }
                before = File.ReadAllBytes(DbPath);
                break;
            case "the folder is a link to nothing":
                folder = Path.Combine(DataDir, "ln");
                Directory.CreateSymbolicLink(folder, "/nonexistent/seafood-save");
                break;
        }

        var e = OpenFails(folder);

        Assert.EndsWith(reason + ".", e.Message);
        // A refusal is reported through the exception alone; the log stays empty.
        Assert.Empty(Log.Entries);
        if (before != null) Assert.Equal(before, File.ReadAllBytes(DbPath));
        Assert.False(File.Exists(DbPath + ".corrupt"), situation);
        // A refused start leaves no lock file behind either.
        Assert.False(File.Exists(Path.Combine(DataDir, "prefs.lock")), situation);
    }

    [Fact]
    public void A_store_damaged_inside_is_reported_in_one_line_and_a_new_one_started()
    {
        // 300 values of just over 200 characters make about 60,000 characters, enough to spread
        // the rows over many 4096-byte pages and put the damage below well inside the file.
        for (int i = 0; i < 300; i++) Preferences.SetString("key" + i, new string('v', 200) + i);
        Preferences.Close();
        // The loop below overwrites bytes 12304 to 13311, which lie in the fourth page, and spares
        // that page's first 16 bytes.
        var bytes = File.ReadAllBytes(DbPath);
        // Past the header and the schema: the rows' pages, which only the integrity check reads before a query would.
        for (int at = 3 * 4096 + 16; at < 3 * 4096 + 1024; at++) bytes[at] = 0xA5;
        File.WriteAllBytes(DbPath, bytes);

        Preferences.SetString("after", "1");
        var error = Assert.Single(Log.Entries, e => e.Level == LogLevel.Error);
        Assert.StartsWith($"Preferences file {DbPath} is damaged (", error.Text);
        Assert.DoesNotContain('\n', error.Text);
        Assert.True(File.Exists(DbPath + ".corrupt"));
    }

    [FactNeeding(Need.NamedPipes)]
    public void A_named_pipe_for_prefs_db_is_refused_without_waiting_for_a_writer()
    {
        // Opening a pipe to read normally blocks until a writer appears, so the store must learn
        // the file's type before opening it; otherwise this test would hang rather than fail.
        SystemConditions.MakeFifo(DbPath);
        var e = OpenFails(DataDir);
        Assert.EndsWith("prefs.db in it is a named pipe, not a regular file.", e.Message);
    }

    /// <summary>
    /// Root is not held back by permission bits, so this needs an ordinary user; the immutable flag
    /// in the next test stops root as well.
    /// </summary>
    [FactNeeding(Need.NotRoot)]
    public void A_folder_without_write_permission_is_refused()
    {
        Directory.CreateDirectory(DataDir);
        SystemConditions.Mode(DataDir, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            Assert.EndsWith("the game may not create or write files in it (permission denied).", OpenFails(DataDir).Message);
        }
        finally
        {
            // Write permission must come back even after a failed assertion, or the folder's
            // contents could not be deleted afterwards.
            SystemConditions.Mode(DataDir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    [FactNeeding(Need.ImmutableFiles)]
    public void A_folder_that_even_root_cannot_write_is_refused()
    {
        Directory.CreateDirectory(DataDir);
        SystemConditions.Immutable(DataDir, true);
        try
        {
            Assert.EndsWith("the game may not create or write files in it (permission denied).", OpenFails(DataDir).Message);
        }
        finally
        {
            SystemConditions.Immutable(DataDir, false);
        }
    }

    [FactNeeding(Need.NotRoot)]
    public void A_read_only_prefs_db_is_refused()
    {
        Preferences.SetString("kept", "1");
        Preferences.Close();
        // Just the file is read-only while its folder stays writable, so the reason must name
        // prefs.db and not the folder.
        SystemConditions.Mode(DbPath, UnixFileMode.UserRead);
        Assert.EndsWith("prefs.db in it is read-only.", OpenFails(DataDir).Message);
        SystemConditions.Mode(DbPath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal("1", Stored()["kept"]);
    }

    [FactNeeding(Need.ImmutableFiles)]
    public void A_prefs_db_that_even_root_cannot_write_is_refused()
    {
        Preferences.SetString("kept", "1");
        Preferences.Close();
        SystemConditions.Immutable(DbPath, true);
        try
        {
            Assert.EndsWith("prefs.db in it is read-only.", OpenFails(DataDir).Message);
        }
        finally
        {
            SystemConditions.Immutable(DbPath, false);
        }
        Assert.Equal("1", Stored()["kept"]);
    }

    [Fact]
    public void A_second_user_of_the_folder_is_told_it_is_in_use_until_the_first_closes()
    {
        Directory.CreateDirectory(DataDir);
        // Two openings in one process are enough, because the lock also turns away a second store
        // in the same process.
        using (var first = SqliteKeyValueStore.Open(DataDir))
        {
            first.Set("a", "1");
            var e = Assert.Throws<StoreException>(() => SqliteKeyValueStore.Open(DataDir));
            Assert.Equal(StoreFault.InUse, e.Fault);
            Assert.Equal($"The game is already running with the save folder {DataDir} (another copy holds {Path.Combine(DataDir, "prefs.lock")}).", e.Message);
            // The refused opening must leave the first store working.
            Assert.Equal("1", first.Get("a"));
        }
        using var third = SqliteKeyValueStore.Open(DataDir);
        Assert.Equal("1", third.Get("a"));
    }

    [Fact]
    public void A_killed_holder_leaves_its_lock_file_but_never_blocks_the_next_start()
    {
        using (var child = ChildProcess.KillChild.Start(new[] { "prefs", DataDir }))
        {
            // The first reported write proves that the child has opened the store and holds the
            // lock; trying earlier could find the folder free.
            var line = child.StandardOutput.ReadLine();
            Assert.StartsWith("set ", line);
            Directory.CreateDirectory(DataDir);
            Assert.Equal(StoreFault.InUse, Assert.Throws<StoreException>(() => SqliteKeyValueStore.Open(DataDir)).Fault);
            child.Kill(entireProcessTree: true);
            // Kill does not wait for the process to end, and the lock is held until it does, so
            // opening without this wait could still report InUse.
            child.WaitForExit();
        }
        // The file is still there, yet the next opening succeeds: what counts is a live holder,
        // not the file's existence.
        Assert.True(File.Exists(Path.Combine(DataDir, "prefs.lock")));
        using var store = SqliteKeyValueStore.Open(DataDir);
        // The child's first write, reported as set 0, goes to k0, so it must have survived the
        // kill.
        Assert.True(store.Has("k0"));
    }

    [Fact]
    public void A_busy_store_answers_a_write_within_milliseconds_and_the_write_waits_in_memory_in_order()
    {
        Preferences.SetString("before", "0");
        // BEGIN IMMEDIATE takes SQLite's write lock without changing anything: other writers are
        // turned away while reads go on.
        using var other = Connect(DbPath, "BEGIN IMMEDIATE;");

        var clock = Stopwatch.StartNew();
        Preferences.SetString("a", "1");
        var firstWrite = clock.Elapsed;
        Preferences.SetString("b", "2");
        Preferences.DeleteKey("before");
        Preferences.SetString("a", "3");
        // All four writes share one clock and one limit, so the later ones cannot each wait in
        // turn for the busy file.
        var allWrites = clock.Elapsed;

        Assert.True(firstWrite < TimeSpan.FromMilliseconds(250), $"a write waited {firstWrite.TotalMilliseconds} ms for the busy store");
        Assert.True(allWrites < TimeSpan.FromMilliseconds(250), $"four writes waited {allWrites.TotalMilliseconds} ms");
        Assert.Equal("another program is using prefs.db", Preferences.WriteProblem);
        // Four calls leave three waiting changes, because the queue keeps the latest per key: a
        // becomes 3, b is 2, and before is deleted. Writing c later makes it four.
        Assert.Equal(3, Preferences.UnsavedWrites);
        var warning = Assert.Single(Log.Entries);
        Assert.Equal((LogLevel.Warning, "Progress is not being saved: another program is using prefs.db. The game keeps playing and tries again at the next save."), (warning.Level, warning.Text));
        // Reads see what waits.
        Assert.Equal("3", Preferences.GetString("a"));
        Assert.Equal("2", Preferences.GetString("b"));
        Assert.False(Preferences.HasKey("before"));

        // Still busy in a later frame: tried once more, not warned again.
        Host.Step();
        Preferences.SetString("c", "4");
        Assert.Equal(4, Preferences.UnsavedWrites);
        Assert.Single(Log.Entries);

        Execute(other, "ROLLBACK;");
        Host.Step();
        // With the lock gone, a write in a new frame takes the four waiting changes along with its
        // own, and the count drops from 4 to 0.
        Preferences.SetString("d", "5");
        Assert.Null(Preferences.WriteProblem);
        Assert.Equal(0, Preferences.UnsavedWrites);
        Assert.Equal("Saving works again: progress is being saved.", Log.Entries[^1].Text);
        Assert.Equal(2, Log.Entries.Count);
        Preferences.Close();
        // The key before is missing because its waiting delete was carried out too, and a holds 3,
        // its last value.
        Assert.Equal(new Dictionary<string, string> { ["a"] = "3", ["b"] = "2", ["c"] = "4", ["d"] = "5" }, Stored());
    }

    [Fact]
    public void A_waiting_delete_of_everything_outdates_every_write_before_it()
    {
        Preferences.SetString("old", "0");
        using (var other = Connect(DbPath, "BEGIN IMMEDIATE;"))
        {
            Preferences.SetString("a", "1");
            Preferences.DeleteAll();
            Preferences.SetString("b", "2");
            Assert.False(Preferences.HasKey("old"));
            Assert.False(Preferences.HasKey("a"));
            // DeleteAll drops the waiting write of a and waits as one change itself; b follows it,
            // which makes two.
            Assert.Equal(2, Preferences.UnsavedWrites);
            Execute(other, "ROLLBACK;");
        }
        // Flush retries at once, without waiting for a later frame.
        Assert.True(Preferences.Flush());
        Preferences.Close();
        // Order matters here: clearing the table after writing b would have left it empty.
        Assert.Equal(new Dictionary<string, string> { ["b"] = "2" }, Stored());
    }

    [Fact]
    public void A_write_that_fails_leaves_what_was_stored_and_closing_tries_once_more()
    {
        Preferences.SetString("coins", "10");
        var other = Connect(DbPath, "BEGIN IMMEDIATE;");
        Preferences.SetString("coins", "11");
        // The file still holds 10 while 11 waits in memory.
        Assert.Equal("10", ReadBeside(DbPath, "coins"));
        Assert.False(Preferences.Flush());
        Execute(other, "ROLLBACK;");
        other.Dispose();
        // The lock is released before closing, so this last try can succeed; without it, 11 would
        // be lost with the memory that held it.
        Preferences.Close();
        Assert.Equal("11", Stored()["coins"]);
    }

    [Fact]
    public void Writes_through_the_store_itself_fail_fast_with_the_reason_when_another_program_holds_it()
    {
        Directory.CreateDirectory(DataDir);
        using var store = SqliteKeyValueStore.Open(DataDir);
        store.Set("a", "1");
        using var other = Connect(DbPath, "BEGIN IMMEDIATE;");
        var clock = Stopwatch.StartNew();
        // The store itself queues nothing: it throws at once, with the same text Preferences gives
        // as WriteProblem, and the old value stays readable.
        var e = Assert.Throws<StoreException>(() => store.Set("a", "2"));
        Assert.True(clock.Elapsed < TimeSpan.FromMilliseconds(250), $"waited {clock.Elapsed.TotalMilliseconds} ms");
        Assert.Equal(StoreFault.WriteFailed, e.Fault);
        Assert.Equal("another program is using prefs.db", e.Message);
        Assert.Equal("1", store.Get("a"));
    }

    [FactNeeding(Need.ImmutableFiles)]
    public void A_prefs_db_made_read_only_while_the_game_plays_keeps_the_writes_until_it_can_be_written_again()
    {
        Preferences.SetString("coins", "10");
        // Both files are frozen because new writes go to the log first; freezing prefs.db alone
        // could let them through.
        string[] files = { DbPath, DbPath + "-wal" };
        foreach (var f in files) SystemConditions.Immutable(f, true);
        try
        {
            Preferences.SetString("coins", "11");
            Assert.NotNull(Preferences.WriteProblem);
            Assert.StartsWith("Progress is not being saved: ", Assert.Single(Log.Entries).Text);
        }
        finally
        {
            foreach (var f in files) SystemConditions.Immutable(f, false);
        }
        Host.Step();
        // Writing a different key must also bring the waiting coins to disk, which the last
        // assertion checks.
        Preferences.SetString("gems", "3");
        Assert.Null(Preferences.WriteProblem);
        Preferences.Close();
        Assert.Equal(("11", "3"), (Stored()["coins"], Stored()["gems"]));
    }

    [Fact]
    public void Every_damaged_file_is_kept_aside_up_to_the_five_newest()
    {
        Directory.CreateDirectory(DataDir);
        var damaged = new List<byte[]>();
        for (int i = 0; i < 7; i++)
        {
            var bad = System.Text.Encoding.ASCII.GetBytes($"damaged store number {i}, not a database at all");
            File.WriteAllBytes(DbPath, bad);
            damaged.Add(bad);
            // This write opens the file just planted, finds it damaged, moves it aside and starts
            // a new store. Closing afterwards lets the next round plant its own bad file and have
            // it examined afresh.
            Preferences.SetString("round", i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Preferences.Close();
        }

        Assert.Equal(7, Log.Count(LogLevel.Error));
        // Place 0 is the newest. With five places, place 0 holds number 6 and place 4 holds number
        // 2, while numbers 0 and 1 have been dropped.
        for (int place = 0; place < SqliteKeyValueStore.KeptAside; place++)
            Assert.Equal(damaged[6 - place], File.ReadAllBytes(SqliteKeyValueStore.AsidePath(DbPath, place)));
        Assert.False(File.Exists(SqliteKeyValueStore.AsidePath(DbPath, SqliteKeyValueStore.KeptAside)));
        // Counting by pattern also catches copies left under a name AsidePath would not give for
        // these places.
        Assert.Equal(SqliteKeyValueStore.KeptAside, Directory.GetFiles(DataDir, "prefs.db.corrupt*").Length);
        Assert.Contains($"moved it to {DbPath}.corrupt and started a new one", Log.Entries[^1].Text);
    }
}
