using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>The view of a waiting screen, found by path when the node is made; nothing of the game drives it yet.</summary>
public sealed class WaitingPanelCom : Component
{
    [Runtime] public Image? BGImg;
    [Runtime] public Image? TopImg;
    [Runtime] public Text? TitleTxt;
    [Runtime] public Image? LoadingImg;
    [Runtime] public Text? InfoTxt;

    protected override void OnCreate()
    {
        BGImg = Find<Image>("BGImg");
        TopImg = Find<Image>("Root/TopBar/TopImg");
        TitleTxt = Find<Text>("Root/TopBar/TitleTxt");
        LoadingImg = Find<Image>("Root/Middle/WaitGo/LoadingImg");
        InfoTxt = Find<Text>("Root/Middle/WaitGo/Info/InfoTxt");
    }

    T? Find<T>(string path) where T : class => Node.Find(path)?.GetComponent<T>();
}
