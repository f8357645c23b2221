using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Content;

/// <summary>Short hands for writing interface templates: rectangles by anchor and offset, images, labels and buttons.</summary>
internal static class UiBuild
{
    public static readonly Color TextShadow = new(0f, 0f, 0f, 0.45f);

    /// <summary>A panel template's root, stretched over whatever it is put under.</summary>
    public static Node PanelRoot(string name)
    {
        var root = Node.CreateTemplate(name);
        root.AddComponent<UiRect>().StretchToParent();
        return root;
    }

    /// <summary>
    /// A new node at a path below parent: a bare name, or names joined by "/" whose last one is the
    /// new node's, under the node the rest finds (so a template builds where its view looks).
    /// </summary>
    public static Node Make(Node parent, string path)
    {
        int slash = path.LastIndexOf('/');
        if (slash < 0) return new Node(path, parent);
        var under = parent.Find(path[..slash]) ?? throw new InvalidOperationException($"'{parent.Name}' has nothing at '{path[..slash]}' to put '{path}' under");
        return new Node(path[(slash + 1)..], under);
    }

    /// <summary>A rectangle anchored at one point of its parent (0..1 each way), its pivot there too unless given.</summary>
    public static UiRect At(Node parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var rect = Make(parent, name).AddComponent<UiRect>();
        rect.LowAnchor = rect.HighAnchor = anchor;
        rect.Pivot = pivot ?? anchor;
        rect.ExtraSize = size;
        rect.AnchorOffset = position;
        return rect;
    }

    /// <summary>A rectangle stretched over its parent less margins.</summary>
    public static UiRect Stretch(Node parent, string name, float left = 0, float right = 0, float top = 0, float bottom = 0)
    {
        var rect = Make(parent, name).AddComponent<UiRect>();
        rect.LowAnchor = Vector2.Zero;
        rect.HighAnchor = Vector2.One;
        rect.LowCornerOffset = new Vector2(left, bottom);
        rect.HighCornerOffset = new Vector2(-right, -top);
        return rect;
    }

    public static Sprite? Sprite(string name) => ResourceRegistry.LoadSprite("Texture/" + name);

    /// <summary>Shows a shipped sprite (sliced when it has a border) or, without one, a plain colour.</summary>
    public static Image Image(this UiRect rect, string? sprite, Color? color = null, bool catchesPointers = false)
    {
        var image = rect.Node.AddComponent<Image>();
        image.Sprite = sprite == null ? null : Sprite(sprite);
        image.Type = image.Sprite?.HasBorder == true ? ImageMode.Sliced : ImageMode.Whole;
        image.KeepsAspect = image.Type == ImageMode.Whole && image.Sprite != null;
        image.Color = color ?? Color.White;
        image.CatchesPointers = catchesPointers;
        return image;
    }

    /// <summary>A label with a soft shadow; with a key it follows the current language.</summary>
    public static Text Label(this UiRect rect, int size, Alignment alignment, string? key = null, string content = "", Color? color = null)
    {
        var text = rect.Node.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Alignment = alignment;
        text.Color = color ?? Color.White;
        text.ShadowColor = TextShadow;
        text.ShrinkToFit = true;
        text.MaxSize = size;
        text.MinSize = Math.Max(10, size / 2);
        if (key != null)
        {
            var localised = rect.Node.AddComponent<UGUILocalzitionCom>();
            localised.assetType = eUGUIType.Text;
            localised.key = key;
        }
        return text;
    }

    /// <summary>A button over the rectangle's own image.</summary>
    public static Button Button(this Image image)
    {
        image.CatchesPointers = true;
        var button = image.Node.AddComponent<Button>();
        button.StateGraphic = image;
        return button;
    }
}
