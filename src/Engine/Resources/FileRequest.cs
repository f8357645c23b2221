namespace SeafoodPlant.Engine;

/// <summary>
/// An asynchronous read of one local file into an asset. The file is read and decoded on the
/// first look at the request in a frame after the one that sent it, so results always arrive
/// later than the call, in the same frame on every run, and without a second thread.
/// </summary>
public sealed class FileRequest : LoadOperation
{
    /// <summary>The largest file a request reads: the files come from the save folder, where anything may lie.</summary>
    public const long MaxBytes = 256 << 20;

    readonly int sentFrame;
    bool done;
    string? error;
    object? asset;

    FileRequest(string path, FileKind kind)
    {
        Path = path;
        Kind = kind;
        sentFrame = FrameTime.FrameCount;
    }

    public static FileRequest Send(string path, FileKind kind) => new(path, kind);

    public string Path { get; }
    public FileKind Kind { get; }

    public override bool IsDone
    {
        get
        {
            Poll();
            return done;
        }
    }

    public override float Progress => IsDone ? 1f : 0f;

    /// <summary>Why the read failed, or null while it runs and after it succeeded.</summary>
    public string? Error
    {
        get
        {
            Poll();
            return error;
        }
    }

    public object? Asset
    {
        get
        {
            Poll();
            return asset;
        }
    }

    public string? Text => Asset as string;
    public Texture? Texture => Asset as Texture;
    public AudioClip? AudioClip => Asset as AudioClip;
    public AssetBundle? AssetBundle => Asset as AssetBundle;

    void Poll()
    {
        if (done || FrameTime.FrameCount <= sentFrame) return;
        done = true;
        try
        {
            asset = Read();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"Cannot read {Path}: " + e switch
            {
                FileNotFoundException or DirectoryNotFoundException => "no such file",
                LocalFileException refused => "it " + refused.Reason,
                _ => e.Message,
            };
            return;
        }
        if (asset == null) error = $"Cannot read {Path}: not {KindText()}";
    }

    object? Read()
    {
        string name = System.IO.Path.GetFileNameWithoutExtension(Path);
        if (Kind == FileKind.Text) return LocalFile.ReadAllText(Path, MaxBytes);
        var bytes = LocalFile.ReadAllBytes(Path, MaxBytes);
        return Kind switch
        {
            FileKind.Texture => Texture.FromPng(name, bytes),
            FileKind.Audio => AudioClip.FromWav(name, bytes),
            _ => AssetBundle.FromBytes(name, bytes),
        };
    }

    string KindText() => Kind switch
    {
        FileKind.Texture => "a PNG picture",
        FileKind.Audio => "a WAV clip",
        _ => "an asset bundle",
    };
}
