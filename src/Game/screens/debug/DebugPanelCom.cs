using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>The debug panel's view: its close button and the model row that every row is copied from.</summary>
public sealed class DebugPanelCom : Component
{
    [Runtime] public Button? CloseBtn;
    [Runtime] public DebugPanelItemCom? Item;

    protected override void OnCreate()
    {
        CloseBtn = Node.GetComponentAt<Button>("CloseBtn");
        Item = Node.GetComponentAt<DebugPanelItemCom>("Root/Item");
    }
}
