/*
 * Runs LoadManager downloads against a local test server and checks the saved file, the partial
 * file, the callbacks and the lists of running requests. A test sets the server's files, status or
 * range mode, starts a download and steps frames until the callbacks have filled done or errors.
 * Bytes collect in a ".temp" file beside the target, which is moved into place once complete and
 * otherwise may serve a later try. LoadManager keeps its requests in allWebReqs, while the shared
 * DownloadHelper holds the URLs and works through them one at a time.
 */
using SeafoodPlant.Engine;
using Xunit;
using static SeafoodPlant.Tests.TestFileServer;

namespace SeafoodPlant.Tests.Game.Services.Web;

/// <summary>Downloads through the load manager against a real HTTP server on loopback.</summary>
public class DownloadTests : WebTest
{
    /// <summary>
    /// More than three buffers and not a whole number of them, so a body needs several reads and
    /// the last leaves a buffer partly filled.
    /// </summary>
    const int Size = 3 * WebloadHandler.BUFFER_SIZE + 1234;

    readonly LoadManager loads = new();
    readonly byte[] file = Content(Size);
    /// <summary>
    /// Collects the save path passed to each success callback. Together with errors it tells how
    /// many downloads have ended.
    /// </summary>
    readonly List<string> done = new();
    readonly List<string> errors = new();
    readonly List<float> progress = new();

    public DownloadTests() => Server.Files["/files/big.bin"] = file;

    string Target => DataFile("dl/big.bin");
    /// <summary>
    /// Must be the name the loader itself gives a partial file, because tests both plant and
    /// inspect files there.
    /// </summary>
    string Temp => Target + ".temp";
    string BigUrl => Url("/files/big.bin");

    /// <summary>
    /// Reports into the shared lists, so a second call in one test adds to what the first left
    /// there.
    /// </summary>
    void Download(string? md5 = null) => loads.LoadFromWeb(BigUrl, Target, progress.Add, done.Add, errors.Add, md5);

    /// <summary>
    /// The count covers all ends since the test began. After one download has ended, the default of
    /// 1 is met at once, so tests with a second try pass 2 or wait on done themselves.
    /// </summary>
    void StepUntilSettled(int count = 1) => StepUntil(() => done.Count + errors.Count >= count, "the download to end");

    [Fact]
    public void A_download_lands_at_its_path_and_two_callers_of_its_url_share_one_transfer()
    {
        var second = new List<string>();
        Download();
        // Same URL while the first is still listed: the caller joins the running request, and may
        // leave out the progress and error callbacks.
        loads.LoadFromWeb(BigUrl, Target, null, second.Add, null);
        Assert.Single(loads.allWebReqs);
        StepUntil(() => done.Count == 1 && second.Count == 1, "both callbacks");
        Assert.Equal(new[] { Target }, done);
        Assert.Equal(new[] { Target }, second);
        Assert.Equal(file, File.ReadAllBytes(Target));
        Assert.False(File.Exists(Temp));
        // One request for two callers. A fresh download also sends a range, starting at byte 0.
        Assert.Equal(new[] { "bytes=0-" }, Server.Requests.Select(r => r.Range));
        Assert.Empty(loads.allWebReqs);
        Assert.Empty(DownloadHelper.inst.Urls);
        Assert.Equal(1f, progress[^1]);
        // Equal to its own sorted copy, so progress never went backwards.
        Assert.Equal(progress.OrderBy(p => p), progress);
    }

    [Fact]
    public void A_cut_transfer_reaches_the_error_callback_whose_new_try_resumes_after_the_partial_file()
    {
        Server.Mode = RangeMode.CutHalfway;
        long half = Size / 2;
        byte[]? partial = null;
        // The error callback tries again at once: the failed download must have let go of its URL.
        loads.LoadFromWeb(BigUrl, Target, null, done.Add, error =>
        {
            errors.Add(error);
            // Read before the new try starts, since that one appends to the same file.
            partial = File.ReadAllBytes(Temp);
            Server.Mode = RangeMode.Honour;
            loads.LoadFromWeb(BigUrl, Target, progress.Add, done.Add, errors.Add);
        });
        // Two ends are expected: the error of the cut transfer and the success of the resumed one.
        StepUntilSettled(2);
        Assert.Single(errors, e => e.StartsWith("Download of " + BigUrl + " failed: ", StringComparison.Ordinal));
        Assert.Contains(errors[0], Errors());
        Assert.Equal(file[..(int)half], partial);

        Assert.Equal(new[] { Target }, done);
        Assert.Equal(new[] { "bytes=0-", $"bytes={half}-" }, Server.Requests.Select(r => r.Range));
        Assert.Equal(file, File.ReadAllBytes(Target));
        Assert.False(File.Exists(Temp));
        // Progress is measured against the whole file, not the part still to come, so a resumed
        // download starts above one half. Only the second try reports into this list; the first
        // passed no progress callback.
        Assert.All(progress, p => Assert.True(p > (float)half / Size, $"progress {p} below the resumed start"));
        Assert.Equal(1f, progress[^1]);
        Assert.Empty(loads.allWebReqs);
    }

    [Fact]
    public void Two_downloads_to_one_path_run_one_after_the_other_and_the_later_one_stays()
    {
        var other = Content(Size, seed: 3);
        Server.Files["/files/other.bin"] = other;
        Download();
        // Both downloads would write the same partial file, so overlapping would mix their bytes.
        // The second waits for the first and then replaces the finished file at Target.
        loads.LoadFromWeb(Url("/files/other.bin"), Target, null, done.Add, errors.Add);
        StepUntilSettled(2);
        Assert.Empty(errors);
        Assert.Equal(new[] { Target, Target }, done);
        Assert.Equal(other, File.ReadAllBytes(Target));
        Assert.False(File.Exists(Temp));
    }

    /// <summary>
    /// Whole: the file is in place and the partial one gone. Refused: an error, with the partial
    /// file untouched. Dropped: an error, with the partial file deleted. Short: an error, with the
    /// partial file grown by what arrived.
    /// </summary>
    public enum Outcome { Whole, Refused, Dropped, Short }

    /// <summary>A partial file of <paramref name="partial"/> bytes of the file is on disk before the try.</summary>
    [Theory]
    [InlineData(RangeMode.Honour, Size / 3, Outcome.Whole)]
    [InlineData(RangeMode.Ignore, Size / 3, Outcome.Whole)]          // the whole file again: started over, not appended
    [InlineData(RangeMode.WrongStart, Size / 3, Outcome.Refused)]    // a range from elsewhere is not glued on
    [InlineData(RangeMode.Unsatisfiable, Size, Outcome.Whole)]       // nothing left to send: the file is complete
    [InlineData(RangeMode.Unsatisfiable, Size / 3, Outcome.Dropped)] // the server's file is not what we have part of
    [InlineData(RangeMode.Honour, Size, Outcome.Whole)]
    [InlineData(RangeMode.ShortRange, Size / 3, Outcome.Short)]      // what came is kept, but the file is not whole
    public void What_the_server_makes_of_the_range_decides_the_file(RangeMode mode, int partial, Outcome outcome)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Temp)!);
        File.WriteAllBytes(Temp, file[..partial]);
        Server.Mode = mode;
        Download();
        StepUntilSettled();
        // The length on disk alone decides the range, even when it already equals the full size.
        // Single also shows that one request is enough, including when the server sends the whole
        // file again.
        Assert.Equal($"bytes={partial}-", Server.Requests.Single().Range);
        Assert.Empty(loads.allWebReqs);
        switch (outcome)
        {
            case Outcome.Whole:
                Assert.Empty(errors);
                Assert.Equal(new[] { Target }, done);
                Assert.Equal(file, File.ReadAllBytes(Target));
                Assert.False(File.Exists(Temp));
                break;
            case Outcome.Refused:
                Assert.Empty(done);
                Assert.Contains($"does not start at byte {partial}", Assert.Single(errors));
                Assert.False(File.Exists(Target));
                // The body was rejected before any of it was written, so these bytes can still be
                // resumed from.
                Assert.Equal(file[..partial], File.ReadAllBytes(Temp));
                break;
            case Outcome.Short:
                Assert.Empty(done);
                // The server sends half of what is missing. Starting from about one third, half of
                // the remaining two thirds is another third, so the file ends near two thirds of
                // Size.
                Assert.Contains($"ended at byte {partial + (Size - partial) / 2} of {Size}", Assert.Single(errors));
                Assert.False(File.Exists(Target));
                Assert.Equal(file[..(partial + (Size - partial) / 2)], File.ReadAllBytes(Temp));
                break;
            case Outcome.Dropped:
                Assert.Empty(done);
                Assert.Contains($"cannot send from byte {partial}", Assert.Single(errors));
                Assert.False(File.Exists(Target));
                // With the partial file gone, a further try starts from byte 0 instead of asking
                // for the same impossible range.
                Assert.False(File.Exists(Temp));
                break;
        }
    }

    [Fact]
    public void A_file_with_the_wrong_digest_is_not_moved_into_place_and_one_with_the_right_one_is()
    {
        // WriteAllText creates no folders, so the one for Target has to exist first.
        PathUtils.CheckPath(Target);
        File.WriteAllText(Target, "old");
        Download(md5: new string('0', 32));
        StepUntilSettled();
        Assert.Empty(done);
        Assert.Contains("MD5 mismatch", Assert.Single(errors));
        // The digest is checked before the move, so the earlier file survives. The rejected
        // partial file is deleted, or the next try would resume after bytes already found wrong.
        Assert.Equal("old", File.ReadAllText(Target));
        Assert.False(File.Exists(Temp));

        Download(md5: Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(file)));
        // StepUntilSettled would return at once here, because errors still holds the first
        // failure.
        StepUntil(() => done.Count == 1, "the second download");
        Assert.Equal(file, File.ReadAllBytes(Target));
    }

    [Theory]
    [InlineData(404, "HTTP 404 Not Found")]
    [InlineData(500, "HTTP 500 Internal Server Error")]
    [InlineData(0, "Connection refused")]
    public void A_failed_request_reaches_the_error_callbacks_leaves_the_map_and_may_be_tried_again(int status, string reason)
    {
        // Status 0 stands for no answer at all: the URL leads to a port where nothing listens. The
        // other cases let the server reply with the given status.
        string url = status == 0 ? ClosedPortUrl("/files/big.bin") : Url("/files/big.bin");
        if (status != 0) Server.Statuses["/files/big.bin"] = status;
        loads.LoadFromWeb(url, Target, null, done.Add, errors.Add);
        StepUntilSettled();
        Assert.Contains(reason, Assert.Single(errors));
        Assert.Empty(done);
        Assert.Empty(loads.allWebReqs);
        Assert.False(File.Exists(Target));

        // With the statuses cleared, the server delivers the file. In the closed-port case this
        // try uses the working URL, so there it shows only that the target path is free again.
        Server.Statuses.Clear();
        Download();
        StepUntil(() => done.Count == 1, "the second try");
        Assert.Equal(file, File.ReadAllBytes(Target));
    }

    [Fact]
    public void Stopped_downloads_call_nothing_and_their_url_can_be_asked_for_again()
    {
        Server.Files["/files/small.bin"] = Content(100, seed: 2);
        var other = DataFile("dl/small.bin");
        Download();
        loads.LoadFromWeb(Url("/files/small.bin"), other, null, done.Add, errors.Add);
        // One frame makes the big file the current download while the small one still waits, so
        // the stop below covers a running and a queued one.
        Host.Step();
        Assert.Equal(BigUrl, DownloadHelper.inst.CurrentUrl);
        loads.StopLoadFromWeb(new[] { BigUrl, Url("/files/small.bin") });
        Assert.Empty(loads.allWebReqs);
        Assert.Empty(DownloadHelper.inst.Urls);

        Download();
        // One end is enough: the stopped downloads report neither success nor error, so whatever
        // arrives belongs to the new request.
        StepUntilSettled();
        Assert.Equal(new[] { Target }, done);
        Assert.Empty(errors);
        Assert.Equal(file, File.ReadAllBytes(Target));
        Assert.False(File.Exists(other));
    }

    [Fact]
    public void The_file_is_written_between_frames_and_the_frame_hears_how_far_it_came()
    {
        Download();
        // This frame starts the request. After it the test runs no frames until the file has its
        // full length.
        Host.Step();
        Assert.Equal(BigUrl, DownloadHelper.inst.CurrentUrl);
        // No frame runs while the whole body reaches the disk.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!File.Exists(Temp) || new FileInfo(Temp).Length < Size) Assert.True(clock.Elapsed.TotalSeconds < 30, "the file was not written between frames");
        // Progress callbacks run only within frames, so none has been heard although every byte is
        // on disk.
        Assert.Empty(progress);
        StepUntilSettled();
        Assert.Equal(new[] { Target }, done);
        // The next frame finds the whole body written and reports it in one call, not one per
        // buffer.
        Assert.Equal(1f, Assert.Single(progress));
        Assert.Equal(file, File.ReadAllBytes(Target));
    }

    [Fact]
    public void A_progress_callback_may_stop_its_own_download()
    {
        // Stopped while the rest of it is still to come.
        Server.Mode = RangeMode.HoldHalfway;
        // The callback stops the download that is calling it, so the loader must cope with the
        // request vanishing during its own report.
        loads.LoadFromWeb(BigUrl, Target, _ =>
        {
            progress.Add(0);
            loads.StopLoadFromWeb(BigUrl);
        }, done.Add, errors.Add);
        StepUntil(() => progress.Count == 1, "the first progress");
        Assert.Empty(DownloadHelper.inst.Urls);
        Assert.Null(DownloadHelper.inst.CurrentUrl);
        long kept = new FileInfo(Temp).Length;
        // The server holds back the second half, so at least one byte and at most half the file
        // can have been written.
        Assert.InRange(kept, 1, Size / 2);
        // Ten further frames show that the stop lasts: no more callbacks, and the partial file
        // does not grow.
        StepFrames(10);
        Assert.Single(progress);
        Assert.Equal(kept, new FileInfo(Temp).Length);

        Server.Mode = RangeMode.Honour;
        // The same URL can be asked for again, and the finished file must match byte for byte even
        // though a partial one was already there.
        Download();
        StepUntilSettled();
        Assert.Equal(new[] { Target }, done);
        Assert.Empty(errors);
        Assert.Equal(file, File.ReadAllBytes(Target));
        Assert.Empty(Errors());
    }

    [Fact]
    public void A_file_the_server_does_not_have_leaves_nothing_behind()
    {
        loads.LoadFromWeb(Url("/files/missing.bin"), DataFile("dl/missing.bin"), null, done.Add, errors.Add);
        StepUntilSettled();
        Assert.Contains("404", Assert.Single(errors));
        // The folder was created for the download, but neither a target nor a partial file may
        // remain in it. Listing a folder that does not exist would throw.
        Assert.Empty(Directory.EnumerateFileSystemEntries(DataFile("dl")));
    }

    [Fact]
    public void Dispose_stops_every_download_and_keeps_what_it_wrote()
    {
        bool disposed = false;
        // Disposed once the first bytes are written, as a game that ends mid-download would.
        loads.LoadFromWeb(BigUrl, Target, _ =>
        {
            // Guards against disposing twice, should progress be reported again.
            if (disposed) return;
            disposed = true;
            loads.Dispose();
        }, done.Add, errors.Add);
        StepUntil(() => disposed, "the first bytes");
        Assert.Empty(loads.allWebReqs);
        Assert.Empty(DownloadHelper.inst.Urls);
        Assert.Null(DownloadHelper.inst.CurrentUrl);
        // Disposing ends the transfer but leaves the partial file.
        Assert.True(File.Exists(Temp));
        StepFrames(10);
        Assert.Empty(done);
        Assert.Empty(errors);
    }

    [Fact]
    public void Quitting_keeps_the_partial_file_and_no_download_starts_after_it()
    {
        // The flag is static, so the starting state is checked before the test relies on it
        // turning true.
        Assert.False(BaseBehavior.APP_QUIT);
        // The game quits as the first bytes come in, with the rest still on its way.
        Server.Mode = RangeMode.HoldHalfway;
        loads.LoadFromWeb(BigUrl, Target, _ =>
        {
            // The count is tested before the entry is added, so Quit is called on the first report
            // only.
            if (progress.Count == 0) Platform.Quit();
            progress.Add(0);
        }, done.Add, errors.Add);
        StepUntil(() => progress.Count > 0, "the first bytes");
        Assert.True(BaseBehavior.APP_QUIT);
        Assert.Empty(DownloadHelper.inst.Urls);
        long kept = new FileInfo(Temp).Length;
        Assert.InRange(kept, 1, Size - 1);

        Server.Files["/files/small.bin"] = Content(100, seed: 2);
        // After quitting, a new download is refused with null and a log entry instead of an
        // exception. The single request counted below shows that it never reached the server.
        Assert.Null(DownloadHelper.inst.StartDownload(Url("/files/small.bin"), DataFile("dl/small.bin")));
        Assert.Contains(DownloadHelper.AFTER_QUIT + Url("/files/small.bin"), Log.Entries.Select(e => e.Text));
        StepFrames(10);
        Assert.Equal(kept, new FileInfo(Temp).Length);
        Assert.Single(Server.Requests);
        Assert.Empty(done);
        Assert.Empty(errors);
    }

    /// <summary>
    /// Drives the handler without a server, in the order it needs: the folder exists, Open,
    /// OpenForBody, the chunks, then Close before the file is read. An empty chunk returns false
    /// and adds nothing to the length. The bytes are in the partial file, as the handler itself
    /// does not move it to Target.
    /// </summary>
    [Fact]
    public void An_empty_chunk_is_refused_and_a_full_one_is_written()
    {
        var handler = new WebloadHandler(Target);
        Directory.CreateDirectory(Path.GetDirectoryName(Target)!);
        handler.Open();
        Assert.True(handler.OpenForBody(restart: false));
        Assert.False(handler.ReceiveData(ReadOnlySpan<byte>.Empty));
        Assert.True(handler.ReceiveData(new byte[] { 1, 2, 3 }));
        handler.Close();
        Assert.Equal(3, handler.DownedLength);
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(Temp));
    }

    [Fact]
    public void A_list_reports_shared_progress_and_hands_back_its_save_paths_once_all_are_there()
    {
        Server.Files["/files/small.bin"] = Content(100, seed: 2);
        var paths = new[] { Target, DataFile("dl/small.bin") };
        // Stays null until the last file of the list is saved, which is what the wait below looks
        // for.
        List<string>? result = null;
        loads.LoadFromWeb(new[] { BigUrl, Url("/files/small.bin") }, paths, progress.Add, r => result = r, errors.Add);
        StepUntil(() => result != null, "the list");
        Assert.Equal(paths, result);
        Assert.Equal(Server.Files["/files/small.bin"], File.ReadAllBytes(paths[1]));
        Assert.Equal(progress.OrderBy(p => p), progress);
        // Each file counts for an equal share whatever its size. With two files the big one fills
        // 0 to 0.5 and the 100-byte one the rest, so the highest value up to 0.5 must lie right at
        // the end of the first file.
        Assert.InRange(progress.Where(p => p <= 0.5f).Max(), 0.49f, 0.5f);
        Assert.Equal(1f, progress[^1]);

        // Two URLs with one path cannot be paired, so the call itself throws and no callback is
        // involved.
        var e = Assert.Throws<ArgumentException>(() => loads.LoadFromWeb(new[] { "a", "b" }, new[] { "a" }, null, null, null));
        Assert.Equal(LoadManager.LIST_LENGTHS, e.Message);
    }

    [Fact]
    public void The_helper_refuses_a_url_it_holds_and_says_when_it_stops_one_it_does_not()
    {
        var helper = DownloadHelper.inst;
        Assert.NotNull(helper.StartDownload(BigUrl, Target));
        // No frame has run in between: a URL counts as held from the moment StartDownload accepts
        // it. The refusal returns null and is logged.
        Assert.Null(helper.StartDownload(BigUrl, Target));
        // Stopping a URL that is not listed does no more than log, and the order of the two
        // entries follows the calls.
        helper.StopDownload(Url("/nowhere"));
        Assert.Equal(new[] { DownloadHelper.ALREADY_LISTED + BigUrl, DownloadHelper.NOT_LISTED + Url("/nowhere") }, Log.Entries.Select(e => e.Text));
        Assert.Equal("DownloadHelper", helper.Node.Name);
        // The helper's node belongs to the persistent scene, not to the active one.
        Assert.Same(World.PersistentScene, helper.Node.Scene);
    }
}
