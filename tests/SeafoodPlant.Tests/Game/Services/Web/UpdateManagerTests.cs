/*
 * Drives content updates end to end: each test serves a list of name and MD5 digest lines, puts
 * files or links in the data folder, and steps frames until callbacks or log entries report the
 * outcome. The constructor points the static web root at the test's own server and fixes the clock
 * before any update runs. Serve fills the server, Local fills the data folder, and Update starts a
 * run whose outcome lands in the finished counter and the errors list. Tests then compare disk
 * contents, requests and log, so a refused name must leave no trace in the first two.
 */
using System.Security.Cryptography;
using System.Text;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Services.Web;

/// <summary>The content update against a real HTTP server, its list being outside input.</summary>
public class UpdateManagerTests : WebTest
{
    /// <summary>
    /// Shared with the update manager, and also called directly by the test that downloads a single
    /// file without a list.
    /// </summary>
    readonly LoadManager loads = new();
    readonly UpdateManager updates;
    readonly List<string> errors = new();
    /// <summary>
    /// A count and not a flag, so that an update finishing twice would fail the tests that wait for
    /// exactly 1.
    /// </summary>
    int finished;

    /// <summary>
    /// Reading Server.Root creates the server, since the base class makes it on first use, so one
    /// exists even for the test that later clears the web root.
    /// </summary>
    public UpdateManagerTests()
    {
        updates = new UpdateManager(loads);
        PathUtils.webRoot = Server.Root;
        // Frozen, so that the version in every address is known: 5 November, 17:04:09.
        WallClock.UseSource(static () => new DateTime(2026, 11, 5, 17, 4, 9, DateTimeKind.Local));
    }

    /// <summary>
    /// Lower-case hex is the form the list must use: the first test upper-cases one digest and
    /// expects that line to be refused.
    /// </summary>
    static string Md5(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    /// <summary>
    /// Encodes as UTF-8 just as Serve does, so the digest of a text equals the digest of the bytes
    /// sent for it.
    /// </summary>
    static string Md5(string text) => Md5(Encoding.UTF8.GetBytes(text));

    void Serve(string name, string text) => Server.Files["/" + name] = Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// Creates parent folders first because names such as "Emf/emfile.json" contain one.
    /// WriteAllText adds no byte order mark, so Md5 of the same text matches the file on disk.
    /// </summary>
    void Local(string name, string text)
    {
        var path = Path.Combine(DataDir, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    string LocalText(string name) => File.ReadAllText(Path.Combine(DataDir, name));

    /// <summary>
    /// Only starts the update; its callbacks arrive while frames are stepped, so callers must step
    /// before they check finished or errors.
    /// </summary>
    void Update() => updates.CheckAndUpdateFiles(() => finished++, null, errors.Add);

    /// <summary>
    /// Successful replacements have no callback here, so they are counted from the log by the
    /// prefix of their entries.
    /// </summary>
    int UpdatedCount => Log.Entries.Count(e => e.Text.StartsWith(UpdateFile.UPDATED, StringComparison.Ordinal));

    [Fact]
    public void Files_that_differ_are_replaced_names_that_leave_the_folder_are_refused_and_a_wrong_digest_keeps_the_old_copy()
    {
        // Names that would land outside the data folder aim at a folder of this test's own beside it.
        string outside = DataDir + "-outside";
        // The bare folder name lets a relative name climb out and come back down beside the data
        // folder: for a data folder "x", "../x-outside/up.txt" lands in "x-outside".
        string outsideName = Path.GetFileName(outside);
        // Covers climbing directly, climbing from a subfolder, an absolute path, a drive letter,
        // backslashes, a NUL character, and a name that ends as a folder and has no file part.
        string[] refused =
        {
            "../" + outsideName + "/up.txt",
            "sub/../../" + outsideName + "/deep.txt",
            outside + "/absolute.txt",
            "C:/" + outsideName + "/drive.txt",
            "sub\\..\\..\\" + outsideName + "\\back.txt",
            "nul\0" + "/../../" + outsideName + "/nul.txt",
            "folder/",
        };
        Serve("Protos/DataSources.bytes", "new table");
        Serve("Emf/emfile.json", "new status");
        Serve("same.txt", "same");
        Serve("with space#1.txt", "escaped");
        Serve("bad/mismatch.bin", "what the server really has");
        // The refused lines below carry the digest of this same text, so if one of them were
        // fetched and given it, the digest check would pass. Only the check on the name can stop
        // them.
        Server.Fallback = Encoding.UTF8.GetBytes("must never be written");
        Local("Emf/emfile.json", "old status");
        Local("same.txt", "same");
        Local("bad/mismatch.bin", "old copy");
        // The second line has spaces around its digest and a CRLF end, and an empty line follows:
        // the first must still update its file and the second must add no error. The last two
        // lines, an upper-case digest and a missing field, must be refused.
        var list = new StringBuilder()
            .Append("0|Protos/DataSources.bytes|").Append(Md5("new table")).Append('\n')
            .Append("0|Emf/emfile.json| ").Append(Md5("new status")).Append(" \r\n")
            .Append('\n')
            .Append("0|same.txt|").Append(Md5("same")).Append('\n')
            .Append("0|with space#1.txt|").Append(Md5("escaped")).Append('\n')
            .Append("0|bad/mismatch.bin|").Append(Md5("what the list expects")).Append('\n')
            .Append("0|digest/malformed.txt|").Append(Md5("x").ToUpperInvariant()).Append('\n')
            .Append("0|too-few-fields.txt\n");
        foreach (var name in refused) list.Append("0|").Append(name).Append('|').Append(Md5("must never be written")).Append('\n');
        Serve("UpdateFile/file.txt", list.ToString());

        Update();
        // Three files are replaced: the table, the status and the escaped name. The fourth
        // download fails its digest, and the single error callback reports it.
        StepUntil(() => UpdatedCount == 3 && errors.Count == 1, "the updates");

        Assert.Equal("new table", LocalText("Protos/DataSources.bytes"));
        Assert.Equal("new status", LocalText("Emf/emfile.json"));
        Assert.Equal("escaped", LocalText("with space#1.txt"));
        Assert.Equal("old copy", LocalText("bad/mismatch.bin"));
        Assert.Contains("MD5 mismatch", errors[0]);
        // One failed line is enough to withhold the finish callback, even though three files were
        // updated.
        Assert.Equal(0, finished);

        // Only the list and the accepted names were asked for, each file at this version.
        Assert.Equal(new[] { "/Emf/emfile.json", "/Protos/DataSources.bytes", "/UpdateFile/file.txt", "/bad/mismatch.bin", "/with space#1.txt" },
            Server.Paths.Order(StringComparer.Ordinal));
        Assert.All(Server.Requests.Where(r => r.Path != "/UpdateFile/file.txt"), r => Assert.EndsWith("?v=20261105170409", r.Target));
        // The space and the "#" must be escaped in the address; a raw "#" would start a fragment,
        // and the rest of the name would not reach the server.
        Assert.Contains(Server.Requests, r => r.Target.StartsWith("/with%20space%231.txt?", StringComparison.Ordinal));

        // Every refused line has its error, and nothing was written for it, inside the folder or out.
        Assert.Equal(refused.Length + 2, Errors().Count(e => e.StartsWith(PathUtils.OUTSIDE_FOLDER, StringComparison.Ordinal) || e.StartsWith(UpdateManager.REFUSED, StringComparison.Ordinal)));
        Assert.False(Directory.Exists(outside));
        // The exact listing also proves that no partial download stays behind, and that the list
        // itself is saved in the data folder.
        Assert.Equal(
            new[] { "Emf/emfile.json", "Protos/DataSources.bytes", "UpdateFile/file.txt", "bad/mismatch.bin", "same.txt", "with space#1.txt" },
            Directory.EnumerateFiles(DataDir, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(DataDir, f).Replace('\\', '/')).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_list_whose_files_all_match_yields_nothing_to_update_and_the_update_finishes_at_once()
    {
        Local("Protos/DataSources.bytes", "table");
        Local("same.txt", "same");
        Serve("UpdateFile/file.txt", $"0|Protos/DataSources.bytes|{Md5("table")}\n0|same.txt|{Md5("same")}\n");
        List<UpdateFile>? files = null;
        // Checking alone hands over the entries that need an update, here none. It fetches the
        // list by itself, which is why two list requests are expected below.
        updates.CheckAllLocalFiles(f => files = f, errors.Add);
        StepUntil(() => files != null, "the list");
        Assert.Empty(files!);

        Update();
        StepUntil(() => finished == 1, "the update");
        Assert.Equal(new[] { "/UpdateFile/file.txt", "/UpdateFile/file.txt" }, Server.Paths);
        Assert.Empty(errors);
        Assert.Equal(0, UpdatedCount);
    }

    [Fact]
    public void Links_planted_in_the_data_folder_are_refused_and_nothing_outside_it_changes()
    {
        string outside = DataDir + "-outside";
        Directory.CreateDirectory(DataDir);
        Directory.CreateDirectory(outside);
        File.WriteAllText(Path.Combine(outside, "file"), "mine");
        // The first trap is a linked folder inside a listed path; the second, below, is a link
        // where the download's partial file would go. Following either would write to the outside
        // folder.
        Directory.CreateSymbolicLink(Path.Combine(DataDir, "link"), outside);
        Directory.CreateDirectory(Path.Combine(DataDir, "Protos"));
        File.CreateSymbolicLink(Path.Combine(DataDir, "Protos/DataSources.bytes.temp"), Path.Combine(outside, "file"));
        Serve("link/evil.txt", "evil");
        Serve("Protos/DataSources.bytes", "new table");
        Serve("fine.txt", "fine");
        Serve("UpdateFile/file.txt", $"0|link/evil.txt|{Md5("evil")}\n0|Protos/DataSources.bytes|{Md5("new table")}\n0|fine.txt|{Md5("fine")}\n");

        Update();
        StepUntil(() => errors.Count > 0, "the update's end");
        // Thirty more frames give a second callback, or a late write through a link, the chance to
        // show before the checks.
        StepFrames(30);

        Assert.Equal(new[] { "file" }, Directory.EnumerateFileSystemEntries(outside).Select(Path.GetFileName));
        Assert.Equal("mine", File.ReadAllText(Path.Combine(outside, "file")));
        Assert.Equal("fine", LocalText("fine.txt"));
        // Neither linked name was even requested, so both refusals come before the download
        // starts.
        Assert.Equal(new[] { "/UpdateFile/file.txt", "/fine.txt" }, Server.Paths.Order(StringComparer.Ordinal));
        Assert.Equal(2, Errors().Count(e => e.StartsWith(UpdateManager.REFUSED, StringComparison.Ordinal) && e.Contains(PathUtils.THROUGH_LINK, StringComparison.Ordinal)));
        Assert.Single(errors);
        Assert.Equal(0, finished);
    }

    [Fact]
    public void A_partial_file_planted_as_a_link_is_not_written_through_by_a_download()
    {
        string outside = DataDir + "-outside";
        Directory.CreateDirectory(DataDir);
        Directory.CreateDirectory(outside);
        File.WriteAllText(Path.Combine(outside, "file"), "mine");
        // The partial file is named after its target plus ".temp", so this link sits exactly where
        // the download would write its first bytes.
        File.CreateSymbolicLink(DataFile("got.bin.temp"), Path.Combine(outside, "file"));
        Serve("got.bin", "abcd");
        string? error = null;
        loads.LoadFromWeb(Url("/got.bin"), DataFile("got.bin"), null, null, e => error = e);
        StepUntil(() => error != null, "the refusal");
        Assert.Contains("is a link", error);
        Assert.Equal("mine", File.ReadAllText(Path.Combine(outside, "file")));
        Assert.False(File.Exists(DataFile("got.bin")));
    }

    [Fact]
    public void Names_the_system_cannot_take_fail_alone_and_the_update_ends_once_with_the_valid_line_fetched()
    {
        // One name is too long as a single component, 5004 characters; the other has short
        // components but 6008 characters in total, so each breaks a different kind of limit.
        string longName = new string('n', 5000) + ".txt";
        string deep = string.Concat(Enumerable.Repeat("d/", 3000)) + "deep.txt";
        Serve("fine.txt", "fine");
        // The valid line twice: both join one download, and each counts.
        Serve("UpdateFile/file.txt", $"0|{longName}|{Md5("x")}\n0|fine.txt|{Md5("fine")}\n0|{deep}|{Md5("x")}\n1|fine.txt|{Md5("fine")}\n");
        Update();
        StepUntil(() => errors.Count > 0 || finished > 0, "the update's end");
        StepFrames(30);
        Assert.Equal("fine", LocalText("fine.txt"));
        Assert.Single(errors);
        // The total counts lines, not distinct files: two bad names out of four lines, with
        // fine.txt counted twice.
        Assert.StartsWith("2 of 4 lines of the update list failed", errors[0]);
        Assert.Equal(0, finished);
        Assert.Contains(Errors(), e => e.Contains(longName, StringComparison.Ordinal));
        Assert.Contains(Errors(), e => e.Contains("d/d/deep.txt", StringComparison.Ordinal));
    }

    [Fact]
    public void A_list_that_cannot_be_written_ends_the_update_with_its_error_once()
    {
        // A folder where the list's file would go: its download cannot be moved into place.
        Directory.CreateDirectory(DataFile("UpdateFile/file.txt"));
        Serve("UpdateFile/file.txt", "0|fine.txt|" + Md5("fine") + "\n");
        Update();
        StepUntil(() => errors.Count > 0, "the update's end");
        StepFrames(30);
        Assert.Single(errors);
        Assert.Equal(0, finished);
    }

    [Fact]
    public void Without_a_server_the_update_reports_so_and_asks_nobody()
    {
        // Undoes the constructor's setting; the server still runs, so an empty request list shows
        // that nothing was sent to it.
        PathUtils.webRoot = null;
        Update();
        StepFrames(10);
        Assert.Equal(new[] { PathUtils.NO_WEB_ROOT }, errors);
        Assert.Empty(Server.Requests);
        Assert.Equal(0, finished);
    }
}
