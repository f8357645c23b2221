/*
 * Covers the reading of tab-separated tables: text is split into rows, and each row is read cell
 * by cell through a cursor that moves on with every Pull. The argument of Pull only selects the
 * type to parse and is not a fallback value. Unsuitable cells and reads past the end raise. The
 * shop and people rows are built on these readers, so their fields depend purely on the order of
 * the cells.
 */
using System.Globalization;
using Xunit;

namespace SeafoodPlant.Tests.Game.Data.Static;

public class TextRowTests
{
    /// <summary>
    /// The gap before 5 makes the value differ from the position, so reading by number and by name
    /// can both be checked.
    /// </summary>
    enum Kind { Fish, Lobster = 5 }

    [Fact]
    public void Comments_and_blank_lines_make_no_row_and_empty_edge_cells_keep_their_column()
    {
        // The first line is dropped as a comment, but the last begins with a space and is kept as
        // data. Spaces around a line are trimmed while tabs are not, so the line with 3 keeps its
        // empty first and last cells.
        var table = new DataTable("// header note\n\n1\t2\r\n\r\n  \n\t3\t\r\n  4 \n // not a comment");

        Assert.Equal(
            new[] { new[] { "1", "2" }, new[] { "", "3", "" }, new[] { "4" }, new[] { "// not a comment" } },
            table.Select(r => r.ToArray()));
        Assert.All(table, r => Assert.Equal(0, r.m_iPullIndex));
    }

    [Fact]
    public void Readers_parse_their_type_and_move_the_cursor()
    {
        var saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("de-DE"); // a comma culture must not change the tables
        try
        {
            var row = new DataRow("text\t-7\t9000000000\t255\t1.5\t0\t2\tLobster\t5\t1,2,3\t0.5,-2\t\ta,,b");
            Assert.Equal("text", row.Pull());
            Assert.Equal(-7, row.Pull(0));
            Assert.Equal(9_000_000_000L, row.Pull(0L));
            Assert.Equal((byte)255, row.Pull((byte)0));
            Assert.Equal(1.5f, row.Pull(0f));
            // The cell 0 gives false although true was passed in, and the cell 2 on the next line
            // gives true, as a number other than zero.
            Assert.False(row.Pull(true));
            Assert.True(row.Pull(false));
            Assert.Equal(Kind.Lobster, row.Pull(Kind.Fish));
            Assert.Equal(Kind.Lobster, row.Pull(Kind.Fish));
            Assert.Equal(new[] { 1, 2, 3 }, row.Pull(Array.Empty<int>()));
            Assert.Equal(new[] { 0.5f, -2f }, row.Pull(Array.Empty<float>()));
            // An empty cell is one empty string for a text list, not an empty list; for a list of
            // numbers the same cell raises.
            Assert.Equal(new[] { "" }, row.Pull(Array.Empty<string>()));
            Assert.Equal(new[] { "a", "", "b" }, row.Pull(Array.Empty<string>()));
            // One step for each of the 13 cells: a list in a cell counts once, however many items
            // it has.
            Assert.Equal(13, row.m_iPullIndex);
        }
        finally
        {
            // The culture belongs to the thread and would leak into later tests.
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// Flags must be numbers, so the word true fails. A comma is not accepted within a single
    /// float. 256 and 2147483648 are each one above the maximum of their type, and enum names must
    /// match in case.
    /// </summary>
    public static TheoryData<string, Func<DataRow, object>, Type> BadCells => new()
    {
        { "true", r => r.Pull(false), typeof(FormatException) },
        { "", r => r.Pull(Array.Empty<int>()), typeof(FormatException) },
        { "1,,2", r => r.Pull(Array.Empty<int>()), typeof(FormatException) },
        { "1,5", r => r.Pull(0f), typeof(FormatException) },
        { "256", r => r.Pull((byte)0), typeof(OverflowException) },
        { "2147483648", r => r.Pull(0), typeof(OverflowException) },
        { "lobster", r => r.Pull(Kind.Fish), typeof(ArgumentException) },
    };

    [Theory, MemberData(nameof(BadCells))]
    public void A_cell_that_is_not_the_requested_value_raises(string cell, Func<DataRow, object> read, Type error)
    {
        Assert.Throws(error, () => read(new DataRow(cell)));
    }

    [Fact]
    public void Reading_past_the_last_cell_raises()
    {
        var row = new DataRow("1\t2");
        row.Pull(0);
        row.Pull(0);
        Assert.Throws<InvalidOperationException>(() => row.Pull());
    }

    [Fact]
    public void A_shop_row_reads_its_27_cells_in_tag_order()
    {
        // Neighbouring cells hold different values, so a swapped pair of reads is noticed. Amounts
        // such as 1e30 and 5e4 must come through as the written text.
        var cells = "7\t2\t1e30\t1\t4\t5,6\t1,15\t1,25\t4.5\t0.06\t5000\t1.14\t75\t60\t15\t2500\t1.17\t2,3\t4\t0.12\t25\t8000\t1.24\t15,40\t5e4,500000\t2,3\t12,24";
        var shop = ShopData.GetData(new DataRow(cells));

        Assert.Equal(7, shop.Id);
        Assert.Equal(2, shop.ShopType);
        Assert.Equal("1e30", shop.UnlockCost);
        Assert.Equal((1, 4), (shop.InitSNum, shop.MaxSNum));
        Assert.Equal(new[] { 5, 6 }, shop.Products);
        Assert.Equal(new[] { 1, 15 }, shop.UnlockStoreLvl);
        Assert.Equal(new[] { 1, 25 }, shop.StoreModelLvl);
        Assert.Equal((4.5f, 0.06f), (shop.PProduceSec, shop.PProduceSecUp));
        Assert.Equal(("5000", 1.14f, 75), (shop.PCDUpCoin, shop.PCDUpPow, shop.PMaxLv));
        Assert.Equal(("60", "15", "2500", 1.17f), (shop.PFIT, shop.PFITUp, shop.PFITUpCoin, shop.PFITUpPow));
        Assert.Equal(new[] { 2, 3 }, shop.PFITUpMulti);
        Assert.Equal((4f, 0.12f, 25), (shop.SPersonSec, shop.SPersonSecUp, shop.SMaxLv));
        Assert.Equal(("8000", 1.24f), (shop.SPersonUpCoin, shop.SPersonUpPow));
        Assert.Equal(new[] { 15, 40 }, shop.PpUnlockShopModelLv);
        Assert.Equal(new[] { "5e4", "500000" }, shop.SpUnlockCoin);
        Assert.Equal(new[] { 2, 3 }, shop.MaxQueueNum);
        Assert.Equal(new[] { 12, 24 }, shop.MaxGoods);

        var copy = shop.Clone();
        Assert.NotSame(shop, copy);
        Assert.Equal(shop.UnlockCost, copy.UnlockCost);
        // The clone is shallow: both rows share their arrays, so changing an element through the
        // copy changes the source row too.
        Assert.Same(shop.Products, copy.Products);
    }

    [Fact]
    public void A_people_row_reads_its_7_cells_in_tag_order()
    {
        // The name stands between numbers, so a read out of order would fail to parse or land in
        // the wrong field.
        var people = PeopleData.GetData(new DataRow("3\t1\t40\t0.8\t1.6\tWorker_A\t2"));
        Assert.Equal((3, 1, 40, 0.8f, 1.6f, "Worker_A", 2),
            (people.Id, people.PeopleType, people.SumCoins, people.MinWalkSpeed, people.MaxWalkSpeed, people.TemplateName, people.peopleLevel));
        Assert.Equal(people.TemplateName, people.Clone().TemplateName);
    }
}
