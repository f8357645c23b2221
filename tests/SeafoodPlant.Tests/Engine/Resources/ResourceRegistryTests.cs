/*
 * Checks that audio and textures load by a path without extension from a Resources folder, that a
 * registered asset comes before a shipped file, and how failures show up. The constructor points
 * Platform.AssetsPath at a temporary folder, so it has to run before a load. Each test writes its
 * files through Ship and then asks ResourceRegistry for them.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Engine.Resources;

/// <summary>Shipped clips and pictures, from a temporary assets folder.</summary>
public class ResourceRegistryTests : WorldTest
{
    readonly string assets;

    public ResourceRegistryTests()
    {
        assets = Path.Combine(DataDir, "shipped");
        Platform.AssetsPath = assets;
    }

    void Ship(string relative, byte[] bytes) => AssetFiles.Write(Path.Combine(assets, "Resources", relative), bytes);

    [Fact]
    public void Shipped_clips_and_pictures_are_decoded_once_and_kept()
    {
        Ship("Audio/click.wav", AssetFiles.Wav(1, 22050, 16, 2205));
        Ship("Texture/coin.png", AssetFiles.Png(64, 64));
        var clip = ResourceRegistry.LoadAudio("Audio/click")!;
        // 2205 samples at 22050 a second make 0.1 seconds, and the clip takes the last part of its
        // path as its name.
        Assert.Equal(("click", 0.1f), (clip.Name, clip.Length));
        Assert.Same(clip, ResourceRegistry.LoadAudio("Audio/click"));
        Assert.Equal(64, ResourceRegistry.LoadTexture("Texture/coin")!.Width);
        Assert.Same(ResourceRegistry.LoadTexture("Texture/coin"), ResourceRegistry.LoadTexture("Texture/coin"));
    }

    [Fact]
    public void Registered_assets_win_and_missing_or_escaping_paths_give_null()
    {
        var registered = AudioClip.FromWav("mine", AssetFiles.Wav(1, 8000, 8, 8))!;
        Ship("Audio/click.wav", AssetFiles.Wav(1, 8000, 8, 1));
        ResourceRegistry.AddAudio("Audio/click", registered);
        Assert.Same(registered, ResourceRegistry.LoadAudio("Audio/click"));
        // This file does exist one level above Resources, so the null for "../outside" cannot come
        // from a missing file.
        AssetFiles.Write(Path.Combine(assets, "outside.png"), AssetFiles.Png(1, 1));
        Assert.Null(ResourceRegistry.LoadTexture("../outside"));
        Assert.Null(ResourceRegistry.LoadTexture("Texture/none"));
        Assert.Empty(Errors());
    }

    [Fact]
    public void A_shipped_file_that_cannot_be_decoded_is_reported()
    {
        // The path resolves but the bytes are no wave file, so unlike a missing path this null
        // comes with a logged error.
        Ship("Audio/bad.wav", AssetFiles.Text("not a clip"));
        Assert.Null(ResourceRegistry.LoadAudio("Audio/bad"));
        Assert.Contains(Errors(), e => e.StartsWith("Shipped resource cannot be read: ") && e.EndsWith("bad.wav"));
    }
}
