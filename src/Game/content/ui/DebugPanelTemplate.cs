/*
 * Builds a framed dialog that lists rows of a title and a button, and registers the builder under
 * Path. Build lays out the frame, its header, the column and the close button; Row adds the one
 * hidden model row, cut to the column's width, with its texts and button already stored in its
 * component.
 */
using System.Numerics;
using SeafoodPlant.Engine;
using static SeafoodPlant.Content.UiBuild;
using P = SeafoodPlant.DebugPanelCom.Paths;

namespace SeafoodPlant.Content;

/// <summary>The debug panel: a framed list under a ribbon title, its hidden model row (a title and a button) and a close button.</summary>
internal static class DebugPanelTemplate
{
    public const string Path = "UI/debugpanel";
    static readonly Vector2 Centre = new(0.5f, 0.5f), Top = new(0.5f, 1), Right = new(1, 0.5f);
    static readonly Vector2 FrameSize = new(640, 500);

    public static void Register() => ResourceRegistry.AddTemplate(Path, Build);

    static Node Build()
    {
        var root = PanelRoot("DebugPanel");
        root.AddComponent<DebugPanelCom>();

        var frame = At(root, "Frame", Centre, Vector2.Zero, FrameSize);
        frame.Image("panel_frame", catchesPointers: true);
        var header = At(frame.Node, "Header", Top, new Vector2(0, 40), new Vector2(420, 100));
        header.Image("panel_header");
        Stretch(header.Node, "Title", left: 40, right: 40, top: 12, bottom: 34).Label(40, Alignment.Center, "Debug_Title");

        // The list hangs from the root, not the frame, and lines up only because both are centred.
        // At 568 by 360 and 30 down, it leaves 100 free above for the header and 40 below.
        var list = At(root, "Root", Centre, new Vector2(0, -30), new Vector2(FrameSize.X - 72, FrameSize.Y - 140));
        var column = list.Node.AddComponent<ColumnLayout>();
        column.Spacing = 14;
        column.Alignment = Alignment.Top;
        column.SetsChildWidths = column.SharesSpareWidth = true;
        Row(root, list.ExtraSize.X);

        // Also placed from the root's centre: 320 - 22 and 250 - 22 give (298, 228), near the
        // frame's top right corner.
        At(root, P.CloseBtn, Centre, FrameSize / 2 - new Vector2(22, 22), new Vector2(96, 96)).Image("btn_close").Button();
        return root;
    }

    static void Row(Node root, float width)
    {
        var row = At(root, P.Item, Centre, Vector2.Zero, new Vector2(width, 96));
        row.Image("panel_row");
        var item = row.Node.AddComponent<DebugPanelItemCom>();
        // The button and its inset take 160 + 14 = 174 on the right, so stopping at 190 keeps 16
        // between them.
        item.titleTxt = Stretch(row.Node, "Title", left: 22, right: 190).Label(28, Alignment.Left, color: ADPanelTemplate.Ink);
        item.titleTxt.ShadowColor = Color.Clear;
        var btn = At(row.Node, "Btn", Right, new Vector2(-14, 0), new Vector2(160, 78));
        item.btn = btn.Image("btn_blue").Button();
        item.btnTxt = Stretch(btn.Node, "BtnTxt", left: 8, right: 8, top: 6, bottom: 16).Label(28, Alignment.Center);
        // The model stays hidden; its copies are the rows.
        row.Node.SetActive(false);
    }
}
