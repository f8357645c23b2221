/*
 * Exercises the scene preload of CacheManager, which loads named asset bundles from the data
 * folder and then answers lookups by asset name. A test writes bundles with Bundles, hands a
 * type-to-names table from Preload to PreLoadAssetBundle, and steps the host until IsLoadingAsset
 * turns false. Progress, load order, failures and disposal are read from the manager, the log and
 * the count of update callbacks on SupportBehavior. Loaded bundles go to
 * currentSceneCachedObjects, while dontDeleteCacheObjects is filled by hand in the one test that
 * needs it.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Services.Assets;

public class CacheManagerTests : WorldTest
{
    readonly CacheManager cache = new(new AssetManager(new LoadManager()));

    // Each bundle holds one text asset of its own name, as the scene preloads expect.
    void Bundles(params string[] names)
    {
        foreach (var name in names)
            AssetFiles.Write(Path.Combine(DataDir, "AssetBundle", name + ".ab"), AssetFiles.Bundle((name + ".txt", AssetFiles.Text("asset " + name))));
    }

    /// <summary>
    /// The Audio and Template lists are present but empty, so the bundles to load come from the UI
    /// list alone and keep the order given.
    /// </summary>
    static Dictionary<eAssetType, List<string>> Preload(params string[] ui) => new()
    {
        [eAssetType.Audio] = new(),
        [eAssetType.Template] = new(),
        [eAssetType.UI] = ui.ToList(),
    };

    /// <summary>Steps until the preload ends and returns the progress seen after each frame.</summary>
    List<float> RunPreload()
    {
        var seen = new List<float>();
        // The limit of 600 frames turns a preload that never ends into a failed assertion below
        // instead of a test that hangs.
        for (int i = 0; i < 600 && cache.IsLoadingAsset(); i++)
        {
            // Progress is read after the step, so the last value seen belongs to the frame in
            // which the flag turned false.
            Host.Step();
            seen.Add(cache.GetLoadingProgress());
        }
        Assert.False(cache.IsLoadingAsset());
        return seen;
    }

    /// <summary>
    /// Picks the log lines that begin with the data folder, which are the paths of loaded files,
    /// and keeps their file names in log order. Messages such as "LoadError!" begin otherwise and
    /// drop out.
    /// </summary>
    IEnumerable<string> LoadedPaths() => Log.Entries.Where(e => e.Text.StartsWith(DataDir)).Select(e => Path.GetFileName(e.Text));

    [Fact]
    public void Bundles_load_in_list_order_one_after_another_with_progress_up_to_1()
    {
        Bundles("b", "c", "a");
        cache.PreLoadAssetBundle(Preload("b", "c", "a"));
        Assert.True(cache.IsLoadingAsset());
        // No frame has run yet, so the asset cannot be there even though its bundle is queued.
        Assert.Null(cache.GetResource("b"));
        var seen = RunPreload();
        Assert.Equal(new[] { "b.ab", "c.ab", "a.ab" }, LoadedPaths());
        // Each of three bundles adds a third. Distinct removes the frames in which nothing
        // changed, and the comparison with the sorted list below shows that progress never falls.
        Assert.Equal(new[] { 0f, 1f / 3, 2f / 3, 1f }, seen.Distinct());
        Assert.Equal(seen.OrderBy(p => p), seen);
        Assert.Equal("asset c", cache.GetResource("c"));
        Assert.Equal(3, Log.Entries.Count(e => e.Text == "StartFinished"));
    }

    [Fact]
    public void The_loading_flag_turns_false_in_the_frame_the_last_bundle_arrives()
    {
        Bundles("a");
        cache.PreLoadAssetBundle(Preload("a"));
        while (cache.loadingList.Count > 0) Host.Step();
        // No further step may be added before this check: it proves that the flag does not lag a
        // frame behind the emptied loading list.
        Assert.False(cache.IsLoadingAsset());
        Assert.Equal(1f, cache.GetLoadingProgress());
    }

    [Fact]
    public void A_later_preload_measures_its_own_bundles_from_0()
    {
        Bundles("a", "b", "c");
        cache.PreLoadAssetBundle(Preload("a"));
        RunPreload();
        cache.PreLoadAssetBundle(Preload("b", "c"));
        // The bundle already loaded does not count towards the new preload. If it did, progress
        // would start at 1/3 instead of 0.
        Assert.Equal(0f, cache.GetLoadingProgress());
        Assert.Equal(new[] { 0f, 0.5f, 1f }, RunPreload().Distinct());
        // The second preload adds to the scene cache without clearing it: one bundle from the
        // first and two from the second.
        Assert.Equal(3, cache.currentSceneCachedObjects.Count);
    }

    [Fact]
    public void A_bundle_that_cannot_be_loaded_is_skipped_and_the_preload_ends()
    {
        Bundles("a", "c");
        // This bundle lies in the data folder itself, one level above AssetBundle, so "../secret"
        // points at a real file and only the path check keeps it out.
        AssetFiles.Write(Path.Combine(DataDir, "secret.ab"), AssetFiles.Bundle(("secret.txt", AssetFiles.Text("secret"))));
        cache.PreLoadAssetBundle(Preload("a", "missing", "../secret", "c"));
        var seen = RunPreload();
        // Skipped bundles still count as dealt with, otherwise two good ones out of four would
        // leave progress at 0.5.
        Assert.Equal(1f, seen[^1]);
        Assert.Equal("asset a", cache.GetResource("a"));
        Assert.Equal("asset c", cache.GetResource("c"));
        Assert.Null(cache.GetResource("missing"));
        Assert.Null(cache.GetResource("../secret"));
        Assert.Equal(new[] { "a", "c" }, cache.currentSceneCachedObjects.Select(b => b.name));
        // The missing bundle fails in the load, and the one outside the folder is refused by its
        // name, so the two errors read differently.
        Assert.Contains(Errors(), e => e.StartsWith("LoadError!") && e.EndsWith("missing.ab: no such file"));
        Assert.Contains(PathUtils.OUTSIDE_FOLDER + "../secret.ab", Errors());
        Assert.Equal(2, Log.Count(LogLevel.Warning));
    }

    [Fact]
    public void Assets_are_found_by_exact_name_first_in_the_scene_cache_then_in_the_kept_one()
    {
        Bundles("a");
        cache.PreLoadAssetBundle(Preload("a"));
        RunPreload();
        // Put straight into the kept list, since the preload fills the scene cache.
        var kept = new CachedAssetBundle("k", eAssetType.UI)
        {
            ab = AssetBundle.FromBytes("k", AssetFiles.Bundle(("k.txt", AssetFiles.Text("kept"))))
        };
        cache.dontDeleteCacheObjects.Add(kept);
        Assert.Equal("kept", cache.GetResource("k"));
        // Lookup is case-sensitive: "a" is loaded, "A" is not found.
        Assert.Null(cache.GetResource("A"));
        Assert.Null(cache.GetResource("never"));
        // Unloading reaches both caches: "a" leaves the scene cache and "k" the kept one.
        cache.UnLoadResource("a");
        cache.UnLoadResource("k");
        Assert.Null(cache.GetResource("a"));
        Assert.Empty(cache.dontDeleteCacheObjects);
    }

    [Fact]
    public void An_empty_preload_changes_nothing()
    {
        cache.PreLoadAssetBundle(Preload());
        cache.PreLoadAssetBundle(new Dictionary<eAssetType, List<string>>());
        Assert.False(cache.IsLoadingAsset());
        // With nothing to load, no update callback may stay registered, whether the lists are
        // empty or the table has no keys at all.
        Assert.Equal(0, SupportBehavior.inst!.UpdateCount);
        Assert.Empty(cache.currentSceneCachedObjects);
    }

    [Fact]
    public void Dispose_stops_the_preload_and_empties_the_scene_cache()
    {
        Bundles("a", "b");
        cache.PreLoadAssetBundle(Preload("a", "b"));
        // One frame gets the preload under way, so Dispose has to break off running work. The ten
        // frames after it would show a late bundle or a leftover callback.
        Host.Step();
        cache.Dispose();
        Host.RunFrames(10);
        Assert.False(cache.IsLoadingAsset());
        Assert.Empty(cache.currentSceneCachedObjects);
        Assert.Equal(0, SupportBehavior.inst!.UpdateCount);
        Assert.Empty(Errors());
    }
}
