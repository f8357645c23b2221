using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>The main panel's view: every node of its menus, found by path, in this order, when the node is made.</summary>
public sealed class MainPanelCom : Component
{
    [Runtime] public Image? MaskImg;
    [Runtime] public Image? ProgressBubbleImg;
    [Runtime] public VerticalLayoutGroup? LeftMenuLygp;
    [Runtime] public VerticalLayoutGroup? RightMenuLygp;
    [Runtime] public HorizontalLayoutGroup? MainMenuLygp;
    [Runtime] public Image? IconImg;
    [Runtime] public Image? ProgressImg;
    [Runtime] public Button? MissionNodeBtn;
    [Runtime] public HorizontalLayoutGroup? BuffListLygp;
    [Runtime] public LayoutElement? GiftBagNodeLyel;
    [Runtime] public VerticalLayoutGroup? SettingLygp;
    [Runtime] public VerticalLayoutGroup? ActivityLygp;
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
    [Runtime] public VerticalLayoutGroup? ActivityListLygp;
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
        MaskImg = Find<Image>("Mask");
        ProgressBubbleImg = Find<Image>("BubbleNode/ProgressBubble");
        LeftMenuLygp = Find<VerticalLayoutGroup>("Center/LeftMenu");
        RightMenuLygp = Find<VerticalLayoutGroup>("Center/RightMenu");
        MainMenuLygp = Find<HorizontalLayoutGroup>("Bottom/MainMenu");
        IconImg = Find<Image>("BubbleNode/UpGradeArrow/Icon");
        ProgressImg = Find<Image>("BubbleNode/ProgressBubble/Progress");
        MissionNodeBtn = Find<Button>("Center/LeftMenu/MissionNode");
        BuffListLygp = Find<HorizontalLayoutGroup>("Center/LeftMenu/BuffList");
        GiftBagNodeLyel = Find<LayoutElement>("Center/LeftMenu/GiftBagNode");
        SettingLygp = Find<VerticalLayoutGroup>("Center/RightMenu/Setting");
        ActivityLygp = Find<VerticalLayoutGroup>("Center/RightMenu/Activity");
        MachineBtn = Find<Button>("Bottom/MainMenu/Machine");
        ManagerBtn = Find<Button>("Bottom/MainMenu/Manager");
        OderBtn = Find<Button>("Bottom/MainMenu/Oder");
        ShopBtn = Find<Button>("Bottom/MainMenu/Shop");
        MissionBgBarMaskImg = Find<Image>("Center/LeftMenu/MissionNode/MissionBgBarMask");
        BgImg = Find<Image>("Center/LeftMenu/GiftBagNode/Bg");
        HotImg = Find<Image>("Center/LeftMenu/GiftBagNode/HotImg");
        MachineVechicleBtn = Find<Button>("Center/RightMenu/Setting/MachineVechicle");
        StaBtn = Find<Button>("Center/RightMenu/Setting/Sta");
        MapBtn = Find<Button>("Center/RightMenu/Setting/Map");
        SetBtn = Find<Button>("Center/RightMenu/Setting/Set");
        VIPBtn = Find<Button>("Center/RightMenu/Activity/VIP");
        ActivityListLygp = Find<VerticalLayoutGroup>("Center/RightMenu/Activity/ActivityList");
        MachineIconImg = Find<Image>("Bottom/MainMenu/Machine/MachineIcon");
        MachineTitleTxt = Find<Text>("Bottom/MainMenu/Machine/MachineTitle");
        ManagerIconImg = Find<Image>("Bottom/MainMenu/Manager/ManagerIcon");
        ManagerTitleTxt = Find<Text>("Bottom/MainMenu/Manager/ManagerTitle");
        OderIconImg = Find<Image>("Bottom/MainMenu/Oder/OderIcon");
        OderTitleTxt = Find<Text>("Bottom/MainMenu/Oder/OderTitle");
        ShopIconImg = Find<Image>("Bottom/MainMenu/Shop/ShopIcon");
        ShopTitleTxt = Find<Text>("Bottom/MainMenu/Shop/ShopTitle");
        MissionBgBarImg = Find<Image>("Center/LeftMenu/MissionNode/MissionBgBarMask/MissionBgBar");
        MissionDescTxt = Find<Text>("Center/LeftMenu/MissionNode/MissionBgBarMask/MissionDesc");
        MissionIconImg = Find<Image>("Center/LeftMenu/MissionNode/MissionBgBarMask/MissionIcon");
        MissionCompleterImg = Find<Image>("Center/LeftMenu/MissionNode/MissionBgBarMask/MissionCompleter");
        TimeTextTxt = Find<Text>("Center/LeftMenu/GiftBagNode/Bg/TimeText");
        HotTitleTxt = Find<Text>("Center/LeftMenu/GiftBagNode/HotImg/HotTitle");
        RedImg = Find<Image>("Center/RightMenu/Setting/Map/Red");
        BodyImg = Find<Image>("Center/RightMenu/Activity/VIP/Body");
        RedPointImg = Find<Image>("Bottom/MainMenu/Manager/ManagerIcon/RedPoint");
        ProgressBgImg = Find<Image>("Bottom/MainMenu/Oder/OderIcon/ProgressBg");
        CompleterImg = Find<Image>("Bottom/MainMenu/Oder/OderIcon/Completer");
        LightImg = Find<Image>("Center/RightMenu/Activity/VIP/Mask/Light");
        MoneyImg = Find<Image>("Center/RightMenu/Activity/VIP/Mask/Money");
    }

    T? Find<T>(string path) where T : class => Node.Find(path)?.GetComponent<T>();
}
