using System.Security.Cryptography;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>File helpers for local loads and content updates.</summary>
public static class IOHelper
{
    public static bool IsDirectoryExists(string path) => Directory.Exists(path);

    public static void CreateDirectory(string path)
    {
        if (!Directory.Exists(path)) Directory.CreateDirectory(path);
    }

    /// <summary>The MD5 digest of the file as 32 lowercase hexadecimal digits.</summary>
    public static string md5file(string path)
    {
        try
        {
            // A named pipe would keep the open waiting for a writer for ever.
            var type = Platform.GetFileType(path);
            if (type is not (FileType.Regular or FileType.Missing)) throw new LocalFileException(path, $"is {type.Describe()}, not a regular file");
            using var file = File.OpenRead(path);
            return Convert.ToHexStringLower(MD5.HashData(file));
        }
        catch (Exception e)
        {
            throw new IOException("md5file() fail, error:" + e.Message, e);
        }
    }
}
