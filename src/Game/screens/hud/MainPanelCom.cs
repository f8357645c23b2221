/*
 * Ties the main screen's code to its node tree: Paths holds the node paths as constants, and each
 * field's Child attribute names the constant of the same name. No logic runs here; MainPanel
 * fetches this component in its Init and listens to SetBtn. Longer paths are built from shorter
 * ones, so renaming one of the three menus takes one edit for the menu and all that lies below it.
 * A new part needs both a constant and a field.
 */
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>The main panel's view: every node of its menus, found by path, in this order, when the node is made.</summary>
public sealed class MainPanelCom : Component
{
    /// <summary>Where each part lies below the view's node: the template builds them there.</summary>
    public static class Paths
    {
        /// <summary>
        /// The constants run from the shallowest path to the deepest, one part here and six at the
        /// end, so a parent's path stands before those built on it.
        /// </summary>
        public const string MaskImg = "Mask";
        public const string ProgressBubbleImg = "BubbleNode/ProgressBubble";
        public const string LeftMenuLygp = "Center/LeftMenu";
        public const string RightMenuLygp = "Center/RightMenu";
        public const string MainMenuLygp = "Bottom/MainMenu";
        /// <summary>
        /// Written out in full because the arrow node has no constant of its own: if BubbleNode is
        /// renamed, both this path and ProgressBubbleImg must change.
        /// </summary>
        public const string IconImg = "BubbleNode/UpGradeArrow/Icon";
        /// <summary>
        /// Gives "BubbleNode/ProgressBubble/Progress". The slash belongs to the added part, so a
        /// constant used as a prefix must not end in one.
        /// </summary>
        public const string ProgressImg = ProgressBubbleImg + "/Progress";
        public const string MissionNodeBtn = LeftMenuLygp + "/MissionNode";
        public const string BuffListLygp = LeftMenuLygp + "/BuffList";
        public const string GiftBagNodeLyel = LeftMenuLygp + "/GiftBagNode";
        public const string SettingLygp = RightMenuLygp + "/Setting";
        public const string ActivityLygp = RightMenuLygp + "/Activity";
        public const string MachineBtn = MainMenuLygp + "/Machine";
        public const string ManagerBtn = MainMenuLygp + "/Manager";
        /// <summary>
        /// The spelling is part of the node's name and recurs in OderIcon and OderTitle below it,
        /// so the strings and the tree have to change together.
        /// </summary>
        public const string OderBtn = MainMenuLygp + "/Oder";
        public const string ShopBtn = MainMenuLygp + "/Shop";
        /// <summary>
        /// The mission's bar, description, icon and completer all hang below this node, not
        /// directly below MissionNode: the description is at
        /// "Center/LeftMenu/MissionNode/MissionBgBarMask/MissionDesc".
        /// </summary>
        public const string MissionBgBarMaskImg = MissionNodeBtn + "/MissionBgBarMask";
        public const string BgImg = GiftBagNodeLyel + "/Bg";
        public const string HotImg = GiftBagNodeLyel + "/HotImg";
        public const string MachineVechicleBtn = SettingLygp + "/MachineVechicle";
        public const string StaBtn = SettingLygp + "/Sta";
        public const string MapBtn = SettingLygp + "/Map";
        /// <summary>
        /// Gives "Center/RightMenu/Setting/Set". If it no longer matches the node, the settings
        /// button has nothing for MainPanel to listen to.
        /// </summary>
        public const string SetBtn = SettingLygp + "/Set";
        public const string VIPBtn = ActivityLygp + "/VIP";
        public const string ActivityListLygp = ActivityLygp + "/ActivityList";
        public const string MachineIconImg = MachineBtn + "/MachineIcon";
        public const string MachineTitleTxt = MachineBtn + "/MachineTitle";
        public const string ManagerIconImg = ManagerBtn + "/ManagerIcon";
        public const string ManagerTitleTxt = ManagerBtn + "/ManagerTitle";
        public const string OderIconImg = OderBtn + "/OderIcon";
        public const string OderTitleTxt = OderBtn + "/OderTitle";
        public const string ShopIconImg = ShopBtn + "/ShopIcon";
        public const string ShopTitleTxt = ShopBtn + "/ShopTitle";
        public const string MissionBgBarImg = MissionBgBarMaskImg + "/MissionBgBar";
        public const string MissionDescTxt = MissionBgBarMaskImg + "/MissionDesc";
        public const string MissionIconImg = MissionBgBarMaskImg + "/MissionIcon";
        public const string MissionCompleterImg = MissionBgBarMaskImg + "/MissionCompleter";
        public const string TimeTextTxt = BgImg + "/TimeText";
        public const string HotTitleTxt = HotImg + "/HotTitle";
        public const string RedImg = MapBtn + "/Red";
        public const string BodyImg = VIPBtn + "/Body";
        /// <summary>
        /// Sits below the manager's icon, while RedImg sits directly below the map button; the two
        /// marks are separate nodes.
        /// </summary>
        public const string RedPointImg = ManagerIconImg + "/RedPoint";
        public const string ProgressBgImg = OderIconImg + "/ProgressBg";
        public const string CompleterImg = OderIconImg + "/Completer";
        /// <summary>
        /// This Mask is a child of the VIP button, not the top-level node of MaskImg. It has no
        /// constant or field, so its name is repeated in the next path.
        /// </summary>
        public const string LightImg = VIPBtn + "/Mask/Light";
        public const string MoneyImg = VIPBtn + "/Mask/Money";
    }

    /// <summary>
    /// The ending of a field's name goes with its type: Img for Image, Btn for Button, Txt for
    /// Text, Lygp for a row or column layout and Lyel for LayoutSize. The fields are nullable, so
    /// readers check them first, as MainPanel does with SetBtn.
    /// </summary>
    [Child(Paths.MaskImg)] public Image? MaskImg;
    [Child(Paths.ProgressBubbleImg)] public Image? ProgressBubbleImg;
    [Child(Paths.LeftMenuLygp)] public ColumnLayout? LeftMenuLygp;
    [Child(Paths.RightMenuLygp)] public ColumnLayout? RightMenuLygp;
    [Child(Paths.MainMenuLygp)] public RowLayout? MainMenuLygp;
    [Child(Paths.IconImg)] public Image? IconImg;
    [Child(Paths.ProgressImg)] public Image? ProgressImg;
    [Child(Paths.MissionNodeBtn)] public Button? MissionNodeBtn;
    [Child(Paths.BuffListLygp)] public RowLayout? BuffListLygp;
    [Child(Paths.GiftBagNodeLyel)] public LayoutSize? GiftBagNodeLyel;
    [Child(Paths.SettingLygp)] public ColumnLayout? SettingLygp;
    [Child(Paths.ActivityLygp)] public ColumnLayout? ActivityLygp;
    [Child(Paths.MachineBtn)] public Button? MachineBtn;
    [Child(Paths.ManagerBtn)] public Button? ManagerBtn;
    [Child(Paths.OderBtn)] public Button? OderBtn;
    [Child(Paths.ShopBtn)] public Button? ShopBtn;
    [Child(Paths.MissionBgBarMaskImg)] public Image? MissionBgBarMaskImg;
    [Child(Paths.BgImg)] public Image? BgImg;
    [Child(Paths.HotImg)] public Image? HotImg;
    [Child(Paths.MachineVechicleBtn)] public Button? MachineVechicleBtn;
    [Child(Paths.StaBtn)] public Button? StaBtn;
    [Child(Paths.MapBtn)] public Button? MapBtn;
    [Child(Paths.SetBtn)] public Button? SetBtn;
    [Child(Paths.VIPBtn)] public Button? VIPBtn;
    [Child(Paths.ActivityListLygp)] public ColumnLayout? ActivityListLygp;
    [Child(Paths.MachineIconImg)] public Image? MachineIconImg;
    [Child(Paths.MachineTitleTxt)] public Text? MachineTitleTxt;
    [Child(Paths.ManagerIconImg)] public Image? ManagerIconImg;
    [Child(Paths.ManagerTitleTxt)] public Text? ManagerTitleTxt;
    [Child(Paths.OderIconImg)] public Image? OderIconImg;
    [Child(Paths.OderTitleTxt)] public Text? OderTitleTxt;
    [Child(Paths.ShopIconImg)] public Image? ShopIconImg;
    [Child(Paths.ShopTitleTxt)] public Text? ShopTitleTxt;
    [Child(Paths.MissionBgBarImg)] public Image? MissionBgBarImg;
    [Child(Paths.MissionDescTxt)] public Text? MissionDescTxt;
    [Child(Paths.MissionIconImg)] public Image? MissionIconImg;
    [Child(Paths.MissionCompleterImg)] public Image? MissionCompleterImg;
    [Child(Paths.TimeTextTxt)] public Text? TimeTextTxt;
    [Child(Paths.HotTitleTxt)] public Text? HotTitleTxt;
    [Child(Paths.RedImg)] public Image? RedImg;
    [Child(Paths.BodyImg)] public Image? BodyImg;
    [Child(Paths.RedPointImg)] public Image? RedPointImg;
    [Child(Paths.ProgressBgImg)] public Image? ProgressBgImg;
    [Child(Paths.CompleterImg)] public Image? CompleterImg;
    [Child(Paths.LightImg)] public Image? LightImg;
    [Child(Paths.MoneyImg)] public Image? MoneyImg;
}
