/*
 * Builds LoadManager, AssetManager and CacheManager on top of each other and checks what they
 * answer to IsInited and CanSkip, then lets Mgr.inst walk over them with InitUpdate. The order of
 * the list matters, because each manager stands on the one before it.
 */
using Xunit;

namespace SeafoodPlant.Tests.Game.Services.Assets;

/// <summary>How the registry sees the asset managers while it brings them up.</summary>
public class ReadinessTests : WorldTest
{
    [Fact]
    public void The_load_manager_is_skippable_and_the_others_wait_on_the_manager_below_them()
    {
        var load = new LoadManager();
        var asset = new AssetManager(load);
        var cache = new CacheManager(asset);
        IMgr[] managers = { load, asset, cache };
        foreach (var m in managers) m.Init();
        Assert.Equal(new[] { (true, true), (true, false), (true, false) }, managers.Select(m => (m.IsInited(), m.CanSkip())));
        // Disposing the middle manager also makes the cache report itself as not ready, while the
        // load manager below is unaffected.
        asset.Dispose();
        Assert.Equal(new[] { true, false, false }, managers.Select(m => m.IsInited()));
    }

    [Fact]
    public void The_registry_passes_them_one_per_frame()
    {
        var load = new LoadManager();
        var asset = new AssetManager(load);
        var cache = new CacheManager(asset);
        foreach (var m in new IMgr[] { load, asset, cache }) Mgr.inst.Add(m);
        // The test sets the starting node itself. Each InitUpdate then moves on by one ready
        // manager, and null means the end was passed.
        Mgr.inst.currentNode = Mgr.inst.mgrList.First;
        var next = new List<IMgr?>();
        for (int frame = 0; frame < 3; frame++)
        {
            Mgr.inst.InitUpdate();
            next.Add(Mgr.inst.currentNode?.Value);
        }
        Assert.Equal(new IMgr?[] { asset, cache, null }, next);
    }
}
