using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>The main panel's view: every node of its menus, found by path, in this order, when the node is made.</summary>
public sealed class MainPanelCom : Component
{
    [Runtime] public Image? MaskImg;
    [Runtime] public Image? ProgressBubbleImg;
    [Runtime] public ColumnLayout? LeftMenuLygp;
    [Runtime] public ColumnLayout? RightMenuLygp;
    [Runtime] public RowLayout? MainMenuLygp;
    [Runtime] public Image? IconImg;
    [Runtime] public Image? ProgressImg;
    [Runtime] public Button? MissionNodeBtn;
    [Runtime] public RowLayout? BuffListLygp;
    [Runtime] public LayoutSize? GiftBagNodeLyel;
    [Runtime] public ColumnLayout? SettingLygp;
    [Runtime] public ColumnLayout? ActivityLygp;
    [Runtime] public Button? MachineBtn;
    [Runtime] public Button? ManagerBtn;
    [Runtime] public Button? OderBtn;
    [Runtime] public Button? ShopBtn;
    [Runtime] public Image? MissionBgBarMaskImg;
    [Runtime] public Image? BgImg;
    [Runtime] public Image? HotImg;
    [Runtime] public Button? MachineVechicleBtn;
    [Runtime] public Button? StaBtn;
    [Runtime] public Button? MapBtn;
    [Runtime] public Button? SetBtn;
    [Runtime] public Button? VIPBtn;
    [Runtime] public ColumnLayout? ActivityListLygp;
    [Runtime] public Image? MachineIconImg;
    [Runtime] public Text? MachineTitleTxt;
    [Runtime] public Image? ManagerIconImg;
    [Runtime] public Text? ManagerTitleTxt;
    [Runtime] public Image? OderIconImg;
    [Runtime] public Text? OderTitleTxt;
    [Runtime] public Image? ShopIconImg;
    [Runtime] public Text? ShopTitleTxt;
    [Runtime] public Image? MissionBgBarImg;
    [Runtime] public Text? MissionDescTxt;
    [Runtime] public Image? MissionIconImg;
    [Runtime] public Image? MissionCompleterImg;
    [Runtime] public Text? TimeTextTxt;
    [Runtime] public Text? HotTitleTxt;
    [Runtime] public Image? RedImg;
    [Runtime] public Image? BodyImg;
    [Runtime] public Image? RedPointImg;
    [Runtime] public Image? ProgressBgImg;
    [Runtime] public Image? CompleterImg;
    [Runtime] public Image? LightImg;
    [Runtime] public Image? MoneyImg;

    protected override void OnCreate()
    {
        MaskImg = Node.GetComponentAt<Image>("Mask");
        ProgressBubbleImg = Node.GetComponentAt<Image>("BubbleNode/ProgressBubble");
        LeftMenuLygp = Node.GetComponentAt<ColumnLayout>("Center/LeftMenu");
        RightMenuLygp = Node.GetComponentAt<ColumnLayout>("Center/RightMenu");
        MainMenuLygp = Node.GetComponentAt<RowLayout>("Bottom/MainMenu");
        IconImg = Node.GetComponentAt<Image>("BubbleNode/UpGradeArrow/Icon");
        ProgressImg = Node.GetComponentAt<Image>("BubbleNode/ProgressBubble/Progress");
        MissionNodeBtn = Node.GetComponentAt<Button>("Center/LeftMenu/MissionNode");
        BuffListLygp = Node.GetComponentAt<RowLayout>("Center/LeftMenu/BuffList");
        GiftBagNodeLyel = Node.GetComponentAt<LayoutSize>("Center/LeftMenu/GiftBagNode");
        SettingLygp = Node.GetComponentAt<ColumnLayout>("Center/RightMenu/Setting");
        ActivityLygp = Node.GetComponentAt<ColumnLayout>("Center/RightMenu/Activity");
        MachineBtn = Node.GetComponentAt<Button>("Bottom/MainMenu/Machine");
        ManagerBtn = Node.GetComponentAt<Button>("Bottom/MainMenu/Manager");
        OderBtn = Node.GetComponentAt<Button>("Bottom/MainMenu/Oder");
        ShopBtn = Node.GetComponentAt<Button>("Bottom/MainMenu/Shop");
        MissionBgBarMaskImg = Node.GetComponentAt<Image>("Center/LeftMenu/MissionNode/MissionBgBarMask");
        BgImg = Node.GetComponentAt<Image>("Center/LeftMenu/GiftBagNode/Bg");
        HotImg = Node.GetComponentAt<Image>("Center/LeftMenu/GiftBagNode/HotImg");
        MachineVechicleBtn = Node.GetComponentAt<Button>("Center/RightMenu/Setting/MachineVechicle");
        StaBtn = Node.GetComponentAt<Button>("Center/RightMenu/Setting/Sta");
        MapBtn = Node.GetComponentAt<Button>("Center/RightMenu/Setting/Map");
        SetBtn = Node.GetComponentAt<Button>("Center/RightMenu/Setting/Set");
        VIPBtn = Node.GetComponentAt<Button>("Center/RightMenu/Activity/VIP");
        ActivityListLygp = Node.GetComponentAt<ColumnLayout>("Center/RightMenu/Activity/ActivityList");
        MachineIconImg = Node.GetComponentAt<Image>("Bottom/MainMenu/Machine/MachineIcon");
        MachineTitleTxt = Node.GetComponentAt<Text>("Bottom/MainMenu/Machine/MachineTitle");
        ManagerIconImg = Node.GetComponentAt<Image>("Bottom/MainMenu/Manager/ManagerIcon");
        ManagerTitleTxt = Node.GetComponentAt<Text>("Bottom/MainMenu/Manager/ManagerTitle");
        OderIconImg = Node.GetComponentAt<Image>("Bottom/MainMenu/Oder/OderIcon");
        OderTitleTxt = Node.GetComponentAt<Text>("Bottom/MainMenu/Oder/OderTitle");
        ShopIconImg = Node.GetComponentAt<Image>("Bottom/MainMenu/Shop/ShopIcon");
        ShopTitleTxt = Node.GetComponentAt<Text>("Bottom/MainMenu/Shop/ShopTitle");
        MissionBgBarImg = Node.GetComponentAt<Image>("Center/LeftMenu/MissionNode/MissionBgBarMask/MissionBgBar");
        MissionDescTxt = Node.GetComponentAt<Text>("Center/LeftMenu/MissionNode/MissionBgBarMask/MissionDesc");
        MissionIconImg = Node.GetComponentAt<Image>("Center/LeftMenu/MissionNode/MissionBgBarMask/MissionIcon");
        MissionCompleterImg = Node.GetComponentAt<Image>("Center/LeftMenu/MissionNode/MissionBgBarMask/MissionCompleter");
        TimeTextTxt = Node.GetComponentAt<Text>("Center/LeftMenu/GiftBagNode/Bg/TimeText");
        HotTitleTxt = Node.GetComponentAt<Text>("Center/LeftMenu/GiftBagNode/HotImg/HotTitle");
        RedImg = Node.GetComponentAt<Image>("Center/RightMenu/Setting/Map/Red");
        BodyImg = Node.GetComponentAt<Image>("Center/RightMenu/Activity/VIP/Body");
        RedPointImg = Node.GetComponentAt<Image>("Bottom/MainMenu/Manager/ManagerIcon/RedPoint");
        ProgressBgImg = Node.GetComponentAt<Image>("Bottom/MainMenu/Oder/OderIcon/ProgressBg");
        CompleterImg = Node.GetComponentAt<Image>("Bottom/MainMenu/Oder/OderIcon/Completer");
        LightImg = Node.GetComponentAt<Image>("Center/RightMenu/Activity/VIP/Mask/Light");
        MoneyImg = Node.GetComponentAt<Image>("Center/RightMenu/Activity/VIP/Mask/Money");
    }
}
