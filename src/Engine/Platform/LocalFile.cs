using System.Text;

namespace SeafoodPlant.Engine;

/// <summary>A file the game refused to read: not a regular file, or larger than the reader allows.</summary>
public sealed class LocalFileException(string path, string reason) : IOException(path + " " + reason)
{
    public string Path { get; } = path;

    /// <summary>Why, without the path: "is a named pipe, not a regular file".</summary>
    public string Reason { get; } = reason;
}

/// <summary>
/// Reads files from folders that anything can put files in (the save folder): only regular files
/// of a bounded size. A named pipe would stall the reading frame for ever and a link to a device
/// such as /dev/zero would never end, so both are refused before or while reading.
/// </summary>
public static class LocalFile
{
    /// <summary>Why the file at path would be refused, or null when it may be read. A missing file is not refused here.</summary>
    public static string? Refusal(string path, long maxBytes)
    {
        var type = Platform.GetFileType(path);
        if (type is FileType.Missing) return null;
        if (type is not FileType.Regular) return $"is {type.Describe()}, not a regular file";
        long length;
        try
        {
            length = new FileInfo(path).Length;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null; // the read itself will say what is wrong
        }
        return length > maxBytes ? TooLarge(maxBytes) : null;
    }

    /// <summary>The whole file, at most maxBytes; throws LocalFileException for a refused file and the usual IOExceptions otherwise.</summary>
    public static byte[] ReadAllBytes(string path, long maxBytes)
    {
        var type = Platform.GetFileType(path);
        if (type is FileType.Missing) throw new FileNotFoundException($"Could not find file '{path}'.", path);
        if (type is not FileType.Regular) throw new LocalFileException(path, $"is {type.Describe()}, not a regular file");
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1, FileOptions.SequentialScan);
        // The size on disk is a hint only: a file that grows, or a device behind a link, is cut off at the limit.
        long hint = stream.CanSeek ? stream.Length : 0;
        if (hint > maxBytes) throw new LocalFileException(path, TooLarge(maxBytes));
        var buffer = new byte[(int)Math.Min(Math.Max(hint, 4096), maxBytes + 1)];
        int total = 0;
        while (true)
        {
            if (total == buffer.Length)
            {
                if (total > maxBytes) throw new LocalFileException(path, TooLarge(maxBytes));
                Array.Resize(ref buffer, (int)Math.Min((long)buffer.Length * 2, maxBytes + 1));
            }
            int read = stream.Read(buffer, total, buffer.Length - total);
            if (read == 0) break;
            total += read;
        }
        if (total > maxBytes) throw new LocalFileException(path, TooLarge(maxBytes));
        Array.Resize(ref buffer, total);
        return buffer;
    }

    /// <summary>The whole file as text (UTF-8 unless a byte-order mark says otherwise), at most maxBytes.</summary>
    public static string ReadAllText(string path, long maxBytes) => Text(ReadAllBytes(path, maxBytes));

    /// <summary>A file's bytes as text: UTF-8 unless a byte-order mark says otherwise.</summary>
    public static string Text(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    static string TooLarge(long maxBytes) => $"is larger than the {Size(maxBytes)} allowed";

    static string Size(long bytes) => bytes >= 1 << 20 && bytes % (1 << 20) == 0 ? $"{bytes >> 20} MiB"
        : bytes >= 1 << 10 && bytes % (1 << 10) == 0 ? $"{bytes >> 10} KiB"
        : $"{bytes} bytes";
}
