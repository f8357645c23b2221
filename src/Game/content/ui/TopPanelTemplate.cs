/*
 * Registers a builder for the top bar: a strip along the upper edge, a row with the coin and gem
 * counters, a star counter and a hint hand. Build attaches TopPanelCom and creates the parts at
 * the paths it declares, outer nodes first. Counter builds the coin and gem pills alike, while the
 * star pill is written out because it hangs from the right corner.
 */
using System.Numerics;
using SeafoodPlant.Engine;
using static SeafoodPlant.Content.UiBuild;
using P = SeafoodPlant.TopPanelCom.Paths;

namespace SeafoodPlant.Content;

/// <summary>The top bar: coins and gems on the left, stars on the right, a hint hand kept hidden.</summary>
internal static class TopPanelTemplate
{
    public const string Path = "UI/toppanel";
    static readonly Vector2 TopLeft = new(0, 1), TopRight = new(1, 1), Left = new(0, 0.5f), Right = new(1, 0.5f);

    public static void Register() => ResourceRegistry.AddTemplate(Path, Build);

    static Node Build()
    {
        var root = PanelRoot("TopPanel");
        root.AddComponent<TopPanelCom>();

        var top = At(root, "Top", new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(0, 96));
        // Spreading the anchors over the full upper edge makes the size relative: an extra width
        // of 0 means as wide as the parent, and the height stays 96.
        top.LowAnchor = TopLeft;
        top.HighAnchor = TopRight;

        var currency = At(root, P.CurrencyLygp, TopLeft, new Vector2(58, -20), new Vector2(470, 60));
        var row = currency.Node.AddComponent<RowLayout>();
        // Both counters are made at offset zero and left to this row to place: 176 + 50 + 176 =
        // 402, within the 470 available.
        row.Spacing = 50;
        row.Alignment = Alignment.Left;

        Counter(root, P.MoneyImg, "icon_coin", P.MoneyIconImg, P.MoneyNumTxt, new Vector2(176, 56));
        var gem = Counter(root, P.GemImg, "icon_gem", P.GemIconImg, P.GemNumTxt, new Vector2(176, 56));
        // The centred pivot puts the button's middle 18 beyond the pill's right end, so 9 of its
        // 54 overlap the pill.
        At(root, P.AddBtn, Right, new Vector2(18, 0), new Vector2(54, 54), new Vector2(0.5f, 0.5f)).Image("icon_add").Button();

        var star = At(root, P.StarImg, TopRight, new Vector2(-14, -20), new Vector2(150, 56));
        star.Image("currency_bg", catchesPointers: true);
        At(root, P.StarIconImg, Left, new Vector2(0, 2), new Vector2(76, 76), new Vector2(0.5f, 0.5f)).Image("icon_star");
        Stretch(root, P.StarNumTxt, left: 40, right: 12).Label(30, Alignment.Center);

        var tips = Stretch(root, "TipsHand");
        tips.Node.SetActive(false);
        At(root, P.HandImg, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(96, 96)).Image("icon_hand");
        return root;
    }

    // A dark pill with an icon over its left end and the number in the rest.
    static Node Counter(Node root, string path, string icon, string iconPath, string numberPath, Vector2 size)
    {
        var pill = At(root, path, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        pill.Image("currency_bg", catchesPointers: true);
        // Centred on the pill's left end, the 76 wide icon reaches 38 inwards, which is why the
        // number starts at 40.
        At(root, iconPath, Left, new Vector2(0, 2), new Vector2(76, 76), new Vector2(0.5f, 0.5f)).Image(icon);
        Stretch(root, numberPath, left: 40, right: 14).Label(30, Alignment.Center);
        return pill.Node;
    }
}
