using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>The debug panel's view: its close button and the model row that every row is copied from.</summary>
public sealed class DebugPanelCom : Component
{
    /// <summary>Where each part lies below the view's node: the template builds them there.</summary>
    public static class Paths
    {
        public const string CloseBtn = "CloseBtn";
        public const string Item = "Root/Item";
    }

    [Child(Paths.CloseBtn)] public Button? CloseBtn;
    [Child(Paths.Item)] public DebugPanelItemCom? Item;
}
