/*
 * Checks how `UGUIListAdapter` turns its `Data` array into row nodes, handles selection and
 * clicks, reports bad setup and scrolls inside a window. Each test builds an inactive template,
 * configures the adapter on it and instantiates it under the interface root, so the assertions
 * concern the copy and not the template. Assigning `Data` creates or refreshes rows, and
 * `RecordingItem` keeps what the adapter passed to each one. Positions and sizes are read only
 * after `Host.Step()`, since layout needs a frame.
 */
using System.Numerics;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.UI;

/// <summary>Remembers what its row was told, for lists without a window.</summary>
public sealed class RecordingItem : BaseItemAdapter
{
    /// <summary>
    /// Starts at -1 so that an item never updated cannot pass for the row at index 0.
    /// </summary>
    public int Index = -1;
    public object? Shown;
    public bool Selected;
    /// <summary>
    /// `Views` counts refreshes, which lets a test prove that an action did not refresh a row even
    /// when the shown value would look the same.
    /// </summary>
    public int Views, Clicks;

    public override void UpdateView(int index, object? param)
    {
        Index = index;
        Shown = param;
        Views++;
    }

    public override void SetSelect(bool isSelect) => Selected = isSelect;

    public override void OnClickItem() => Clicks++;
}

public class ListAdapterTests : UIWorldTest
{
    // A column of 100-unit buttons on the interface root, without a window, made from a template as shipped lists are.
    UGUIListAdapter PlainList(Type? adapterType = null, bool withItem = true)
    {
        // All settings go on the template before `Instantiate`, so the copy comes up already
        // configured; only `Data` is left for the test to assign.
        var template = Node.CreateTemplate("List");
        template.AddComponent<UiRect>().ExtraSize = new Vector2(200, 600);
        template.AddComponent<ColumnLayout>().Spacing = 10;
        var adapter = template.AddComponent<UGUIListAdapter>();
        // Without the item, `itemObj` stays null, which is one of the misconfigurations tested
        // below.
        if (withItem)
        {
            var item = Child(template, "Item", new Vector2(200, 100));
            item.AddComponent<Image>();
            item.AddComponent<Button>();
            adapter.itemObj = item;
        }
        adapter.itemAdpterType = adapterType;
        return Node.Instantiate(template, ui.GetUIRoot()).GetComponent<UGUIListAdapter>()!;
    }

    /// <summary>
    /// Only for lists made with `RecordingItem`: another adapter type fails the cast, and an index
    /// without an item yields null and fails at the first member access.
    /// </summary>
    static RecordingItem Item(UGUIListAdapter list, int index) => (RecordingItem)list.GetItem(index)!;

    /// <summary>
    /// The source item remains a child of the list beside the rows made from it, so it is filtered
    /// out before rows are counted or compared.
    /// </summary>
    static Node[] Rows(UGUIListAdapter list) => list.Node.Children.Where(n => n != list.itemObj).ToArray();

    [Fact]
    public void Rows_are_pooled_by_index_and_a_shorter_array_only_hides_the_rest()
    {
        var list = PlainList(typeof(RecordingItem));
        // The source item is hidden once the list is live; otherwise it would show as an extra row
        // and take a place in the column.
        Assert.False(list.itemObj!.ActiveSelf);
        int completions = 0;
        list.OnCompelete = () => completions++;

        list.Data = ["a", "b", "c"];
        // Keeps the item objects themselves, so that the later growth back to three can be checked
        // for reuse by identity and not just by content.
        var made = Enumerable.Range(0, 3).Select(i => list.GetItem(i)).ToArray();
        Assert.Equal(3, made.Distinct().Count());
        Assert.Equal(new object?[] { "a", "b", "c" }, Enumerable.Range(0, 3).Select(i => Item(list, i).Shown));
        Assert.Equal(new[] { 0, 1, 2 }, Enumerable.Range(0, 3).Select(i => Item(list, i).Index));

        list.Data = ["z"];
        Assert.Equal(new[] { true, false, false }, Rows(list).Select(n => n.ActiveSelf));
        Assert.Equal("z", Item(list, 0).Shown);
        // Row 2 still holds "c" because a shrinking array hides surplus rows without updating or
        // clearing them.
        Assert.Equal("c", Item(list, 2).Shown);

        list.Data = ["x", "y", "w"];
        Assert.Equal(made, Enumerable.Range(0, 3).Select(i => list.GetItem(i)));
        Assert.Equal(3, Rows(list).Length);
        Assert.All(Rows(list), n => Assert.True(n.ActiveSelf));
        // Three arrays have been assigned by now, yet the completion callback has run once in
        // total.
        Assert.Equal(1, completions);

        Host.Step();
        var places = Rows(list).Select(n => n.LocalPosition.Y).ToArray();
        // The list is 600 high and centred, so its top is at 300. The first 100-high row has its
        // centre at 300 - 50 = 250, and each next one lies 100 + 10 spacing lower: 140, then 30.
        // The hidden source item takes no space.
        Assert.Equal(new[] { 250f, 140f, 30f }, places);

        list.Data = [];
        Assert.All(list.Node.Children, n => Assert.False(n.ActiveSelf));
        list.Data = null;
        // Index 7 never had a row, so the lookup gives null instead of throwing, also after the
        // data was set to null.
        Assert.Null(list.GetItem(7));
    }

    [Fact]
    public void A_click_selects_its_row_without_refreshing_the_marks_and_SelectIndex_refreshes_them_all()
    {
        var list = PlainList(typeof(RecordingItem));
        list.Data = [1, 2, 3];
        list.SelectIndex = 0;
        Assert.Equal(new[] { true, false, false }, Enumerable.Range(0, 3).Select(i => Item(list, i).Selected));
        // Taken after the selection refresh, as a baseline: an equal count later means row 0 was
        // not updated in between.
        int views = Item(list, 0).Views;

        list.GetItem(2)!.SelfBtn!.Clicked.Invoke();
        Assert.Equal(2, list.SelectIndex);
        Assert.Equal(1, Item(list, 2).Clicks);
        // The click has moved `SelectIndex` to 2, but the marks still show row 0, because a click
        // does not call `SetSelect` on the rows. An item that wants to look selected on a click
        // has to do so in `OnClickItem`.
        Assert.Equal(new[] { true, false, false }, Enumerable.Range(0, 3).Select(i => Item(list, i).Selected));
        Assert.Equal(views, Item(list, 0).Views);

        list.SelectIndex = 2; // unchanged: nothing happens
        Assert.Equal(views, Item(list, 0).Views);
        list.SelectIndex = 1;
        Assert.Equal(new[] { false, true, false }, Enumerable.Range(0, 3).Select(i => Item(list, i).Selected));

        // The button is fetched before the list is destroyed, because its listener count is what
        // shows that the adapter detached its click handler.
        var button = list.GetItem(0)!.SelfBtn!;
        Node.Destroy(list.Node);
        Host.Step();
        Assert.Equal(0, button.Clicked.ListenerCount);
    }

    /// <summary>
    /// Each case holds the expected error text, the adapter type and whether the template has an
    /// item. `string` stands for a type that is set but does not derive from `BaseItemAdapter`.
    /// </summary>
    public static TheoryData<string, Type?, bool> Misconfigured => new()
    {
        { UGUIListAdapter.NO_ITEM, typeof(RecordingItem), false },
        { UGUIListAdapter.NO_ADAPTER_TYPE, null, true },
        { "ListAdapter itemAdpterType String is not a BaseItemAdapter that can be made without arguments", typeof(string), true },
    };

    [Theory]
    [MemberData(nameof(Misconfigured))]
    public void A_list_without_its_item_or_adapter_says_so_and_shows_nothing(string error, Type? adapterType, bool withItem)
    {
        var list = PlainList(adapterType, withItem);
        int completions = 0;
        list.OnCompelete = () => completions++;
        list.Data = [1, 2];
        // Two entries were assigned but one error is logged, so the setup is reported per
        // assignment and not per row.
        Assert.Equal(error, Assert.Single(Errors()));
        Assert.Empty(Rows(list));
        Assert.Equal(0, completions);
    }

    [Fact]
    public void A_row_in_a_window_scrolls_an_item_in_from_the_right_and_rests_against_the_left()
    {
        var template = Node.CreateTemplate("Strip");
        var window = template.AddComponent<UiRect>();
        window.ExtraSize = new Vector2(300, 120);
        var row = Child(template, "Row", Vector2.Zero);
        row.UiRect!.LowAnchor = new Vector2(0.5f, 0);
        row.UiRect.HighAnchor = new Vector2(0.5f, 1);
        row.UiRect.Pivot = new Vector2(0, 0.5f);
        // The row is anchored to the middle of a 300-wide window with its pivot on its own left
        // edge, so an offset of -150 puts that edge on the window's left edge.
        row.UiRect.AnchorOffset = new Vector2(-150, 0);
        row.AddComponent<RowLayout>().Spacing = 10;
        var adapter = row.AddComponent<UGUIListAdapter>();
        adapter.itemObj = Child(row, "Item", new Vector2(100, 100));
        adapter.itemAdpterType = typeof(RecordingItem);
        adapter.Mask = window;
        var list = Node.Instantiate(template, ui.GetUIRoot()).Find("Row")!.GetComponent<UGUIListAdapter>()!;
        // Read from the copy, because `window` belongs to the template and is not the rectangle
        // the live row scrolls in.
        var view = list.Mask!;
        list.Data = Enumerable.Range(0, 20).Cast<object?>().ToArray();
        Host.Step();
        // Twenty items of 100 with 19 gaps of 10 make 2190.
        Assert.Equal(20 * 110 - 10, list.Node.UiRect!.Size.X);

        // Gives the right edge in world units, so that nodes with different parents can be
        // compared; corner 2 lies on that edge.
        static float Right(Node n)
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            n.UiRect!.GetCornersInWorld(corners);
            return corners[2].X;
        }
        // Item 5 spans 550 to 650 from the row's left edge, outside the 300 in view. The row moves
        // just far enough for the item's right edge to meet the window's.
        list.MoveIndex(5, needTween: false);
        Host.Step();
        var item = Item(list, 5);
        Assert.Equal(5, item.Shown);
        Assert.Equal(Right(view.Node), Right(item._itemNode!), 4);

        list.MoveIndex(1, needTween: false);
        Host.Step();
        // Item 1 ends at 210, within the first 300, so the row returns to its starting offset and
        // leaves no gap on the left.
        Assert.Equal(new Vector2(-150, 0), list.Node.UiRect.AnchorOffset);
    }

    [Fact]
    public void Every_index_ever_shown_keeps_its_own_item_when_scrolled_out_of_the_window()
    {
        var template = Node.CreateTemplate("Window");
        var window = template.AddComponent<UiRect>();
        window.ExtraSize = new Vector2(120, 300);
        window.Node.AddComponent<ClipRect>();
        var scroll = window.Node.AddComponent<ScrollView>();
        var column = Child(template, "Column", Vector2.Zero);
        column.UiRect!.LowAnchor = new Vector2(0, 1);
        column.UiRect.HighAnchor = new Vector2(1, 1);
        column.UiRect.Pivot = new Vector2(0.5f, 1);
        column.AddComponent<ColumnLayout>().Spacing = 10;
        scroll.Content = column.UiRect;
        var adapter = column.AddComponent<UGUIListAdapter>();
        adapter.itemObj = Child(column, "Item", new Vector2(100, 100));
        adapter.itemAdpterType = typeof(RecordingItem);
        adapter.Mask = window;
        var list = Node.Instantiate(template, ui.GetUIRoot()).Find("Column")!.GetComponent<UGUIListAdapter>()!;
        list.Data = Enumerable.Range(0, 30).Cast<object?>().ToArray();
        Host.Step();
        // Thirty rows need 3290 units and the window shows 300, yet an item exists for each index
        // before any scrolling.
        var first = Enumerable.Range(0, 30).Select(k => list.GetItem(k)).ToArray();

        list.MoveIndex(29, needTween: false);
        Host.Step();
        list.MoveIndex(12, needTween: false);
        Host.Step();
        // Going to the end and back to the middle must leave each index with the same object. Code
        // that holds on to an item by index relies on rows not being recycled for other indices.
        Assert.Equal(first, Enumerable.Range(0, 30).Select(k => list.GetItem(k)));
        Assert.Equal(30, first.Distinct().Count());
        Assert.Equal(Enumerable.Range(0, 30).Cast<object?>(), Enumerable.Range(0, 30).Select(k => Item(list, k).Shown));
        Assert.Equal(Enumerable.Range(0, 30), Enumerable.Range(0, 30).Select(k => Item(list, k).Index));
        Assert.Equal(30, Rows(list).Length);
    }
}
