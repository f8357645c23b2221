using System.Runtime.InteropServices;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Storage;

/// <summary>
/// What a path names, asked of the system: managed .NET (up to 10) sees a named pipe or a device
/// as a plain file, and opening a pipe to read it waits for a writer for ever. Hosts give this to
/// the engine as Platform.FileTypeProbe.
/// </summary>
public static class FileTypes
{
    // The runtime's own shim (libSystem.Native, shipped with every .NET on Unix): its stat call
    // fills a layout of its own that is the same on every processor, with the type bits of the
    // mode in the second 32-bit field.
    const int ModeOffset = 4;
    const int TypeMask = 0xF000, Fifo = 0x1000, CharDevice = 0x2000, Folder = 0x4000, BlockDevice = 0x6000, Regular = 0x8000, Socket = 0xC000;
    const int ENOENT = 2, ENOTDIR = 20;

    public static FileType Of(string path)
    {
        if (OperatingSystem.IsWindows()) return Directory.Exists(path) ? FileType.Directory : File.Exists(path) ? FileType.Regular : FileType.Missing;
        var status = new byte[256];
        if (Stat(path, status) != 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            // A path that cannot be looked at (no permission to its folder) is not there for the game either.
            return errno is ENOENT or ENOTDIR ? FileType.Missing : File.Exists(path) || Directory.Exists(path) ? FileType.Other : FileType.Missing;
        }
        return (BitConverter.ToInt32(status, ModeOffset) & TypeMask) switch
        {
            Regular => FileType.Regular,
            Folder => FileType.Directory,
            Fifo => FileType.Pipe,
            CharDevice or BlockDevice => FileType.Device,
            Socket => FileType.Socket,
            _ => FileType.Other,
        };
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat", SetLastError = true)]
    static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] status);
}
