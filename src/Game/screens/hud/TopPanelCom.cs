using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>The top bar's view: its counters, icons and the add-gems button, found by path when the node is made.</summary>
public sealed class TopPanelCom : Component
{
    [Runtime] public HorizontalLayoutGroup? CurrencyLygp;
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
        CurrencyLygp = Find<HorizontalLayoutGroup>("Top/Currency");
        StarImg = Find<Image>("Top/Star");
        HandImg = Find<Image>("TipsHand/Hand");
        MoneyImg = Find<Image>("Top/Currency/Money");
        GemImg = Find<Image>("Top/Currency/Gem");
        StarIconImg = Find<Image>("Top/Star/StarIcon");
        StarNumTxt = Find<Text>("Top/Star/StarNum");
        MoneyIconImg = Find<Image>("Top/Currency/Money/MoneyIcon");
        MoneyNumTxt = Find<Text>("Top/Currency/Money/MoneyNum");
        GemIconImg = Find<Image>("Top/Currency/Gem/GemIcon");
        GemNumTxt = Find<Text>("Top/Currency/Gem/GemNum");
        AddBtn = Find<Button>("Top/Currency/Gem/AddBtn");
    }

    T? Find<T>(string path) where T : class => Node.Find(path)?.GetComponent<T>();
}
