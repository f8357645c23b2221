/*
 * Builds the panel that surrounds the view of the plant and registers the builder under Path.
 * Build makes the root and its component, then lets one method fill each area: the bubbles, the
 * left and right columns and the bottom row. Nearly all nodes are placed by paths from
 * MainPanelCom.Paths, counted from the root, which is why the helpers take the root and not a
 * parent. Nodes that stand in a column or row get a centre anchor and no offset, since the layout
 * places them and their size is what counts.
 */
using System.Numerics;
using SeafoodPlant.Engine;
using static SeafoodPlant.Content.UiBuild;
using P = SeafoodPlant.MainPanelCom.Paths;

namespace SeafoodPlant.Content;

/// <summary>
/// The main panel round the line: a mission and gift on the left, round buttons on the right, the
/// four big menu buttons along the bottom, and the bubbles that later mark places of the plant.
/// Only the buttons and counters catch pointers, so the plant between them stays draggable.
/// </summary>
internal static class MainPanelTemplate
{
    public const string Path = "UI/mainpanel";
    static readonly Vector2 Centre = new(0.5f, 0.5f), TopLeft = new(0, 1), TopRight = new(1, 1);
    static readonly Color Clear = new(1, 1, 1, 0);

    public static void Register() => ResourceRegistry.AddTemplate(Path, Build);

    static Node Build()
    {
        var root = PanelRoot("MainPanel");
        root.AddComponent<MainPanelCom>();

        // A black veil at 40 percent over the whole root, switched off so that the panel opens
        // undimmed.
        var mask = Stretch(root, P.MaskImg);
        mask.Image("white", new Color(0, 0, 0, 0.4f));
        mask.Node.SetActive(false);

        Bubbles(root);
        // Stops 190 above the foot, which keeps it 14 clear of the 176 high bottom menu.
        Stretch(root, "Center", top: 120, bottom: 190);
        LeftMenu(root);
        RightMenu(root);
        BottomMenu(root);
        return root;
    }

    /// <summary>
    /// Both bubbles are built in the middle and switched off, so nothing shows until other code
    /// turns one on.
    /// </summary>
    static void Bubbles(Node root)
    {
        var bubbles = Stretch(root, "BubbleNode");
        var progress = At(root, P.ProgressBubbleImg, Centre, Vector2.Zero, new Vector2(96, 96));
        progress.Image("bubble", catchesPointers: true);
        At(progress.Node, "Track", Centre, new Vector2(0, 4), new Vector2(72, 72)).Image("ring", ActivityListTemplate.RingTrack);
        // Same place and size as the track, so the coloured part covers the grey ring exactly as
        // it grows. It starts empty.
        var ring = At(root, P.ProgressImg, Centre, new Vector2(0, 4), new Vector2(72, 72)).Image("ring", new Color(0.35f, 0.85f, 0.35f));
        ring.Type = ImageMode.Filled;
        ring.FillShape = FillShape.FullTurn;
        ring.FillStart = 2;
        ring.FillShare = 0;
        var ringIcon = At(progress.Node, "Icon", Centre, new Vector2(0, 4), new Vector2(38, 38));
        ringIcon.Image("icon_machine");
        var circle = progress.Node.AddComponent<CircleClickProgressCom>();
        // The component gets its ring and icon as direct references, so both have to exist by now.
        circle.fillImage = ring;
        circle.iconRoot = ringIcon.Node;
        progress.Node.SetActive(false);

        var arrow = At(bubbles.Node, "UpGradeArrow", Centre, Vector2.Zero, new Vector2(96, 96));
        arrow.Image("bubble", catchesPointers: true);
        At(root, P.IconImg, Centre, new Vector2(0, 4), new Vector2(64, 64)).Image("icon_arrow_up");
        arrow.Node.AddComponent<UpGradeArrowCom>();
        arrow.Node.SetActive(false);
    }

    /// <summary>
    /// The mission bar, the buff row and the gift are stacked in the order they are made: 76 + 14 +
    /// 56 + 14 + 136 = 296 of the 420 available.
    /// </summary>
    static void LeftMenu(Node root)
    {
        var left = At(root, P.LeftMenuLygp, TopLeft, new Vector2(12, 0), new Vector2(330, 420));
        var column = left.Node.AddComponent<ColumnLayout>();
        column.Spacing = 14;

        var mission = At(root, P.MissionNodeBtn, Centre, Vector2.Zero, new Vector2(320, 76));
        mission.Image("bar_bg").Button();
        var barMask = Stretch(root, P.MissionBgBarMaskImg, left: 6, right: 6, top: 6, bottom: 6);
        barMask.Image(null, Clear);
        var bar = Stretch(root, P.MissionBgBarImg);
        // The bar's length is set by its right anchor, not by a fill share: 0.4 covers 40 percent
        // of the parent's width and 1 would fill it. Stretching this way keeps the picture's round
        // ends in shape, as bar_fill has fixed borders.
        bar.HighAnchor = new Vector2(0.4f, 1);
        bar.Image("bar_fill", new Color(0.45f, 0.8f, 1f));
        At(root, P.MissionIconImg, new Vector2(0, 0.5f), new Vector2(4, 0), new Vector2(70, 70)).Image("icon_mission");
        // The icon starts at 4 and is 70 wide, so it ends at 74 and the text begins 6 after it.
        Stretch(root, P.MissionDescTxt, left: 80, right: 10).Label(24, Alignment.Left, "Main_Mission");
        var done = At(root, P.MissionCompleterImg, new Vector2(1, 0.5f), new Vector2(-6, 0), new Vector2(44, 44));
        done.Image("icon_star");
        done.Node.SetActive(false);

        var buffs = At(root, P.BuffListLygp, Centre, Vector2.Zero, new Vector2(320, 56));
        buffs.Node.AddComponent<RowLayout>().Spacing = 8;

        var gift = At(root, P.GiftBagNodeLyel, Centre, Vector2.Zero, new Vector2(112, 136));
        // Tells the column the same size as the rectangle above; change the two together.
        var element = gift.Node.AddComponent<LayoutSize>();
        element.PreferredWidth = 112;
        element.PreferredHeight = 136;
        var bg = At(root, P.BgImg, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(104, 104));
        bg.Image("btn_round").Button();
        At(bg.Node, "Icon", Centre, new Vector2(0, 2), new Vector2(80, 80)).Image("icon_gift");
        // The pivot is the text's top edge, so it hangs 4 below its parent's foot instead of
        // covering it. The time is literal text, not a key.
        At(root, P.TimeTextTxt, new Vector2(0.5f, 0), new Vector2(0, -4), new Vector2(120, 32), new Vector2(0.5f, 1))
            .Label(22, Alignment.Center, content: "29:59");
        // The rectangle has the tag picture's own proportions (128 x 75), and the label keeps to the
        // tag's body, right of the hole and inside the outline.
        var hot = At(root, P.HotImg, TopRight, new Vector2(10, 6), new Vector2(68, 40));
        hot.Image("icon_hot");
        var hotTitle = Stretch(root, P.HotTitleTxt, left: 23, right: 6, top: 4, bottom: 6).Label(18, Alignment.Center, "Main_Hot");
        // The insets leave the word 68 - 23 - 6 = 39 of width, so a long one may shrink from 18
        // down to 9.
        hotTitle.MinSize = 9;
    }

    static void RightMenu(Node root)
    {
        var right = At(root, P.RightMenuLygp, TopRight, new Vector2(-12, 0), new Vector2(104, 620));
        var column = right.Node.AddComponent<ColumnLayout>();
        column.Spacing = 16;
        column.Alignment = Alignment.TopRight;

        // Room for four buttons of 104 with three gaps of 12, 452 in all. Another button in this
        // column needs 116 more.
        var setting = At(root, P.SettingLygp, Centre, Vector2.Zero, new Vector2(104, 4 * 104 + 3 * 12));
        setting.Node.AddComponent<ColumnLayout>().Spacing = 12;
        RoundButton(root, P.MachineVechicleBtn, "icon_vehicle");
        RoundButton(root, P.StaBtn, "icon_stats");
        RoundButton(root, P.MapBtn, "icon_map");
        At(root, P.RedImg, TopRight, new Vector2(-4, -4), new Vector2(30, 30), Centre).Image("red_point");
        RoundButton(root, P.SetBtn, "icon_settings");

        var activity = At(root, P.ActivityLygp, Centre, Vector2.Zero, new Vector2(104, 104));
        activity.Node.AddComponent<ColumnLayout>().Spacing = 12;
        // No icon here: the picture is added below under its own path, where RoundButton would
        // have named it "Icon".
        var vip = RoundButton(root, P.VIPBtn, null);
        At(root, P.BodyImg, Centre, new Vector2(0, 4), new Vector2(84, 84)).Image("icon_vip");
        var shine = Stretch(vip, "Mask");
        At(root, P.LightImg, Centre, new Vector2(-18, 10), new Vector2(18, 60)).Image("white", new Color(1, 1, 1, 0.28f))
            .Node.LocalEulerAngles = new Vector3(0, 0, -30);
        At(root, P.MoneyImg, new Vector2(1, 0), new Vector2(-8, 8), new Vector2(38, 38)).Image("icon_coin");
        // Has no height of its own because nothing is put in it here.
        var list = At(root, P.ActivityListLygp, Centre, Vector2.Zero, new Vector2(104, 0));
        list.Node.AddComponent<ColumnLayout>().Spacing = 12;
    }

    /// <summary>
    /// Makes a round button at a path from the root and returns its node, so a caller can put more
    /// on it. A null icon leaves the face bare.
    /// </summary>
    static Node RoundButton(Node root, string path, string? icon)
    {
        var rect = At(root, path, Centre, Vector2.Zero, new Vector2(104, 104));
        rect.Image("btn_round").Button();
        if (icon != null) At(rect.Node, "Icon", Centre, new Vector2(0, 3), new Vector2(74, 74)).Image(icon);
        return rect.Node;
    }

    static void BottomMenu(Node root)
    {
        // As wide as the reference screen, centred: the canvas is never narrower, and a landscape
        // window's extra width goes to the side menus' margins rather than to four huge buttons.
        At(root, "Bottom", new Vector2(0.5f, 0), Vector2.Zero, new Vector2(UiRootTemplate.ReferenceSize.X, 176));
        var menu = Stretch(root, P.MainMenuLygp);
        var row = menu.Node.AddComponent<RowLayout>();
        // The last two values are the space above and below: 176 - 12 - 18 = 146, the height
        // MenuButton asks for.
        row.Padding = new Padding(14, 14, 12, 18);
        row.Spacing = 10;
        // The row sets the buttons' sizes, so the 160 in MenuButton is only what each asks for.
        // Four of them with gaps and side padding need 4 * 160 + 3 * 10 + 28 = 698, and width
        // beyond that is shared out.
        row.SetsChildWidths = row.SetsChildHeights = true;
        row.SharesSpareWidth = row.SharesSpareHeight = true;

        MenuButton(root, P.MachineBtn, P.MachineIconImg, P.MachineTitleTxt, "btn_blue", "icon_machine", "Main_Machine");
        MenuButton(root, P.ManagerBtn, P.ManagerIconImg, P.ManagerTitleTxt, "btn_green", "icon_manager", "Main_Manager");
        // With its pivot in the middle and a positive offset, the dot's centre lies 4 outside the
        // corner, so it overhangs the edge.
        At(root, P.RedPointImg, TopRight, new Vector2(4, 4), new Vector2(30, 30), Centre).Image("red_point");
        MenuButton(root, P.OderBtn, P.OderIconImg, P.OderTitleTxt, "btn_orange", "icon_order", "Main_Order");
        var progress = At(root, P.ProgressBgImg, new Vector2(0.5f, 0), new Vector2(0, -2), new Vector2(72, 14));
        progress.Image("bar_bg");
        var completer = At(root, P.CompleterImg, TopRight, Vector2.Zero, new Vector2(34, 34), Centre);
        completer.Image("icon_star");
        completer.Node.SetActive(false);
        MenuButton(root, P.ShopBtn, P.ShopIconImg, P.ShopTitleTxt, "btn_red", "icon_shop", "Main_Shop");
    }

    /// <summary>
    /// All three paths start at the root, so the icon and title paths passed in have to belong to
    /// the same button as the first one.
    /// </summary>
    static void MenuButton(Node root, string path, string iconPath, string titlePath, string background, string icon, string titleKey)
    {
        var rect = At(root, path, Centre, Vector2.Zero, new Vector2(160, 146));
        rect.Image(background).Button();
        At(root, iconPath, new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(88, 88)).Image(icon);
        // The icon reaches down to 8 + 88 = 96, so the title starts about there and keeps 146 - 94
        // - 12 = 40 for its line.
        Stretch(root, titlePath, left: 6, right: 6, top: 94, bottom: 12).Label(26, Alignment.Center, titleKey);
    }
}
