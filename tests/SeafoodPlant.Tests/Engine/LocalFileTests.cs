/*
 * Checks that LocalFile reads regular files up to a given size and turns down devices, pipes and
 * larger files. FileTypes.Of tells what a path leads to, and LocalFile uses that answer before
 * reading; the size limit still holds when the probe is missing. A refusal shows up as a
 * LocalFileException from the read methods, as a reason string from Refusal, and as error text on
 * a FileRequest. The tests make real links, sockets and pipes in the data folder, so they need a
 * Unix-like system.
 */
using System.Net.Sockets;
using SeafoodPlant.Engine;
using SeafoodPlant.Storage;
using Xunit;

namespace SeafoodPlant.Tests.Engine;

/// <summary>Files from the save folder are read only when they are regular files of a bounded size.</summary>
public sealed class LocalFileTests : WorldTest
{
    /// <summary>
    /// Creates the data folder first, since the links, sockets and pipes made at these paths need
    /// it to exist.
    /// </summary>
    string In(string name)
    {
        Directory.CreateDirectory(DataDir);
        return Path.Combine(DataDir, name);
    }

    [Fact]
    public void The_system_probe_tells_each_kind_of_path_apart_following_links()
    {
        var file = AssetFiles.Write(In("file"), [1, 2, 3]);
        var toZero = In("zero");
        File.CreateSymbolicLink(toZero, "/dev/zero");
        var toFile = In("link");
        File.CreateSymbolicLink(toFile, file);
        var socketPath = In("socket");
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        // Binding is what creates the socket's entry in the file system, so it must come before
        // the probe looks.
        socket.Bind(new UnixDomainSocketEndPoint(socketPath));

        // Links take the type of their target: one is regular, the other a device. The last path
        // goes below a regular file, which cannot exist and counts as missing, not as an error.
        Assert.Equal(
            [FileType.Regular, FileType.Regular, FileType.Directory, FileType.Device, FileType.Device, FileType.Socket, FileType.Missing, FileType.Missing],
            new[] { file, toFile, DataDir, "/dev/null", toZero, socketPath, In("none"), Path.Combine(file, "below") }.Select(FileTypes.Of));
    }

    [FactNeeding(Need.NamedPipes)]
    public void A_named_pipe_is_seen_for_what_it_is()
    {
        var pipe = In("pipe");
        SystemConditions.MakeFifo(pipe);
        Assert.Equal(FileType.Pipe, FileTypes.Of(pipe));
        // Managed code alone takes it for a file, which is why hosts give the probe.
        Assert.Equal(FileType.Regular, PlatformInfo.ManagedFileType(pipe));
    }

    [Fact]
    public void A_regular_file_is_read_whole_up_to_the_limit()
    {
        var bytes = Enumerable.Range(0, 10_000).Select(i => (byte)i).ToArray();
        var path = AssetFiles.Write(In("data"), bytes);
        // The file has exactly 10,000 bytes, so the limit itself is still allowed.
        Assert.Equal(bytes, LocalFile.ReadAllBytes(path, 10_000));
        Assert.Equal("héllo", LocalFile.ReadAllText(AssetFiles.Write(In("text"), AssetFiles.Text("héllo")), 100));
        Assert.Empty(LocalFile.ReadAllBytes(AssetFiles.Write(In("empty"), []), 100));
        // Null means there is nothing to refuse.
        Assert.Null(LocalFile.Refusal(path, 10_000));
    }

    [Fact]
    public void A_file_over_the_limit_is_refused()
    {
        // One byte over the limit is enough for a refusal.
        var path = AssetFiles.Write(In("data"), new byte[10_001]);
        var e = Assert.Throws<LocalFileException>(() => LocalFile.ReadAllBytes(path, 10_000));
        Assert.Equal("is larger than the 10000 bytes allowed", e.Reason);
        Assert.Null(LocalFile.Refusal(path, 16 << 20));
        // 8 << 10 is 8192, a whole number of KiB, and is written as such; 10000 is not, so it is
        // given in bytes.
        Assert.Equal("is larger than the 8 KiB allowed", LocalFile.Refusal(path, 8 << 10));
    }

    [Fact]
    public void A_link_to_an_endless_device_is_refused_before_a_byte_is_read()
    {
        var path = In("zero");
        File.CreateSymbolicLink(path, "/dev/zero");
        var e = Assert.Throws<LocalFileException>(() => LocalFile.ReadAllBytes(path, 1 << 20));
        // The message is the path followed by the reason, while Refusal returns the reason alone.
        Assert.Equal(path + " is a device, not a regular file", e.Message);
        Assert.Equal("is a device, not a regular file", LocalFile.Refusal(path, 1 << 20));
    }

    [Fact]
    public void Without_the_system_probe_an_endless_device_is_still_cut_off_at_the_limit()
    {
        // With no probe the device is not recognised, so the refusal now comes from the size limit
        // of 1 << 20 bytes, and the reason names the size, not the device.
        Platform.FileTypeProbe = null!;
        var path = In("zero");
        File.CreateSymbolicLink(path, "/dev/zero");
        var e = Assert.Throws<LocalFileException>(() => LocalFile.ReadAllBytes(path, 1 << 20));
        Assert.Equal("is larger than the 1 MiB allowed", e.Reason);
    }

    [Fact]
    public void A_missing_file_is_the_usual_not_found()
    {
        Assert.Throws<FileNotFoundException>(() => LocalFile.ReadAllBytes(In("none"), 10));
        // Refusal also returns null for a missing file, so null does not promise that the file is
        // there.
        Assert.Null(LocalFile.Refusal(In("none"), 10));
    }

    [FactNeeding(Need.NamedPipes)]
    public void A_named_pipe_is_refused_without_waiting_for_a_writer()
    {
        var pipe = In("pipe");
        SystemConditions.MakeFifo(pipe);
        // Opening a pipe for reading normally blocks until someone writes. The read runs in a task
        // with a time limit, so a mistake fails the test and does not hang the run.
        var read = Task.Run(() => Assert.Throws<LocalFileException>(() => LocalFile.ReadAllBytes(pipe, 100)));
        Assert.True(read.Wait(TimeSpan.FromSeconds(10)), "reading the pipe waited for a writer");
        Assert.Equal("is a named pipe, not a regular file", read.Result.Reason);

        // A request does not throw; it finishes within one frame and carries the same reason in
        // its error text.
        var request = FileRequest.Send(pipe, FileKind.AssetBundle);
        Host.Step();
        Assert.True(request.IsDone);
        Assert.Equal($"Cannot read {pipe}: it is a named pipe, not a regular file", request.Error);
    }
}
