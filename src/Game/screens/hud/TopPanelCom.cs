using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>The top bar's view: its counters, icons and the add-gems button, found by path when the node is made.</summary>
public sealed class TopPanelCom : Component
{
    /// <summary>Where each part lies below the view's node: the template builds them there.</summary>
    public static class Paths
    {
        public const string CurrencyLygp = "Top/Currency";
        public const string StarImg = "Top/Star";
        public const string HandImg = "TipsHand/Hand";
        public const string MoneyImg = CurrencyLygp + "/Money";
        public const string GemImg = CurrencyLygp + "/Gem";
        public const string StarIconImg = StarImg + "/StarIcon";
        public const string StarNumTxt = StarImg + "/StarNum";
        public const string MoneyIconImg = MoneyImg + "/MoneyIcon";
        public const string MoneyNumTxt = MoneyImg + "/MoneyNum";
        public const string GemIconImg = GemImg + "/GemIcon";
        public const string GemNumTxt = GemImg + "/GemNum";
        public const string AddBtn = GemImg + "/AddBtn";
    }

    [Child(Paths.CurrencyLygp)] public RowLayout? CurrencyLygp;
    [Child(Paths.StarImg)] public Image? StarImg;
    [Child(Paths.HandImg)] public Image? HandImg;
    [Child(Paths.MoneyImg)] public Image? MoneyImg;
    [Child(Paths.GemImg)] public Image? GemImg;
    [Child(Paths.StarIconImg)] public Image? StarIconImg;
    [Child(Paths.StarNumTxt)] public Text? StarNumTxt;
    [Child(Paths.MoneyIconImg)] public Image? MoneyIconImg;
    [Child(Paths.MoneyNumTxt)] public Text? MoneyNumTxt;
    [Child(Paths.GemIconImg)] public Image? GemIconImg;
    [Child(Paths.GemNumTxt)] public Text? GemNumTxt;
    [Child(Paths.AddBtn)] public Button? AddBtn;
}
