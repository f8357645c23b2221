using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>The top bar's view: its counters, icons and the add-gems button, found by path when the node is made.</summary>
public sealed class TopPanelCom : Component
{
    [Runtime] public RowLayout? CurrencyLygp;
    [Runtime] public Image? StarImg;
    [Runtime] public Image? HandImg;
    [Runtime] public Image? MoneyImg;
    [Runtime] public Image? GemImg;
    [Runtime] public Image? StarIconImg;
    [Runtime] public Text? StarNumTxt;
    [Runtime] public Image? MoneyIconImg;
    [Runtime] public Text? MoneyNumTxt;
    [Runtime] public Image? GemIconImg;
    [Runtime] public Text? GemNumTxt;
    [Runtime] public Button? AddBtn;

    protected override void OnCreate()
    {
        CurrencyLygp = Node.GetComponentAt<RowLayout>("Top/Currency");
        StarImg = Node.GetComponentAt<Image>("Top/Star");
        HandImg = Node.GetComponentAt<Image>("TipsHand/Hand");
        MoneyImg = Node.GetComponentAt<Image>("Top/Currency/Money");
        GemImg = Node.GetComponentAt<Image>("Top/Currency/Gem");
        StarIconImg = Node.GetComponentAt<Image>("Top/Star/StarIcon");
        StarNumTxt = Node.GetComponentAt<Text>("Top/Star/StarNum");
        MoneyIconImg = Node.GetComponentAt<Image>("Top/Currency/Money/MoneyIcon");
        MoneyNumTxt = Node.GetComponentAt<Text>("Top/Currency/Money/MoneyNum");
        GemIconImg = Node.GetComponentAt<Image>("Top/Currency/Gem/GemIcon");
        GemNumTxt = Node.GetComponentAt<Text>("Top/Currency/Gem/GemNum");
        AddBtn = Node.GetComponentAt<Button>("Top/Currency/Gem/AddBtn");
    }
}
