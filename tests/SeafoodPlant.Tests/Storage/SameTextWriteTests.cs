/*
 * Runs the store beside a second SQLite connection that can change its rows or lock its file. Each
 * case builds a history for one key, tries a write under the lock, then repeats it without the
 * lock and reads the file from outside.
 */
using Microsoft.Data.Sqlite;
using SeafoodPlant.Engine;
using SeafoodPlant.Storage;
using Xunit;

using static SeafoodPlant.Tests.Storage.StoreFile;

namespace SeafoodPlant.Tests.Storage;

/// <summary>
/// The store does not write again the text it holds for a key, and takes nothing else for such a
/// write. While another program holds the file every write really made fails, which tells them apart.
/// </summary>
public sealed class SameTextWriteTests : WorldTest
{
    string DbPath => Path.Combine(DataDir, "prefs.db");

    /// <summary>
    /// The last column says whether the store must really write. It may skip only when the text
    /// equals what it last wrote or read and nothing has touched the row since.
    /// </summary>
    [Theory]
    [InlineData("written by the store", "1", false)]
    [InlineData("read through the store", "1", false)]
    [InlineData("written by the store", "2", true)]
    [InlineData("changed by another program", "1", true)]
    [InlineData("deleted", "1", true)]
    [InlineData("all deleted", "1", true)]
    [InlineData("a write that failed", "2", true)]
    public void A_text_is_written_unless_the_store_knows_the_file_holds_it(string history, string text, bool written)
    {
        Directory.CreateDirectory(DataDir);
        using var store = SqliteKeyValueStore.Open(DataDir);
        // Inserted from outside, so the store can know this text only by reading it.
        if (history == "read through the store") Connect(DbPath, "INSERT INTO prefs VALUES ('a', '1');").Dispose();
        else store.Set("a", "1");
        switch (history)
        {
            case "read through the store": Assert.Equal("1", store.Get("a")); break;
            case "changed by another program": Connect(DbPath, "UPDATE prefs SET value = 'x' WHERE key = 'a';").Dispose(); break;
            case "deleted": store.Delete("a"); break;
            case "all deleted": store.DeleteAll(); break;
            case "a write that failed":
                // BEGIN IMMEDIATE takes the write lock, so this Set fails. The store must not
                // remember the 2, or the next attempt would be skipped and lost.
                using (Connect(DbPath, "BEGIN IMMEDIATE;")) Assert.Throws<StoreException>(() => store.Set("a", "2"));
                Assert.Equal("1", ReadBeside(DbPath, "a"));
                break;
        }

        using (Connect(DbPath, "BEGIN IMMEDIATE;"))
        {
            var attempt = Record.Exception(() => store.Set("a", text));
            Assert.Equal(written, attempt is StoreException { Fault: StoreFault.WriteFailed });
            if (!written) Assert.Null(attempt);
        }
        // With the lock gone the same call must succeed, whether it writes or skips.
        store.Set("a", text);
        Assert.Equal(text, ReadBeside(DbPath, "a"));
        Assert.Equal(text, store.Get("a"));
    }
}
