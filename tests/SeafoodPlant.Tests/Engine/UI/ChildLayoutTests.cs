/*
 * Checks where row, column and grid layouts put their children and what sizes they give them. Each
 * test builds a container of known size under a fresh canvas, adds children through Box, steps the
 * host once so that the layout runs, and compares sizes and TopLeft positions with values worked
 * out by hand. TopLeft turns the engine's y-up positions into distances right and down from the
 * parent's corner, which is the form the expected values take.
 */
using System.Numerics;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Engine.UI;

public class ChildLayoutTests : WorldTest
{
    static UiRect Box(Node parent, string name, float w, float h) =>
        UiFixture.Rect(name, parent, new Vector2(0.5f), new Vector2(0.5f), new Vector2(w, h));

    // Where a child's rectangle lies in its parent's, as (left, top) from the parent's top-left corner.
    static Vector2 TopLeft(UiRect child)
    {
        var parent = child.ParentRect!.Rect;
        var r = child.Rect;
        var p = child.Node.LocalPosition;
        return new Vector2(p.X + r.XMin - parent.XMin, parent.YMax - (p.Y + r.YMax));
    }

    [Fact]
    public void A_row_lays_children_out_with_padding_spacing_and_alignment()
    {
        var row = new Node("row", UiFixture.Canvas()).AddComponent<UiRect>();
        row.ExtraSize = new Vector2(400, 100);
        var group = row.Node.AddComponent<RowLayout>();
        group.Padding = new Padding(10, 10, 5, 5);
        group.Spacing = 20;
        group.Alignment = Alignment.Center;
        var a = Box(row.Node, "a", 60, 40);
        var b = Box(row.Node, "b", 80, 90);
        // Larger than the row itself, so counting it by mistake would upset both the positions and
        // the preferred sizes.
        var skipped = Box(row.Node, "skipped", 500, 500);
        skipped.Node.SetActive(false);
        Host.Step();

        // 60 + 20 + 80 = 160 of 380 inside: 110 on each side.
        Assert.Equal(new Vector2(120, 30), TopLeft(a));
        // Down the row, padding leaves 100 - 10 = 90: b fills it and starts at 5, while a has (90
        // - 40) / 2 = 25 above it and starts at 30. Axis 0 of PreferredSize is the width, axis 1
        // the height.
        Assert.Equal(new Vector2(200, 5), TopLeft(b));
        Assert.Equal(10 + 10 + 160, group.PreferredSize(0));
        Assert.Equal(5 + 5 + 90, group.PreferredSize(1));
    }

    [Fact]
    public void A_column_that_controls_its_children_shares_the_space_by_preference_and_flexibility()
    {
        var column = new Node("column", UiFixture.Canvas()).AddComponent<UiRect>();
        column.ExtraSize = new Vector2(200, 300);
        var group = column.Node.AddComponent<ColumnLayout>();
        group.SetsChildWidths = group.SetsChildHeights = true;
        group.SharesSpareWidth = true;
        var fixedOne = Box(column.Node, "fixed", 10, 10);
        var element = fixedOne.Node.AddComponent<LayoutSize>();
        element.PreferredHeight = 100;
        var stretchy = Box(column.Node, "stretchy", 10, 10);
        var flexible = stretchy.Node.AddComponent<LayoutSize>();
        flexible.PreferredHeight = 50;
        flexible.GrowHeight = 1;
        var ignored = Box(column.Node, "ignored", 30, 30);
        // Left out of the sharing altogether, so it keeps its own 30 x 30 and takes no space from
        // the other two.
        ignored.Node.AddComponent<LayoutSize>().Excluded = true;
        Host.Step();

        Assert.Equal(new Vector2(200, 100), fixedOne.Size);
        // The preferences use 100 + 50 of the 300 units, and the spare 150 goes to the only child
        // that grows: 50 + 150 = 200.
        Assert.Equal(new Vector2(200, 200), stretchy.Size);
        Assert.Equal(new Vector2(0, 100), TopLeft(stretchy));
        Assert.Equal(new Vector2(30, 30), ignored.Size);
    }

    /// <summary>
    /// With two columns and four children the grid has two rows. The axis decides whether index 2
    /// starts the second row or the second column, and a bottom-right corner runs the filling
    /// backwards, so index 0 lands in column 1, row 1.
    /// </summary>
    [Theory]
    [InlineData(GridCorner.TopLeft, GridAxis.Horizontal, 1, 1, 0)]
    [InlineData(GridCorner.TopLeft, GridAxis.Horizontal, 2, 0, 1)]
    [InlineData(GridCorner.TopLeft, GridAxis.Vertical, 2, 1, 0)]
    [InlineData(GridCorner.BottomRight, GridAxis.Horizontal, 0, 1, 1)]
    [InlineData(GridCorner.BottomRight, GridAxis.Horizontal, 3, 0, 0)]
    public void A_grid_fills_cells_from_its_corner_along_its_axis(GridCorner corner, GridAxis axis, int index, int column, int row)
    {
        var grid = new Node("grid", UiFixture.Canvas()).AddComponent<UiRect>();
        grid.ExtraSize = new Vector2(250, 250);
        var group = grid.Node.AddComponent<GridLayout>();
        group.CellSize = new Vector2(100, 50);
        group.Spacing = new Vector2(10, 10);
        group.FirstCorner = corner;
        group.FillsAlong = axis;
        group.Limit = GridLimit.Columns;
        group.LimitCount = 2;
        var cells = Enumerable.Range(0, 4).Select(i => Box(grid.Node, "c" + i, 1, 1)).ToArray();
        Host.Step();

        Assert.Equal(new Vector2(100, 50), cells[index].Size);
        // The pitch is cell plus spacing, 110 by 60. Even when filled from the bottom right, the
        // 210 x 110 block of cells stays at the top left of the 250 x 250 grid.
        Assert.Equal(new Vector2(column * 110, row * 60), TopLeft(cells[index]));
    }
}
