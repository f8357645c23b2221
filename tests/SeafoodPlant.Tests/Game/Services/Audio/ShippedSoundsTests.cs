/*
 * Builds the sound clips in memory and checks that each equals its .wav file in the repository
 * byte for byte, then loads it by name through the asset manager to check its format.
 */
using SeafoodPlant.Engine;
using SeafoodPlant.Tools;
using Xunit;

namespace SeafoodPlant.Tests.Game.Services.Audio;

/// <summary>The shipped clips are what the sound builder makes, and the game finds each one by its name.</summary>
public class ShippedSoundsTests : WorldTest
{
    [Fact]
    public void Every_shipped_clip_is_what_the_builder_makes_and_loads_as_a_short_mono_clip_of_its_name()
    {
        var assets = new AssetManager(new LoadManager());
        var built = Sounds.Build().ToList();
        // Names are compared in sequence, so a new clip has to go into this list at its place in
        // the build.
        Assert.Equal(new[] { AudioManager.MUSIC_CLIP, "Coin", "Machine", "Splash" }, built.Select(b => b.Name));
        foreach (var (name, wav) in built)
        {
            Assert.Equal(File.ReadAllBytes(RepoFiles.Path($"src/Game/assets/Resources/Audio/{name}.wav")), wav);
            var clip = assets.LoadFromResource<AudioClip>(eAssetType.Audio, name);
            Assert.NotNull(clip);
            Assert.Equal(name, clip.Name);
            Assert.Equal((1, 22050), (clip.Channels, clip.SampleRate));
            Assert.InRange(clip.Length, 0.2f, 5f);
        }
    }
}
