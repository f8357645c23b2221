/*
 * Pins down the timing and sharing rules of the queue behind LoadManager.LoadFromLocal. Requests
 * wait in LocalLoadHelper.inst, keyed by path, and run one at a time. Tests queue files, advance
 * with Step and compare a journal whose entries carry the frame number in which a callback ran.
 * They also cover stopping, failures, asking again from inside a callback, and the overload that
 * takes a list.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Services.Assets;

/// <summary>The local load queue through the load manager. Each frame lasts one physics step.</summary>
public class LocalLoadTests : WorldTest
{
    readonly LoadManager loads = new();
    readonly List<string> journal = new();

    string TextFile(string name, string text = "x") => AssetFiles.Write(Path.Combine(DataDir, name), AssetFiles.Text(text));

    void Step(int frames = 1)
    {
        // A load finishes only after a physics step, so frames of exactly that length make the
        // frame numbers in the journal predictable.
        for (int i = 0; i < frames; i++) Host.Step(FrameTime.PhysicsStep);
    }

    /// <summary>
    /// The text and frame number are read when the callback runs, not when it is made. A file
    /// holding "C" that finishes in frame 2 gives "c:C@2".
    /// </summary>
    Action<FileRequest> Done(string tag) => r => journal.Add($"{tag}:{r.Text}@{FrameTime.FrameCount}");

    [Fact]
    public void Loads_run_one_at_a_time_in_the_order_asked_each_finishing_after_a_physics_step()
    {
        var helper = LocalLoadHelper.inst;
        var paths = new[] { TextFile("c.txt", "C"), TextFile("a.txt", "A"), TextFile("b.txt", "B") };
        foreach (var p in paths) loads.LoadFromLocal(p, eAssetType.Text, null, Done(Path.GetFileNameWithoutExtension(p)), null);
        // Asking only queues the request. The first load starts with the next frame.
        Assert.False(helper.isLoading);
        var loading = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            Step();
            loading.Add(helper.loadingPath);
        }
        // File c starts in frame 1 and finishes in frame 2, where a starts at once, so loadingPath
        // already names a after that frame. In frame 4 the last one ends and the path becomes an
        // empty string.
        Assert.Equal(new[] { "c:C@2", "a:A@3", "b:B@4" }, journal);
        Assert.Equal(new[] { paths[0], paths[1], paths[2], "", "" }, loading);
        Assert.Empty(helper.listLocalRequest);
        Assert.Equal(paths, Log.Entries.Where(e => e.Level == LogLevel.Info).Select(e => e.Text));
    }

    [Fact]
    public void Callers_of_one_path_share_its_request_and_a_repeated_callback_joins_once()
    {
        var path = TextFile("t.txt", "T");
        var progress = new List<float>();
        var requests = new List<FileRequest>();
        // The delegate is kept in a variable because two separately written lambdas would not
        // compare equal and both would be called. progress.Add may be written twice, since
        // delegates for the same method of the same object are equal.
        Action<FileRequest> first = r => requests.Add(r);
        loads.LoadFromLocal(path, eAssetType.Text, progress.Add, first, null);
        loads.LoadFromLocal(path, eAssetType.Text, progress.Add, first, null);
        loads.LoadFromLocal(path, eAssetType.Text, null, Done("second"), null);
        Assert.Single(LocalLoadHelper.inst.listLocalRequest);
        Step(3);
        Assert.Single(requests);
        Assert.Equal(new[] { "second:T@2" }, journal);
        // One value, although progress.Add was passed twice: the repeated progress callback is
        // joined once as well.
        Assert.Equal(new[] { 0f }, progress);
    }

    [Fact]
    public void A_failed_load_calls_the_error_callbacks_only_and_the_queue_goes_on()
    {
        var missing = Path.Combine(DataDir, "missing.txt");
        loads.LoadFromLocal(missing, eAssetType.Text, null, Done("missing"), e => journal.Add("error:" + e));
        loads.LoadFromLocal(TextFile("next.txt", "N"), eAssetType.Text, null, Done("next"), null);
        Step(3);
        // A failure takes as long as a success: the missing file ends in frame 2 and the next one
        // in frame 3. The path in the message is the one asked for.
        Assert.Equal(new[] { $"error:Cannot read {missing}: no such file", "next:N@3" }, journal);
    }

    [Fact]
    public void Stopped_loads_call_nothing_whether_waiting_or_running()
    {
        var running = TextFile("running.txt");
        var waiting = TextFile("waiting.txt");
        loads.LoadFromLocal(running, eAssetType.Text, _ => journal.Add("progress"), Done("running"), _ => journal.Add("error"));
        loads.LoadFromLocal(waiting, eAssetType.Text, null, Done("waiting"), null);
        loads.LoadFromLocal(TextFile("last.txt", "L"), eAssetType.Text, null, Done("last"), null);
        // One frame starts the first load, so the stop below meets one running and one waiting
        // request.
        Step();
        Assert.Equal(running, LocalLoadHelper.inst.loadingPath);
        loads.StopLoadFromLocal(new[] { running, waiting });
        Assert.False(LocalLoadHelper.inst.isLoading);
        Step(3);
        // "progress" was reported in frame 1, before the stop. The last file then starts in frame
        // 2 and ends in frame 3, so the stopped entries cost it no extra frames.
        Assert.Equal(new[] { "progress", "last:L@3" }, journal);
    }

    [Fact]
    public void A_callback_that_asks_for_its_path_again_gets_a_fresh_load()
    {
        var path = TextFile("again.txt", "G");
        // Declared before it is assigned so that the lambda can pass itself on.
        Action<FileRequest>? again = null;
        again = r =>
        {
            journal.Add("load@" + FrameTime.FrameCount);
            // The entry is added before the count is tested: 1 after the first load asks again, 2
            // after the second stops the chain.
            if (journal.Count < 2) loads.LoadFromLocal(path, eAssetType.Text, null, again, null);
        };
        loads.LoadFromLocal(path, eAssetType.Text, null, again, null);
        Step(4);
        // Had the second ask joined the request that was just finishing, "load@3" would be absent.
        Assert.Equal(new[] { "load@2", "load@3" }, journal);
    }

    [Fact]
    public void A_list_reports_shared_progress_and_its_results_in_finishing_order()
    {
        var a = TextFile("a.txt", "A");
        var b = TextFile("b.txt", "B");
        var progress = new List<float>();
        List<FileRequest>? results = null;
        // Queueing b by itself first puts it ahead of a, so finishing order differs from the order
        // of the list.
        loads.LoadFromLocal(b, eAssetType.Text, null, null, null);
        loads.LoadFromLocal(new[] { a, b, a }, new[] { eAssetType.Text, eAssetType.Text, eAssetType.Text }, progress.Add, r => results = r, null);
        Step(4);
        // The two entries for a share one request but each gets its place in the results, so the
        // list has three items. Progress stands at 1/3 once b, one of three entries, is done.
        Assert.Equal(new[] { "B", "A", "A" }, results!.Select(r => r.Text));
        // b reports once while it waits, then a once for each of its two entries.
        Assert.Equal(new[] { 0f, 1f / 3f, 1f / 3f }, progress);
    }

    [Fact]
    public void An_empty_list_is_done_at_once_and_lists_of_different_lengths_are_refused()
    {
        List<FileRequest>? results = null;
        // No frame is stepped, so the callback must run inside this call. Without it results would
        // still be null and the next line would fail.
        loads.LoadFromLocal(Array.Empty<string>(), Array.Empty<eAssetType>(), null, r => results = r, null);
        Assert.Empty(results!);
        Assert.Throws<ArgumentException>(() => loads.LoadFromLocal(new[] { "a" }, Array.Empty<eAssetType>(), null, null, null));
    }

    [Fact]
    public void The_helper_is_one_persistent_node()
    {
        // The first use of inst creates the node and later uses return the same helper. Being in
        // the persistent scene keeps it apart from the scenes that come and go.
        var helper = LocalLoadHelper.inst;
        Assert.Same(helper, LocalLoadHelper.inst);
        Assert.Equal("LocalLoadHelper", helper.Node.Name);
        Assert.Same(World.PersistentScene, helper.Node.Scene);
    }
}
