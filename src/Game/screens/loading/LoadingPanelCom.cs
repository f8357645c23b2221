using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>The loading screen's view: its background, icon, texts and bar, found by path when the node is made.</summary>
public sealed class LoadingPanelCom : Component
{
    [Runtime] public Image? BGImg;
    [Runtime] public Image? iconImg;
    [Runtime] public Text? LoadingTxt;
    [Runtime] public Text? TipTxt;
    [Runtime] public Text? CnTxt;
    [Runtime] public Slider? LoadingSliderSld;

    protected override void OnCreate()
    {
        BGImg = Find<Image>("BG");
        iconImg = Find<Image>("Root/icon");
        LoadingTxt = Find<Text>("Root/LoadingTxt");
        TipTxt = Find<Text>("Root/TipTxt");
        CnTxt = Find<Text>("Root/CnTxt");
        LoadingSliderSld = Find<Slider>("Root/Slider");
    }

    T? Find<T>(string path) where T : class => Node.Find(path)?.GetComponent<T>();
}
