/*
 * Ties the binary shop table to its tab-separated source by building it again and comparing bytes,
 * and checks that the builder's errors point to the faulty row and column.
 */
using SeafoodPlant.Tools;
using Xunit;

namespace SeafoodPlant.Tests.Game.Data.Static;

/// <summary>The shipped table file is built from its text source by the table builder.</summary>
public class ShippedTableTests
{
    [Fact]
    public void The_shipped_table_is_what_the_builder_makes_from_its_source()
    {
        var built = ShopTable.Build(File.ReadAllText(RepoFiles.Path("tools/tables/ShopData.tsv")));
        // After an edit to the source the table file has to be built again and stored with it, or
        // this comparison fails.
        Assert.Equal(File.ReadAllBytes(RepoFiles.Path("src/Game/assets/Protos/DataSources.bytes")), built);
    }

    const string Header = "Id\tShopType\tUnlockCost\tInitSNum\tMaxSNum\tProducts\tUnlockStoreLvl\tStoreModelLvl\tPProduceSec\tPProduceSecUp\tPCDUpCoin\tPCDUpPow\tPMaxLv\tPFIT\tPFITUp\tPFITUpCoin\tPFITUpPow\tPFITUpMulti\tSPersonSec\tSPersonSecUp\tSMaxLv\tSPersonUpCoin\tSPersonUpPow\tPpUnlockShopModelLv\tSpUnlockCoin\tMaxQueueNum\tMaxGoods";
    /// <summary>
    /// The 25 middle cells, kept apart so that a case can spoil the first or the last of the 27
    /// columns.
    /// </summary>
    const string RowAfterId = "\t1\t0\t1\t3\t1,2\t1\t1\t2.5\t0.05\t100\t1.12\t50\t5\t1\t50\t1.15\t2\t3\t0.1\t20\t200\t1.2\t10\t500\t2";
    const string RowBeforeMaxGoods = "1" + RowAfterId;
    const string Row = RowBeforeMaxGoods + "\t10";

    /// <summary>
    /// Rows are counted from 1 below the header, so the x in the second data row is reported as row
    /// 2. The eleven-digit number is too large for an int, yet is reported as a FormatException
    /// like the others.
    /// </summary>
    [Theory]
    [InlineData("Id\n" + Row, "The first row must name the columns")]
    [InlineData(Header + "\n1\t1", "Shop row 1 has 2 cells, not 27")]
    [InlineData(Header + "\n" + Row + "\nx" + RowAfterId + "\t10", "Shop row 2, column Id:")]
    [InlineData(Header + "\n" + RowBeforeMaxGoods + "\t99999999999", "Shop row 1, column MaxGoods:")]
    public void The_builder_names_what_is_wrong_with_its_source(string text, string error)
    {
        Assert.StartsWith(error, Assert.Throws<FormatException>(() => ShopTable.Build(text)).Message);
    }
}
