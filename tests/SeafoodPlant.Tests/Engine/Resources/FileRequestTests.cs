/*
 * Tests file requests, which are sent in one frame and finished by the next Host.Step. File_
 * writes a file into the test's data directory and returns its path. The FileKind given to Send
 * selects the decoder and so the property that holds the result; a failure also counts as done,
 * with Error set and no asset.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Engine.Resources;

public class FileRequestTests : WorldTest
{
    string File_(string name, byte[] bytes) => AssetFiles.Write(Path.Combine(DataDir, name), bytes);

    [Fact]
    public void A_request_completes_in_the_frame_after_it_was_sent()
    {
        var request = FileRequest.Send(File_("a.txt", AssetFiles.Text("hello")), FileKind.Text);
        // The file already exists, yet nothing may be delivered before the step, so callers can
        // rely on seeing an unfinished request first.
        Assert.False(request.IsDone);
        Assert.Equal(0f, request.Progress);
        Assert.Null(request.Text);
        Host.Step();
        Assert.True(request.IsDone);
        Assert.Equal(1f, request.Progress);
        Assert.Equal("hello", request.Text);
        Assert.Null(request.Error);
    }

    [Fact]
    public void Each_kind_decodes_its_file()
    {
        var clip = FileRequest.Send(File_("s.wav", AssetFiles.Wav(2, 44100, 16, 441)), FileKind.Audio);
        var picture = FileRequest.Send(File_("p.png", AssetFiles.Png(3, 5)), FileKind.Texture);
        var bundle = FileRequest.Send(File_("b.ab", AssetFiles.Bundle(("t.txt", AssetFiles.Text("x")))), FileKind.AssetBundle);
        Host.Step();
        // The assets are named after the file without its extension: s.wav gives "s". One step
        // finishes all three requests.
        Assert.Equal(("s", 441), (clip.AudioClip!.Name, clip.AudioClip.FrameCount));
        Assert.Equal(("p", 3, 5), (picture.Texture!.Name, picture.Texture.Width, picture.Texture.Height));
        Assert.Equal("b", bundle.AssetBundle!.Name);
        Assert.Equal("x", bundle.AssetBundle.LoadAsset("t"));
    }

    [Theory]
    [InlineData(FileKind.Text, null, "no such file")]
    [InlineData(FileKind.Audio, "garbage", "not a WAV clip")]
    [InlineData(FileKind.Texture, "garbage", "not a PNG picture")]
    [InlineData(FileKind.AssetBundle, "garbage", "not an asset bundle")]
    public void A_failed_read_is_done_with_an_error(FileKind kind, string? content, string reason)
    {
        var path = Path.Combine(DataDir, "f");
        // With null content no file is written, which is the missing-file case. The name has no
        // extension, so the decoder can only be chosen by the kind.
        if (content != null) File_("f", AssetFiles.Text(content));
        var request = FileRequest.Send(path, kind);
        Host.Step();
        Assert.True(request.IsDone);
        Assert.Equal($"Cannot read {path}: {reason}", request.Error);
        Assert.Null(request.Asset);
    }
}
