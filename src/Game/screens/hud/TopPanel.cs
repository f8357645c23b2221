using System.Globalization;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>The top bar: the player's money, gems and stars, kept up to date as they change.</summary>
public sealed class TopPanel : UIObject
{
    public TopPanelCom? m_panel;

    public override EUIStacking stacking => EUIStacking.Hud;
    PlayerModel? watched;
    readonly Action onCurrencyChanged;

    public TopPanel()
    {
        uiLayer = EUILayer.Top;
        onCurrencyChanged = UpdateUI;
    }

    public override void Init()
    {
        base.Init();
        Log.Info("get!");
        m_panel = m_go!.GetComponent<TopPanelCom>();
        // Coins paid while the bar is open must show at once, not at the next opening.
        watched = DataStatic.player;
        if (watched != null) watched.CurrencyChanged += onCurrencyChanged;
        UpdateUI();
    }

    public void UpdateUI()
    {
        var player = DataStatic.player;
        if (m_panel == null || player == null) return;
        SetNumber(m_panel.MoneyNumTxt, player.GetMoney());
        SetNumber(m_panel.GemNumTxt, player.GetGem());
        SetNumber(m_panel.StarNumTxt, player.GetOrderCoin());
    }

    static void SetNumber(Text? text, int value)
    {
        if (text != null) text.Content = value.ToString(CultureInfo.InvariantCulture);
    }

    public override void Close()
    {
        if (watched != null) watched.CurrencyChanged -= onCurrencyChanged;
        watched = null;
        base.Close();
    }
}
