/*
 * Builds a framed, scrolling column of activity buttons and registers the builder under Path, so
 * Register has to run before that path is asked for. Build makes the frame, the header and a
 * clipping window, then hangs the list inside the window and makes it the scroll view's content.
 * Item adds one model button to the list, and Build hands it to the adapter together with the row
 * type and the window.
 */
using System.Numerics;
using SeafoodPlant.Engine;
using static SeafoodPlant.Content.UiBuild;
using P = SeafoodPlant.ActivityItemCom.Paths;

namespace SeafoodPlant.Content;

/// <summary>
/// A framed column of time-limited activities under a ribbon: a window that scrolls a list of
/// round activity buttons, each with a ring of the time left round its icon. The row template
/// waits hidden inside the list; the list adapter clones it.
/// </summary>
internal static class ActivityListTemplate
{
    public const string Path = "UI/activitylist";
    /// <summary>
    /// Has to match the names Build gives the window and the list; rename either node and this path
    /// no longer leads to the list.
    /// </summary>
    public const string LIST = "Window/List";
    public static readonly Vector2 Size = new(168, 620);
    public const float ITEM_SIZE = 112;
    const float Top = 70, Bottom = 22, Side = 16;
    static readonly Vector2 Centre = new(0.5f), TopCentre = new(0.5f, 1);
    public static readonly Color RingTrack = new(0.72f, 0.76f, 0.82f);

    public static void Register() => ResourceRegistry.AddTemplate(Path, Build);

    static Node Build()
    {
        var root = Node.CreateTemplate("ActivityList");
        var frame = root.AddComponent<UiRect>();
        frame.ExtraSize = Size;
        frame.Image("panel_frame", catchesPointers: true);

        var header = At(root, "Header", TopCentre, new Vector2(0, 34), new Vector2(212, 80));
        header.Image("panel_header");
        Stretch(header.Node, "Title", left: 34, right: 34, top: 10, bottom: 26).Label(28, Alignment.Center, "Activity_Title");

        var window = Stretch(root, "Window", left: Side, right: Side, top: Top, bottom: Bottom);
        // Fully transparent but still catches pointers, so a drag that starts in the gap between
        // two buttons lands on the window.
        window.Image("white", new Color(1, 1, 1, 0), catchesPointers: true);
        window.Node.AddComponent<ClipRect>();
        var scroll = window.Node.AddComponent<ScrollView>();

        // The list hangs from the window's top edge and grows downwards as items come.
        var list = At(window.Node, "List", Centre, new Vector2(0, (Size.Y - Top - Bottom) / 2), Vector2.Zero, TopCentre);
        // The anchors span the window's width at mid-height, so a zero size adds nothing to that
        // width. The offset above, (620 - 70 - 22) / 2 = 264, lifts the list's top pivot to the
        // window's top edge.
        list.LowAnchor = new Vector2(0, 0.5f);
        list.HighAnchor = new Vector2(1, 0.5f);
        var column = list.Node.AddComponent<ColumnLayout>();
        column.Padding = new Padding(0, 0, 10, 10);
        // Four items need 10 + 4 * 112 + 3 * 14 + 10 = 510 of the window's 528; a fifth makes it
        // 636.
        column.Spacing = 14;
        column.Alignment = Alignment.Top;
        scroll.Content = list;

        var adapter = list.Node.AddComponent<UGUIListAdapter>();
        adapter.itemObj = Item(list.Node);
        adapter.itemAdpterType = typeof(ActivityItem);
        adapter.Mask = window;
        return root;
    }

    /// <summary>
    /// The paths used here start at the item itself, so they hold inside a copy wherever it stands.
    /// </summary>
    static Node Item(Node list)
    {
        var item = At(list, "ActivityItem", Centre, Vector2.Zero, new Vector2(ITEM_SIZE, ITEM_SIZE));
        item.Image("btn_round").Button();
        item.Node.AddComponent<ActivityItemCom>();
        var ringSize = new Vector2(ITEM_SIZE - 12, ITEM_SIZE - 12);
        At(item.Node, "Track", Centre, new Vector2(0, 2), ringSize).Image("ring", RingTrack);
        var ring = At(item.Node, P.ProgressImg, Centre, new Vector2(0, 2), ringSize).Image("ring", new Color(1f, 0.62f, 0.15f));
        ring.Type = ImageMode.Filled;
        ring.FillShape = FillShape.FullTurn;
        ring.FillStart = 2;
        At(item.Node, P.IconImg, Centre, new Vector2(0, 3), new Vector2(54, 54)).Image("icon_gift");
        At(item.Node, P.LightImg, Centre, new Vector2(-20, 14), new Vector2(16, 52)).Image("white", new Color(1, 1, 1, 0.3f))
            .Node.LocalEulerAngles = new Vector3(0, 0, -30);
        item.Node.SetActive(false);
        return item.Node;
    }
}
