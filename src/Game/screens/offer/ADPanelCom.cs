/*
 * Resolves the offer panel's nodes from paths under Node in OnCreate, so that ADPanel can take
 * this component in its Init and put listeners on the three buttons.
 */
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>The offer panel's view: its title, icon and buttons, found by path when the node is made.</summary>
public sealed class ADPanelCom : Component
{
    [Runtime] public Image? RootImg;
    [Runtime] public Text? TitleTxt;
    [Runtime] public Button? RewardBtn;
    /// <summary>
    /// NoBtn and CloseBtn get the same listener from ADPanel, so either one closes the offer.
    /// </summary>
    [Runtime] public Button? NoBtn;
    [Runtime] public Button? CloseBtn;
    [Runtime] public Image? IconImg;
    [Runtime] public Image? NotReadyImg;
    [Runtime] public Text? NoBtnTxt;
    [Runtime] public Image? FlashImg;
    [Runtime] public Image? LightImg;

    protected override void OnCreate()
    {
        RootImg = Node.GetComponentAt<Image>("Root");
        TitleTxt = Node.GetComponentAt<Text>("Root/TitleTxt");
        RewardBtn = Node.GetComponentAt<Button>("Root/RewardBtn");
        NoBtn = Node.GetComponentAt<Button>("Root/NoBtn");
        CloseBtn = Node.GetComponentAt<Button>("Root/CloseRoot/CloseBtn");
        IconImg = Node.GetComponentAt<Image>("Root/Icons/Icon");
        // NotReady and Ready are sibling nodes inside the reward button; FlashImg and LightImg
        // come from the Ready side.
        NotReadyImg = Node.GetComponentAt<Image>("Root/RewardBtn/NotReady");
        NoBtnTxt = Node.GetComponentAt<Text>("Root/NoBtn/NoBtnTxt");
        FlashImg = Node.GetComponentAt<Image>("Root/RewardBtn/Ready/Flash");
        LightImg = Node.GetComponentAt<Image>("Root/RewardBtn/Ready/Flash/Light");
    }
}
