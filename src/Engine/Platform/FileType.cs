namespace SeafoodPlant.Engine;

/// <summary>What a path names, after following links.</summary>
public enum FileType { Missing, Regular, Directory, Pipe, Device, Socket, Other }

public static class FileTypeText
{
    /// <summary>"a regular file", "a named pipe", ...: for messages such as "X is a named pipe, not a regular file".</summary>
    public static string Describe(this FileType type) => type switch
    {
        FileType.Missing => "missing",
        FileType.Regular => "a regular file",
        FileType.Directory => "a folder",
        FileType.Pipe => "a named pipe",
        FileType.Device => "a device",
        FileType.Socket => "a socket",
        _ => "a special file",
    };
}
