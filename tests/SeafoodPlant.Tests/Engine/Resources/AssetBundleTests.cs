/*
 * Tests asset bundles, which are zip archives whose entries are looked up by name and decoded
 * according to their extension. Open builds one bundle with an entry of each kind; the failure
 * cases build their own.
 */
using System.Text;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Engine.Resources;

public class AssetBundleTests : WorldTest
{
    /// <summary>
    /// The first text starts with a UTF-8 byte order mark, which must be gone from the loaded
    /// string. The two entries named "same" make a lookup without extension ambiguous.
    /// </summary>
    static AssetBundle Open() => AssetBundle.FromBytes("mixed", AssetFiles.Bundle(
        ("toppanel.txt", Encoding.UTF8.Preamble.ToArray().Concat(AssetFiles.Text("panel")).ToArray()),
        ("ui/config.json", AssetFiles.Text("{}")),
        ("beep.wav", AssetFiles.Wav(1, 8000, 16, 80)),
        ("icon.png", AssetFiles.Png(16, 8)),
        ("table.bytes", new byte[] { 1, 2, 3 }),
        ("same.txt", AssetFiles.Text("first")),
        ("same.wav", AssetFiles.Wav(1, 8000, 16, 1))))!;

    [Fact]
    public void Entries_are_found_with_or_without_their_extension_and_decoded_by_it()
    {
        var bundle = Open();
        Assert.Equal("panel", bundle.LoadAsset("toppanel"));
        Assert.Equal("panel", bundle.LoadAsset("toppanel.txt"));
        Assert.Equal("{}", bundle.LoadAsset("ui/config"));
        Assert.Equal(80, bundle.LoadAsset<AudioClip>("beep")!.FrameCount);
        Assert.Equal((16, 8), (bundle.LoadAsset<Texture>("icon")!.Width, bundle.LoadAsset<Texture>("icon")!.Height));
        Assert.Equal(new byte[] { 1, 2, 3 }, bundle.LoadAsset<byte[]>("table"));
        // The text entry comes first in the archive and wins; the full name still reaches the
        // sound.
        Assert.Equal("first", bundle.LoadAsset("same"));
        Assert.IsType<AudioClip>(bundle.LoadAsset("same.wav"));
        // Loading twice gives the same object, so an entry is decoded once and then kept.
        Assert.Same(bundle.LoadAsset("beep"), bundle.LoadAsset("beep"));
    }

    [Fact]
    public void Missing_entries_and_unreadable_ones_give_null()
    {
        var bundle = AssetBundle.FromBytes("b", AssetFiles.Bundle(("broken.wav", new byte[] { 1, 2 })))!;
        Assert.False(bundle.Contains("other"));
        Assert.Null(bundle.LoadAsset("other"));
        // Unlike the missing entry, this one exists but is too short for a WAV. It gives null as
        // well, and leaves an error naming the bundle and the full entry name.
        Assert.Null(bundle.LoadAsset("broken"));
        Assert.Contains("Asset bundle b: entry broken.wav cannot be read", Errors());
    }

    [Fact]
    public void Bytes_that_are_not_an_archive_give_no_bundle() =>
        Assert.Null(AssetBundle.FromBytes("x", AssetFiles.Text("not a zip")));
}
