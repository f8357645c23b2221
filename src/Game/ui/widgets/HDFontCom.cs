using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// Sharpens a text by drawing it at a larger font size in a larger rectangle scaled down by as
/// much; its direct children grow with it so that they keep their places beside the glyphs.
/// </summary>
public sealed class HDFontCom : Component
{
    [Runtime] public float originSize;
    [Runtime] public Vector3 scale = Vector3.One;
    /// <summary>The text's recorded rectangle size.</summary>
    [Runtime] public Vector3 rectTransform = Vector3.One;
    [Runtime] public float HDPlus = 1f;
    public Text? txt;
    [Runtime] public Dictionary<Node, Vector3> scales = new();
    [Runtime] public Dictionary<Node, Vector3> positions = new();

    bool recorded;

    /// <summary>Remembers the text's font size, rectangle and scale, and the pose of each direct child not yet remembered.</summary>
    public void Record()
    {
        txt ??= GetComponent<Text>();
        if (txt == null)
        {
            Log.Error($"HDFontCom on '{Node}' has no text to sharpen.");
            return;
        }
        recorded = true;
        originSize = txt.FontSize;
        var size = txt.UiRect.Size;
        rectTransform = new Vector3(size, 0);
        scale = txt.Node.LocalScale;
        var children = Node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (scales.ContainsKey(child)) continue;
            scales[child] = child.LocalScale;
            positions[child] = child.LocalPosition;
        }
    }

    /// <summary>Draws the text plus times as large and scales it down by as much.</summary>
    public void MakeHD(float plus)
    {
        if (!(plus > 0) || float.IsInfinity(plus))
        {
            Log.Error($"HDFontCom on '{Node}': cannot sharpen by {plus}; the text stays as it is.");
            return;
        }
        if (!recorded) Record();
        if (txt == null) return;
        HDPlus = plus;
        txt.FontSize = (int)(originSize * plus);
        txt.Node.LocalScale = scale / plus;
        SetSize(new Vector2(rectTransform.X, rectTransform.Y) * plus);
        foreach (var (child, childScale) in scales)
        {
            if (!child.IsAlive) continue;
            child.LocalScale = childScale * plus;
            child.LocalPosition = positions[child] * plus;
        }
    }

    /// <summary>Puts back what was recorded.</summary>
    public void OnReset()
    {
        if (!recorded || txt == null) return;
        HDPlus = 1f;
        txt.FontSize = (int)originSize;
        txt.Node.LocalScale = scale;
        SetSize(new Vector2(rectTransform.X, rectTransform.Y));
        foreach (var (child, childScale) in scales)
        {
            if (!child.IsAlive) continue;
            child.LocalScale = childScale;
            child.LocalPosition = positions[child];
        }
    }

    void SetSize(Vector2 size)
    {
        var rect = txt!.UiRect;
        rect.SetSize(0, size.X);
        rect.SetSize(1, size.Y);
    }
}
