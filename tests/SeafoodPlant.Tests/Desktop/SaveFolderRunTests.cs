/*
 * Starts the real desktop program as a child process on save folders, locks and save keys it must
 * turn down, and checks its exit code and the one line it writes to stderr. Most refusals run
 * through Refused, to which Unusable adds the sentence for code 4; the mounted file systems need a
 * shell wrapper and make their own checks. Seed lets the program make a valid store, which tests
 * then lock down, compare through Stored or open with another key. Tests that change permissions
 * or the immutable flag do so after the folder is filled and undo it in a finally block.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Xunit;

namespace SeafoodPlant.Tests.Desktop;

/// <summary>The real program on save folders it cannot use, a second copy, and save keys that do not fit: one line, its own exit code, at once.</summary>
public class SaveFolderRunTests : WorldTest
{
    /// <summary>
    /// Written out as numbers and not taken from the program, so a renumbered exit code fails these
    /// tests.
    /// </summary>
    const int SaveFolderUnusable = 4, AlreadyRunning = 5, SaveKeyUnusable = 6;

    /// <summary>
    /// Runs the game without a frame limit, so that a start that stalls shows as a time-out, and
    /// checks that it ended with the code and one line on stderr, no trace, and quickly.
    /// </summary>
    static string Refused(int exitCode, string folder, string[]? wrapper = null, IReadOnlyDictionary<string, string>? set = null)
    {
        var clock = Stopwatch.StartNew();
        var run = ChildProcess.Desktop.Run(new[] { "--headless", "--data-dir", folder }, wrapper: wrapper, unset: ChildProcess.NoDisplay, set: set, timeoutSeconds: 60);
        Assert.True(run.ExitCode == exitCode, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
        // Without its last newline a one-line message splits into one element, while a trace gives
        // several and fails. Empty stderr also splits into one element, the empty string, so
        // callers must compare the returned text as well.
        var line = Assert.Single(run.Errors.TrimEnd('\n').Split('\n'));
        Assert.Equal("", run.Output);
        // The program itself answers in a fraction of a second; the rest is the runtime starting, on a busy machine.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(15), $"took {clock.Elapsed.TotalSeconds:0.0} s");
        return line;
    }

    static string Unusable(string folder, string reason, string[]? wrapper = null)
    {
        var line = Refused(SaveFolderUnusable, folder, wrapper);
        // The program names the folder by its absolute path and ends with a full stop, so reasons
        // are passed in without one.
        Assert.Equal($"The save folder {Path.GetFullPath(folder)} cannot be used: {reason}.", line);
        return line;
    }

    /// <summary>
    /// The first text of each row selects a case of the switch in the test below, so a new row
    /// needs a case with exactly the same text; otherwise the program would start on an ordinary
    /// empty folder.
    /// </summary>
    public static TheoryData<string, string> Folders() => new()
    {
        { "--data-dir names a file", "it is a regular file, not a folder" },
        { "--data-dir is /dev/null", "it is a device, not a folder" },
        { "prefs.db is a folder", "prefs.db in it is a folder, not a regular file" },
        { "prefs.db is /dev/null", "prefs.db in it is a device, not a regular file" },
        { "prefs.db has another table layout", "prefs.db in it is another program's database (its prefs table has the columns id, data)" },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void A_save_folder_the_game_cannot_use_ends_the_start_with_one_line_and_code_4(string situation, string reason)
    {
        Directory.CreateDirectory(DataDir);
        var db = Path.Combine(DataDir, "prefs.db");
        // Two situations point the program at another path; the others keep DataDir and spoil the
        // prefs.db inside it.
        string folder = DataDir;
        switch (situation)
        {
            case "--data-dir names a file":
                folder = Path.Combine(DataDir, "save.txt");
                File.WriteAllText(folder, "a file");
                break;
            case "--data-dir is /dev/null":
                folder = "/dev/null";
                break;
            case "prefs.db is a folder":
                Directory.CreateDirectory(db);
                break;
            case "prefs.db is /dev/null":
                // A link makes the name prefs.db lead to a device without the rights needed to
                // create a device node.
                File.CreateSymbolicLink(db, "/dev/null");
                break;
            case "prefs.db has another table layout":
                // With pooling off, the end of this block really closes the file, so the test
                // holds no handle on the database when the program opens it.
                using (var c = new SqliteConnection($"Data Source={db};Pooling=False"))
                {
                    c.Open();
                    using var command = c.CreateCommand();
                    // The table has the expected name but not the key and value columns that
                    // Stored reads, so only a look at the columns can tell it apart.
                    command.CommandText = "CREATE TABLE prefs (id INTEGER PRIMARY KEY, data BLOB);";
                    command.ExecuteNonQuery();
                }
                break;
        }
        Unusable(folder, reason);
    }

    /// <summary>
    /// Permission bits do not hold root back, so this needs an ordinary user; the immutable flag
    /// covers root in the next test.
    /// </summary>
    [FactNeeding(Need.NotRoot)]
    public void A_folder_without_write_permission_ends_the_start()
    {
        Directory.CreateDirectory(DataDir);
        // Read and execute stay, so the folder can still be listed and entered, and only creating
        // files in it fails.
        SystemConditions.Mode(DataDir, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            Unusable(DataDir, "the game may not create or write files in it (permission denied)");
        }
        finally
        {
            SystemConditions.Mode(DataDir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    [FactNeeding(Need.ImmutableFiles)]
    public void A_folder_that_even_root_cannot_write_ends_the_start()
    {
        Directory.CreateDirectory(DataDir);
        SystemConditions.Immutable(DataDir, true);
        try
        {
            Unusable(DataDir, "the game may not create or write files in it (permission denied)");
        }
        finally
        {
            SystemConditions.Immutable(DataDir, false);
        }
    }

    [FactNeeding(Need.NotRoot)]
    public void A_read_only_prefs_db_ends_the_start()
    {
        // Seeding comes first because the program must be able to write the store before it is
        // made read-only.
        var db = Seed(DataDir);
        SystemConditions.Mode(db, UnixFileMode.UserRead);
        try
        {
            Unusable(DataDir, "prefs.db in it is read-only");
        }
        finally
        {
            SystemConditions.Mode(db, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
    }

    [FactNeeding(Need.ImmutableFiles)]
    public void A_prefs_db_that_even_root_cannot_write_ends_the_start()
    {
        var db = Seed(DataDir);
        SystemConditions.Immutable(db, true);
        try
        {
            Unusable(DataDir, "prefs.db in it is read-only");
        }
        finally
        {
            SystemConditions.Immutable(db, false);
        }
    }

    public static TheoryData<string, bool, string> FileSystems() => new()
    {
        // the file system, whether it already holds a saved game, the reason
        { "read-only", false, "the file system is read-only" },
        { "read-only", true, "the file system is read-only" },
        { "full", false, "the disk is full" },
        { "full", true, "the disk is full" },
    };

    [TheoryNeeding(Need.PrivateMounts)]
    [MemberData(nameof(FileSystems))]
    public void A_save_folder_on_a_read_only_or_full_file_system_ends_the_start(string fileSystem, bool saved, string reason)
    {
        // The seed lies beside the mount point, not in it, because the mounted tmpfs hides
        // whatever the directory held before. The script copies it in while the file system is
        // still writable and has room.
        var seed = Path.Combine(DataDir, "seed");
        var mount = Path.Combine(DataDir, "mount");
        Directory.CreateDirectory(mount);
        if (saved) Seed(seed);
        else Directory.CreateDirectory(seed);
        // A tmpfs of its own in a private mount namespace: it goes away with the program.
        string script = "mount -t tmpfs -o size=256k tmpfs \"$0\" && cp -a \"$SEED\"/. \"$0\"/ && " + (fileSystem == "read-only"
            ? "mount -o remount,ro \"$0\" && exec \"$@\""
            : "{ dd if=/dev/zero of=\"$0/fill\" bs=4k 2>/dev/null; true; } && exec \"$@\"");
        // After -c and the script, sh takes the next word as $0, here the mount point, and the
        // game's command line as "$@". The exec puts the game in the shell's place, so the exit
        // code is the game's own. For "full", dd writes until the 256k are used up and fails; the
        // "true" after it keeps that failure from stopping the chain.
        var wrapper = new[] { "unshare", "-m", "sh", "-c", script, mount };
        var clock = Stopwatch.StartNew();
        var run = ChildProcess.Desktop.Run(new[] { "--headless", "--data-dir", mount }, wrapper: wrapper, unset: ChildProcess.NoDisplay,
            set: new Dictionary<string, string> { ["SEED"] = seed }, timeoutSeconds: 60);
        Assert.True(run.ExitCode == SaveFolderUnusable, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.Equal($"The save folder {mount} cannot be used: {reason}.", Assert.Single(run.Errors.TrimEnd('\n').Split('\n')));
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(15), $"took {clock.Elapsed.TotalSeconds:0.0} s");
    }

    /// <summary>A folder with a saved game in it, made by the real program; returns its prefs.db.</summary>
    static string Seed(string folder)
    {
        // The frame limit makes the run end by itself with code 0; the tests that use the store
        // count on records having been saved by then.
        var run = ChildProcess.Desktop.Run(new[] { "--headless", "--frames", "200", "--data-dir", folder }, unset: ChildProcess.NoDisplay);
        Assert.True(run.ExitCode == 0, run.Output + run.Errors);
        return Path.Combine(folder, "prefs.db");
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_is_turned_away_and_a_killed_copy_never_blocks_a_start()
    {
        // No frame limit is given, so this copy keeps running, and keeps its lock, until it is
        // killed below.
        using (var first = ChildProcess.Desktop.Start(new[] { "--headless", "--verbose", "--data-dir", DataDir }, unset: ChildProcess.NoDisplay))
        {
            // Stderr is drained in the background, since a full pipe could block the child while
            // the loop below waits on its stdout.
            var errors = first.StandardError.ReadToEndAsync();
            string? line;
            // Waits for the line that marks the start as done, so the second copy does not race
            // the first for the lock. A null line means the first copy ended early, which the
            // assertion after the loop reports.
            while ((line = first.StandardOutput.ReadLine()) != null && line != "Finished!") { }
            Assert.NotNull(line);

            var lockFile = Path.Combine(DataDir, "prefs.lock");
            Assert.Equal($"The game is already running with the save folder {DataDir} (another copy holds {lockFile}).", Refused(AlreadyRunning, DataDir));

            // A killed process gets no chance to tidy up, so the next start has to cope with any
            // prefs.lock left behind. Waiting for the exit makes sure the holder is gone before
            // that start.
            first.Kill(entireProcessTree: true);
            first.WaitForExit();
        }
        var next = ChildProcess.Desktop.Run(new[] { "--headless", "--frames", "60", "--data-dir", DataDir }, unset: ChildProcess.NoDisplay);
        Assert.True(next.ExitCode == 0, next.Output + next.Errors);
        Assert.Equal("", next.Errors);
    }

    static Dictionary<string, string> WithKey(string key) => new() { ["SEAFOOD_SAVE_KEY"] = key };

    /// <summary>Every key and value in the store, read beside the game.</summary>
    Dictionary<string, string> Stored()
    {
        // Opened read-only, so that looking at the store cannot itself change what the tests
        // compare.
        using var connection = new SqliteConnection($"Data Source={Path.Combine(DataDir, "prefs.db")};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, value FROM prefs;";
        var values = new Dictionary<string, string>();
        using var reader = command.ExecuteReader();
        while (reader.Read()) values[reader.GetString(0)] = reader.GetString(1);
        return values;
    }

    /// <summary>
    /// The first two keys fail on length, 5 and 33 characters against 32; the last is reported for
    /// its characters instead.
    /// </summary>
    public static TheoryData<string, string> BadShapes() => new()
    {
        { "short", "it has 5" },
        { "0123456789abcdef0123456789ABCDEF0", "it has 33" },
        { "ééééééééééééééééééééééééééééééé!", "it holds characters that are not ASCII" },
    };

    [Theory]
    [MemberData(nameof(BadShapes))]
    public void A_save_key_of_the_wrong_shape_ends_the_start_before_the_folder_is_touched(string key, string shape)
    {
        var line = Refused(SaveKeyUnusable, DataDir, set: WithKey(key));
        Assert.Equal($"The save key in SEAFOOD_SAVE_KEY cannot be used: it must be exactly 32 ASCII characters, and {shape}.", line);
        // The folder may be missing or empty, but a lock file or database in it would show that
        // the key was checked too late.
        Assert.False(Directory.Exists(DataDir) && Directory.EnumerateFileSystemEntries(DataDir).Any());
    }

    [Fact]
    public void A_save_key_that_opens_none_of_the_saved_records_ends_the_start_and_leaves_the_store_untouched()
    {
        Seed(DataDir);
        var before = Stored();

        // This key has 32 ASCII characters, so it passes the shape check and is refused only once
        // the saved records are tried with it.
        var line = Refused(SaveKeyUnusable, DataDir, set: WithKey("0123456789abcdef0123456789ABCDEF"));

        // The path is escaped because a dot in it would match any character. The count must start
        // with 1 to 9, so "none of its 0 records" fails, and the text after "opens with it" is
        // left free.
        Assert.Matches("^" + System.Text.RegularExpressions.Regex.Escape($"The saved game in {DataDir} cannot be read with the save key in SEAFOOD_SAVE_KEY: none of its ") + "[1-9][0-9]* records opens with it", line);
        Assert.Equal(before, Stored());
        // The key that saved it still plays it.
        var again = ChildProcess.Desktop.Run(new[] { "--headless", "--frames", "200", "--data-dir", DataDir }, unset: ChildProcess.NoDisplay);
        Assert.True(again.ExitCode == 0 && again.Errors == "", again.Output + again.Errors);
    }

    [Fact]
    public void Another_save_key_of_the_right_shape_starts_a_new_game_under_it()
    {
        const string key = "0123456789abcdef0123456789ABCDEF";
        var run = ChildProcess.Desktop.Run(new[] { "--headless", "--frames", "200", "--data-dir", DataDir }, unset: ChildProcess.NoDisplay, set: WithKey(key));
        Assert.True(run.ExitCode == 0 && run.Errors == "", run.Output + run.Errors);
        // Decrypting with the same key outside the game shows that the record was really written
        // under the key from the environment.
        Assert.StartsWith("{\"coin\":", PrefsHelper.RijndaelDecrypt(Stored()["PlayerInfo"], key));
    }
}
