using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>The offer panel's view: its title, icon and buttons, found by path when the node is made.</summary>
public sealed class ADPanelCom : Component
{
    [Runtime] public Image? RootImg;
    [Runtime] public Text? TitleTxt;
    [Runtime] public Button? RewardBtn;
    [Runtime] public Button? NoBtn;
    [Runtime] public Button? CloseBtn;
    [Runtime] public Image? IconImg;
    [Runtime] public Image? NotReadyImg;
    [Runtime] public Text? NoBtnTxt;
    [Runtime] public Image? FlashImg;
    [Runtime] public Image? LightImg;

    protected override void OnCreate()
    {
        RootImg = Find<Image>("Root");
        TitleTxt = Find<Text>("Root/TitleTxt");
        RewardBtn = Find<Button>("Root/RewardBtn");
        NoBtn = Find<Button>("Root/NoBtn");
        CloseBtn = Find<Button>("Root/CloseRoot/CloseBtn");
        IconImg = Find<Image>("Root/Icons/Icon");
        NotReadyImg = Find<Image>("Root/RewardBtn/NotReady");
        NoBtnTxt = Find<Text>("Root/NoBtn/NoBtnTxt");
        FlashImg = Find<Image>("Root/RewardBtn/Ready/Flash");
        LightImg = Find<Image>("Root/RewardBtn/Ready/Flash/Light");
    }

    T? Find<T>(string path) where T : class => Node.Find(path)?.GetComponent<T>();
}
