using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Tests.Engine.UI;

/// <summary>Small interface trees for the engine's UI tests.</summary>
internal static class UiFixture
{
    /// <summary>An overlay canvas scaled to a 720 x 1280 reference by width, with a hit tester and a pointer router.</summary>
    public static Node Canvas(string name = "Canvas", int order = 0)
    {
        var node = new Node(name);
        node.AddComponent<UiRect>();
        var canvas = node.AddComponent<Canvas>();
        canvas.Order = order;
        var scaler = node.AddComponent<CanvasFit>();
        scaler.Mode = FitMode.MatchScreen;
        scaler.ReferenceSize = new Vector2(720, 1280);
        node.AddComponent<UiHitTester>();
        if (PointerRouter.Current == null) new Node("PointerRouter").AddComponent<PointerRouter>();
        return node;
    }

    public static UiRect Rect(string name, Node parent, Vector2 lowAnchor, Vector2 highAnchor, Vector2 size, Vector2 position = default)
    {
        var node = new Node(name, parent);
        var rect = node.AddComponent<UiRect>();
        rect.LowAnchor = lowAnchor;
        rect.HighAnchor = highAnchor;
        rect.ExtraSize = size;
        rect.AnchorOffset = position;
        return rect;
    }

    /// <summary>A canvas of its own sorting order under a parent, as a panel gets.</summary>
    public static Node SortedPanel(string name, Node parent, int order)
    {
        var rect = Rect(name, parent, Vector2.Zero, Vector2.One, Vector2.Zero);
        var canvas = rect.Node.AddComponent<Canvas>();
        canvas.OwnOrder = true;
        canvas.Order = order;
        rect.Node.AddComponent<UiHitTester>();
        return rect.Node;
    }

    public static Button Button(string name, Node parent, Vector2 centre, Vector2 size)
    {
        var rect = Rect(name, parent, new Vector2(0.5f), new Vector2(0.5f), size, centre);
        rect.Node.AddComponent<Image>();
        return rect.Node.AddComponent<Button>();
    }
}
