/*
 * Checks how EffectManager makes, places and takes back effects through PoolManager. A counting
 * wrapper around the real asset manager shows how often a template is loaded, and the constructor
 * registers a small "Spark" template that every test can ask for. An effect goes back to its pool
 * either by DestroyEffect or by its own timer, and the next CreateEffect of that name reuses the
 * freed copy.
 */
using System.Numerics;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Services.Pools;

public class EffectManagerTests : WorldTest
{
    /// <summary>The real asset manager, counting what it is asked to load.</summary>
    sealed class CountingAssets : IAssetManager
    {
        readonly AssetManager real = new(new LoadManager());
        /// <summary>
        /// Raised before the real load, so failed loads count as well.
        /// </summary>
        public int Loads;
        public void Init() { }
        public bool IsInited() => real.IsInited();
        public bool CanSkip() => false;
        public void Dispose() { }
        public T? LoadFromResource<T>(eAssetType type, string name) where T : class
        {
            Loads++;
            return real.LoadFromResource<T>(type, name);
        }
        public bool IsExsit<T>(eAssetType type, string name) where T : class => real.IsExsit<T>(type, name);
        public void LoadFromSD(eAssetType type, string name, Action<FileRequest>? callback, Action<float>? progressCb, Action<string>? errorCb = null) { }
        public void LoadTextureFromSD(string name, Action<Texture>? callback, Action<float>? progressCb, Action<string>? errorCb = null) { }
        public void LoadAssetBundleFromSD(string name, Action<AssetBundle>? callback, Action<float>? progressCb, Action<string>? errorCb = null) { }
        public void LoadAudioFromSD(string name, Action<AudioClip>? callback, Action<float>? progressCb, Action<string>? errorCb = null) { }
        public void LoadTxtFromSD(string name, Action<string>? callback, Action<float>? progressCb, Action<string>? errorCb = null) { }
    }

    readonly CountingAssets assets = new();
    readonly EffectManager effects;

    public EffectManagerTests()
    {
        effects = new EffectManager(assets);
        ResourceRegistry.AddTemplate("Effect/Spark", static () =>
        {
            var t = Node.CreateTemplate("Spark");
            // The child sits 1 above its root, so a copy placed at (1, 2, 3) must show it at (1,
            // 3, 3).
            new Node("Glow", t) { LocalPosition = new Vector3(0, 1, 0) };
            return t;
        });
    }

    [Fact]
    public void An_effect_is_loaded_once_placed_in_the_world_and_its_freed_copies_are_reused()
    {
        var parent = new Node("Belt") { LocalPosition = new Vector3(10, 0, 0) };
        // With false as the third argument the effect gets no end time and stays until
        // DestroyEffect.
        var first = effects.CreateEffect("Spark", new Vector3(1, 2, 3), false, 0);
        Assert.Equal("Spark", first.Name);
        Assert.True(first.ActiveInHierarchy);
        Assert.Equal(new Vector3(1, 2, 3), first.WorldPosition);
        Assert.Equal(new Vector3(1, 3, 3), first.Find("Glow")!.WorldPosition);
        // Leaves the copy under a parent at x = 10 before it is freed. If reuse kept that parent
        // and set a local position, the second effect would appear at x = 6 instead of -4.
        first.SetParent(parent, keepWorldPose: true);
        effects.DestroyEffect(first);
        Assert.False(first.ActiveSelf);

        // The same node comes back, now with a timer of 1 second; the 1.1 seconds run below take
        // it past its end and back into the pool.
        var second = effects.CreateEffect("Spark", new Vector3(-4, 0, 0), true, 1f);
        Assert.Same(first, second);
        Assert.Equal(new Vector3(-4, 0, 0), second.WorldPosition);
        // The second effect came from the pool, which already has its template, so no further load
        // was needed.
        Assert.Equal(1, assets.Loads);
        Host.RunSeconds(1.1f);
        Assert.False(second.ActiveSelf);
        Assert.Equal(new[] { second }, PoolManager.inst.GetPool("Spark").cachedObjects);

        // A node whose name has no pool is accepted without an exception and without a logged
        // error.
        effects.DestroyEffect(new Node("Unpooled"));
        Assert.Empty(Errors());
    }

    [Fact]
    public void An_effect_without_a_shipped_template_fails_without_a_pool()
    {
        Assert.Throws<InvalidOperationException>(() => effects.CreateEffect("Nothing", Vector3.Zero, false, 0));
        // The load has to fail before a pool is added, or a later call would find a pool without a
        // usable template.
        Assert.False(PoolManager.inst.HasPool("Nothing"));
    }
}
