using SeafoodPlant.Engine;

namespace SeafoodPlant.Tests.Game.UI.Widgets;

/// <summary>
/// Interface nodes for widget tests, built under a root that sleeps until the test wakes it, so
/// that every component is configured before its first hook runs, as in a template.
/// </summary>
static class UiNodes
{
    public static Node Asleep(string name, float width = 100, float height = 100)
    {
        var node = new Node(name);
        node.SetActive(false);
        Size(node.AddComponent<UiRect>(), width, height);
        return node;
    }

    public static Node Child(Node parent, string name, float width = 100, float height = 100)
    {
        var node = new Node(name, parent);
        Size(node.AddComponent<UiRect>(), width, height);
        return node;
    }

    public static Sprite Sprite(string name) => new(name, Texture.FromPng(name, AssetFiles.Png(8, 8))!);

    static void Size(UiRect rect, float width, float height) => rect.ExtraSize = new(width, height);
}
