using System.Text;
using SeafoodPlant.Engine;
using SQLitePCL;

namespace SeafoodPlant.Storage;

/// <summary>
/// One prepared statement, stepped straight through SQLite. Microsoft.Data.Sqlite retries a busy
/// statement for whole seconds with sleeps in between; here a busy store gets the connection's
/// few milliseconds of busy timeout and then an answer, so a frame never waits longer.
/// </summary>
internal sealed class Statement : IDisposable
{
    static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);

    readonly sqlite3 db;
    readonly string folder;
    readonly sqlite3_stmt statement;
    // The UTF-8 form of a bound text; SQLite copies it while binding, so one buffer serves every call.
    byte[] bound = new byte[256];

    public Statement(sqlite3 db, string folder, string sql)
    {
        this.db = db;
        this.folder = folder;
        int rc = raw.sqlite3_prepare_v2(db, sql, out statement);
        if (rc != raw.SQLITE_OK) throw Errors.Of(db, folder, rc, StoreFault.ReadFailed);
    }

    public void Bind(int index, string value)
    {
        // With its length, so that a text holding "\0" is kept whole; but an empty span is a null
        // pointer, which SQLite binds as NULL, so the empty text goes as a terminated string.
        int rc;
        if (value.Length == 0) rc = raw.sqlite3_bind_text(statement, index, "");
        else
        {
            int most = utf8.GetMaxByteCount(value.Length);
            if (bound.Length < most) bound = new byte[Math.Max(most, bound.Length * 2)];
            rc = raw.sqlite3_bind_text(statement, index, bound.AsSpan(0, utf8.GetBytes(value, bound)));
        }
        if (rc != raw.SQLITE_OK) throw Errors.Of(db, folder, rc, StoreFault.WriteFailed);
    }

    /// <summary>Runs a read; true and the first column's text when it finds a row.</summary>
    public bool Query(out string? value)
    {
        try
        {
            int rc = raw.sqlite3_step(statement);
            if (rc == raw.SQLITE_ROW)
            {
                value = utf8.GetString(raw.sqlite3_column_blob(statement, 0));
                return true;
            }
            if (rc != raw.SQLITE_DONE) throw Errors.Of(db, folder, rc, StoreFault.ReadFailed);
            value = null;
            return false;
        }
        finally
        {
            raw.sqlite3_reset(statement);
            raw.sqlite3_clear_bindings(statement);
        }
    }

    /// <summary>Runs a read of one integer, as the pragmas answer; false when there is no answer.</summary>
    public bool TryQueryInteger(out long value)
    {
        int rc = raw.sqlite3_step(statement);
        value = rc == raw.SQLITE_ROW ? raw.sqlite3_column_int64(statement, 0) : 0;
        raw.sqlite3_reset(statement);
        return rc == raw.SQLITE_ROW;
    }

    /// <summary>Runs a write, committed when it returns.</summary>
    public void Run()
    {
        try
        {
            int rc = raw.sqlite3_step(statement);
            if (rc != raw.SQLITE_DONE) throw Errors.Of(db, folder, rc, StoreFault.WriteFailed);
        }
        finally
        {
            raw.sqlite3_reset(statement);
            raw.sqlite3_clear_bindings(statement);
        }
    }

    public void Dispose() => statement.Dispose();
}
