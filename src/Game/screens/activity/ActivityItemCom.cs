using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>The view of one activity of the list: its button, the ring of time left, the shine and the icon, found when the node is made.</summary>
public sealed class ActivityItemCom : Component
{
    /// <summary>Where each part lies below the view's node: the template builds them there.</summary>
    public static class Paths
    {
        public const string ProgressImg = "Progress";
        public const string LightImg = "Light";
        public const string IconImg = "Icon";
    }

    [Runtime] public Button? ActivityItemBtn;
    [Child(Paths.ProgressImg)] public Image? ProgressImg;
    [Child(Paths.LightImg)] public Image? LightImg;
    [Child(Paths.IconImg)] public Image? IconImg;

    protected override void OnCreate() => ActivityItemBtn = GetComponent<Button>();
}
