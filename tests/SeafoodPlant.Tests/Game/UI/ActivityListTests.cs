/*
 * Scrolls and fills the activity list and checks rows by their place on screen and by what they
 * show. Numbered gives each item a different time left, ShownItem reads the item's number back
 * from its ring, and AssertWindowFilled compares both with the layout for every item in the
 * window. Drag feeds mouse input frame by frame, so that check can run in the middle of a scroll.
 * The constructor sets the clock before any item is made, because end times are computed from it.
 */
using System.Numerics;
using SeafoodPlant.Content;
using SeafoodPlant.Engine;
using Xunit;
using Mouse = SeafoodPlant.Engine.Input;

namespace SeafoodPlant.Tests.Game.UI;

/// <summary>The shipped activity list on the interface root: a window of 528 units over rows 112 tall, 14 apart, 10 from the ends.</summary>
public class ActivityListTests : UIWorldTest
{
    /// <summary>
    /// With rows of 112 the stride is 126, so item k starts 10 + 126 k below the list's top: item 2
    /// at 262.
    /// </summary>
    const float Row = ActivityListTemplate.ITEM_SIZE, Stride = Row + 14, Pad = 10;
    static readonly DateTime Now = new(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    readonly UGUIListAdapter list;
    readonly UiRect window;

    public ActivityListTests()
    {
        ActivityListTemplate.Register();
        WallClock.Set(Now);
        var node = ui.Add("ActivityList");
        list = node.Find(ActivityListTemplate.LIST)!.GetComponent<UGUIListAdapter>()!;
        window = list.Mask!;
        Host.Step();
    }

    static long NowSec => TimeUtils.GetNowSec();

    /// <summary>Item k ends 100 (k + 1) seconds from now out of 100000, so its ring shows which item it is.</summary>
    static ActivityInfo[] Numbered(int count) => Enumerable.Range(0, count).Select(k =>
    {
        var info = new ActivityInfo();
        info.UpdateInfo(k, 100_000, 0, NowSec + 100 * (k + 1));
        return info;
    }).ToArray();

    /// <summary>
    /// Reverses Numbered: item 4 has 500 of 100000 seconds left, a share of 0.005, which gives 5
    /// and then 4. Rounding absorbs float error and up to 50 seconds of difference.
    /// </summary>
    static int ShownItem(ActivityItem item) => (int)MathF.Round(item.m_panel!.ProgressImg!.FillShare * 1000f) - 1;

    /// <summary>
    /// Compares in screen coordinates, where Y grows upwards, so list, window and rows can be
    /// measured together whatever their parents are.
    /// </summary>
    static float ScreenY(UiRect rect, int corner)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetCornersInWorld(corners);
        return Mgr.uiMgr.GetUICam()!.WorldToScreenPoint(corners[corner]).Y;
    }

    /// <summary>
    /// Corner 2 lies on the upper edge and corner 0 on the lower one.
    /// </summary>
    static float Top(UiRect rect) => ScreenY(rect, 2);
    static float Bottom(UiRect rect) => ScreenY(rect, 0);

    /// <summary>
    /// The list's own itemObj is also a child of its node, so it is left out of the rows.
    /// </summary>
    Node[] Rows => list.Node.Children.Where(n => n != list.itemObj).ToArray();

    // Every item that shows in the window has a row, at its place, showing that item.
    void AssertWindowFilled(string when)
    {
        float listTop = Top(list.Node.UiRect!), windowTop = Top(window), windowBottom = Bottom(window);
        int checkedRows = 0;
        for (int k = 0; k < list.Data!.Length; k++)
        {
            float top = listTop - Pad - k * Stride;
            // Skips only rows wholly above or wholly below the window; one that is partly visible
            // must still be present and correct.
            if (top - Row > windowTop || top < windowBottom) continue;
            var item = (ActivityItem?)list.GetItem(k);
            Assert.True(item != null && item._itemNode!.ActiveInHierarchy, $"{when}: item {k} has no row");
            Assert.Equal(top, Top(item!._itemNode!.UiRect!), 1);
            Assert.Equal(k, ShownItem(item));
            checkedRows++;
        }
        // Keeps the loop from passing with nothing checked. At rest five rows show: the fifth
        // starts at 514, just inside the 528 of the window.
        Assert.InRange(checkedRows, 4, 6);
    }

    /// <summary>
    /// The press gets a frame of its own before the movement, which is spread evenly over the
    /// frames. The callback runs after each step, when the list has already reacted.
    /// </summary>
    void Drag(Vector2 from, Vector2 by, int frames, Action? eachFrame = null)
    {
        Mouse.SetMousePosition(from);
        Mouse.SetMouseButton(MouseButton.Left, true);
        Host.Step();
        for (int i = 1; i <= frames; i++)
        {
            Mouse.SetMousePosition(from + by * (i / (float)frames));
            Host.Step();
            eachFrame?.Invoke();
        }
        Mouse.SetMouseButton(MouseButton.Left, false);
        Host.Step();
    }

    Vector2 WindowCentre => new(360, (Top(window) + Bottom(window)) / 2);

    [Fact]
    public void Scrolling_a_long_list_moves_one_row_per_item_each_at_its_place_showing_its_own()
    {
        list.Data = Numbered(100);
        Host.Step();
        AssertWindowFilled("at rest");
        var rows = Rows;
        Assert.Equal(100, rows.Length);
        // Padding at both ends and 100 strides, less the gap after the last row: 20 + 12600 - 14 =
        // 12606.
        Assert.Equal(20 + 100 * Stride - 14, list.Node.UiRect!.Size.Y, 2);

        int clicks = 0;
        // Every drag starts and ends over rows, so a drag mistaken for a click would be counted
        // here.
        foreach (var row in rows) row.GetComponent<Button>()!.Clicked.AddListener(() => clicks++);
        for (int pass = 0; pass < 6; pass++)
            Drag(WindowCentre + new Vector2(0, -200), new Vector2(0, 400), 20, () => AssertWindowFilled("dragging"));
        // Six drags of 400 cover 2400 at most, while the check below asks for more than 20
        // strides, or 2520, so the list must glide on after release.
        Host.RunSeconds(4);
        AssertWindowFilled("after the glide");
        // Compares the nodes themselves: scrolling may not create, drop or replace a row.
        Assert.True(Rows.ToHashSet().SetEquals(rows), "rows were made or lost");
        Assert.Equal(0, clicks);
        float scrolled = Top(list.Node.UiRect!) - Top(window);
        Assert.True(scrolled > 20 * Stride, $"the list scrolled {scrolled} only");

        // Pulls far beyond the top; within a second the list must settle with its upper edge on
        // the window's.
        Drag(WindowCentre, new Vector2(0, -1e5f), 5);
        Host.RunSeconds(1);
        AssertWindowFilled("back at the top");
        Assert.Equal(Top(window), Top(list.Node.UiRect!), 1);
        Assert.True(Rows.ToHashSet().SetEquals(rows), "rows were made or lost");
    }

    [Fact]
    public void MoveIndex_brings_an_item_to_the_window_edge_and_keeps_it_selected_only_without_a_tween()
    {
        list.Data = Numbered(100);
        list.MoveIndex(60, needTween: false);
        Host.Step();
        AssertWindowFilled("moved");
        Assert.Equal(60, list.SelectIndex);
        // Moving down brings the item's lower edge to the window's lower edge, the least scroll
        // that shows it whole.
        Assert.Equal(Bottom(window), Bottom(list.GetItem(60)!._itemNode!.UiRect!), 1);

        // Item 2 ends 374 below the top, so it fits in the first window and the list goes right
        // back to its start. The old selection lasts while the tween runs and is then cleared to
        // -1.
        list.MoveIndex(2, needTween: true);
        Host.RunSeconds(0.25f);
        Assert.Equal(60, list.SelectIndex);
        Host.RunSeconds(0.3f);
        Assert.Equal(-1, list.SelectIndex);
        Assert.Equal(Top(window), Top(list.Node.UiRect!), 1);
        AssertWindowFilled("moved back");

        // Already in the first window: nothing moves, and the selection comes and goes at once.
        list.MoveIndex(1, needTween: true);
        Assert.Equal(-1, list.SelectIndex);
        // The last index is 99, so 100 is out of range and leaves nothing selected.
        list.MoveIndex(100, needTween: false);
        Assert.Equal(-1, list.SelectIndex);
    }

    [Fact]
    public void An_activity_rings_its_time_left_and_hides_once_over()
    {
        ActivityInfo Ends(long inSeconds, int maxTime)
        {
            var info = new ActivityInfo();
            info.UpdateInfo(1, maxTime, 0, NowSec + inSeconds);
            return info;
        }
        // The four cases are half the time left, already over, a maximum of zero, and data of
        // another type. They give a half ring, a hidden row without its icon, a full ring in place
        // of a division by zero, and a visible row with no activity.
        list.Data = [Ends(30, 60), Ends(-1, 60), Ends(30, 0), "not an activity"];
        var items = Enumerable.Range(0, 4).Select(k => (ActivityItem)list.GetItem(k)!).ToArray();

        Assert.Equal(0.5f, items[0].m_panel!.ProgressImg!.FillShare, 3);
        Assert.True(items[0].InitIcon);
        Assert.False(items[1]._itemNode!.ActiveSelf);
        Assert.False(items[1].InitIcon);
        Assert.Equal(1f, items[2].m_panel!.ProgressImg!.FillShare);
        Assert.Null(items[3].activityInfo);
        Assert.True(items[3]._itemNode!.ActiveSelf);
        Assert.All(items, i => Assert.NotNull(i.m_panel!.ActivityItemBtn));
    }
}
