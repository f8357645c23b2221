/*
 * Puts something unreadable or oversized where the boot looks first for its table and status
 * files, then boots the game. The boot must neither hang on it nor stop: it logs one warning with
 * the path and the reason, then reads the shipped file. Each case builds its obstacle and the
 * matching reason together, and the checks after the boot are the same for all.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Data.Static;

/// <summary>A copy of a data file in the save folder that is not a regular file of a sane size is refused, and the shipped file read.</summary>
public class SaveFolderFileTests : GameTest
{
    /// <summary>
    /// Two files times four situations give eight cases.
    /// </summary>
    public static TheoryData<string, string> Situations()
    {
        var data = new TheoryData<string, string>();
        foreach (var file in new[] { "Protos/DataSources.bytes", "Emf/emfile.json" })
            foreach (var situation in new[] { "a named pipe", "a link to /dev/zero", "a folder", "a file over the limit" })
                data.Add(file, situation);
        return data;
    }

    [TheoryNeeding(Need.NamedPipes)]
    [MemberData(nameof(Situations))]
    public void The_boot_refuses_it_in_one_line_and_reads_the_shipped_file(string file, string situation)
    {
        var path = Path.Combine(DataDir, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The two files have separate limits, told apart by their folder.
        long limit = file.StartsWith("Protos") ? StaticProtoDataManager.MAX_TABLE_BYTES : StaticProtoDataManager.MAX_EMF_BYTES;
        string reason;
        switch (situation)
        {
            case "a named pipe":
                SystemConditions.MakeFifo(path);
                reason = "is a named pipe, not a regular file";
                break;
            case "a link to /dev/zero":
                // Reading this device never reaches an end, so a size check alone would not do;
                // the expected reason shows that the link is followed to its target.
                File.CreateSymbolicLink(path, "/dev/zero");
                reason = "is a device, not a regular file";
                break;
            case "a folder":
                Directory.CreateDirectory(path);
                reason = "is a folder, not a regular file";
                break;
            default:
                // Sets the length without writing content; one byte over is the smallest size that
                // must be refused.
                using (var big = File.Create(path)) big.SetLength(limit + 1);
                // The shifts drop any remainder: 1,048,576 gives 1 MiB and 65,536 gives 64 KiB. A
                // limit that is not a whole multiple would be shown rounded down.
                reason = $"is larger than the {(limit >= 1 << 20 ? $"{limit >> 20} MiB" : $"{limit >> 10} KiB")} allowed";
                break;
        }

        BootToGameScene();

        // A single warning also proves that the other data file, which was left alone, caused
        // none.
        var warning = Assert.Single(Log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Equal($"Ignoring {path}: it {reason}; reading the shipped {file} instead.", warning.Text);
        Assert.Empty(Errors());
        Assert.Equal([1, 2, 3, 4, 5], Mgr.protoMgr.GetData()!.m_ShopData.Select(s => s.Id));
        Assert.Equal("ok", Mgr.protoMgr.GetEmfData()!.status);
    }
}
