using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Tests.Engine.UI;

/// <summary>Small interface trees for the engine's UI tests.</summary>
internal static class UiFixture
{
    /// <summary>An overlay canvas scaled to a 720 x 1280 reference by width, with a ray caster and an event system.</summary>
    public static Node Canvas(string name = "Canvas", int order = 0)
    {
        var node = new Node(name);
        node.AddComponent<RectTransform>();
        var canvas = node.AddComponent<Canvas>();
        canvas.SortingOrder = order;
        var scaler = node.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = ScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(720, 1280);
        node.AddComponent<GraphicRaycaster>();
        if (EventSystem.Current == null) new Node("EventSystem").AddComponent<EventSystem>();
        return node;
    }

    public static RectTransform Rect(string name, Node parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 size, Vector2 position = default)
    {
        var node = new Node(name, parent);
        var rect = node.AddComponent<RectTransform>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A canvas of its own sorting order under a parent, as a panel gets.</summary>
    public static Node SortedPanel(string name, Node parent, int order)
    {
        var rect = Rect(name, parent, Vector2.Zero, Vector2.One, Vector2.Zero);
        var canvas = rect.Node.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = order;
        rect.Node.AddComponent<GraphicRaycaster>();
        return rect.Node;
    }

    public static Button Button(string name, Node parent, Vector2 centre, Vector2 size)
    {
        var rect = Rect(name, parent, new Vector2(0.5f), new Vector2(0.5f), size, centre);
        rect.Node.AddComponent<Image>();
        return rect.Node.AddComponent<Button>();
    }
}
