using SeafoodPlant.Engine;
using SQLitePCL;

namespace SeafoodPlant.Storage;

/// <summary>SQLite's result codes in words for the player.</summary>
internal static class Errors
{
    public static StoreException Of(sqlite3 db, string folder, int rc, StoreFault fault)
    {
        int extended = raw.sqlite3_extended_errcode(db);
        string message = raw.sqlite3_errmsg(db).utf8_to_string();
        return new StoreException(fault, Reason(folder, extended != 0 ? extended : rc, message));
    }

    /// <summary>The reason in words; SQLite reports a disk that filled up as full only sometimes, so the free space is asked too.</summary>
    public static string Reason(string folder, int code, string message)
    {
        if ((code & 0xFF) is raw.SQLITE_IOERR or raw.SQLITE_CANTOPEN or raw.SQLITE_FULL && NoSpaceLeft(folder)) return "the disk is full";
        return Reason(code, message);
    }

    static bool NoSpaceLeft(string folder)
    {
        try
        {
            return new DriveInfo(folder).AvailableFreeSpace == 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    // SQLite's extended codes for a store it could open but not write because of its folder.
    const int ReadOnlyCannotInit = 5 << 8 | 8, ReadOnlyFolder = 6 << 8 | 8;

    static string Reason(int code, string message)
    {
        if (code is ReadOnlyCannotInit or ReadOnlyFolder) return "the game may not create files in the save folder beside prefs.db (permission denied)";
        return (code & 0xFF) switch
        {
            raw.SQLITE_FULL => "the disk is full",
            raw.SQLITE_READONLY => "prefs.db is read-only",
            raw.SQLITE_BUSY or raw.SQLITE_LOCKED => "another program is using prefs.db",
            raw.SQLITE_PERM or raw.SQLITE_AUTH => "the system refused access to prefs.db",
            raw.SQLITE_IOERR => "the disk could not be written (" + message + ")",
            raw.SQLITE_CANTOPEN => "prefs.db cannot be opened or created (" + message + ")",
            _ => message,
        };
    }
}
