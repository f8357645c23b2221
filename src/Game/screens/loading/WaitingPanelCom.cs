using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>The view of a waiting screen, found by path when the node is made; nothing of the game drives it yet.</summary>
public sealed class WaitingPanelCom : Component
{
    /// <summary>Where each part lies below the view's node: the template builds them there.</summary>
    public static class Paths
    {
        public const string BGImg = "BGImg";
        public const string TopImg = "Root/TopBar/TopImg";
        public const string TitleTxt = "Root/TopBar/TitleTxt";
        public const string LoadingImg = "Root/Middle/WaitGo/LoadingImg";
        public const string InfoTxt = "Root/Middle/WaitGo/Info/InfoTxt";
    }

    [Child(Paths.BGImg)] public Image? BGImg;
    [Child(Paths.TopImg)] public Image? TopImg;
    [Child(Paths.TitleTxt)] public Text? TitleTxt;
    [Child(Paths.LoadingImg)] public Image? LoadingImg;
    [Child(Paths.InfoTxt)] public Text? InfoTxt;
}
