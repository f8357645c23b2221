using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>The view of one activity of the list: its button, the ring of time left, the shine and the icon, found when the node is made.</summary>
public sealed class ActivityItemCom : Component
{
    [Runtime] public Button? ActivityItemBtn;
    [Runtime] public Image? ProgressImg;
    [Runtime] public Image? LightImg;
    [Runtime] public Image? IconImg;

    protected override void OnCreate()
    {
        ActivityItemBtn = GetComponent<Button>();
        ProgressImg = Node.GetComponentAt<Image>("Progress");
        LightImg = Node.GetComponentAt<Image>("Light");
        IconImg = Node.GetComponentAt<Image>("Icon");
    }
}
