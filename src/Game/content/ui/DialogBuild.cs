using System.Numerics;
using SeafoodPlant.Engine;
using static SeafoodPlant.Content.UiBuild;

namespace SeafoodPlant.Content;

/// <summary>
/// The parts the game's dialogs share: the shade over the plant, the framed window with its title
/// ribbon and round close button, buttons with a label, the rows of a list and the on/off switch.
/// </summary>
internal static class DialogBuild
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f), Top = new(0.5f, 1), Bottom = new(0.5f, 0);
    public static readonly Vector2 TopRight = new(1, 1), Left = new(0, 0.5f), Right = new(1, 0.5f);
    /// <summary>Text on the cream inside of a window.</summary>
    public static readonly Color Ink = new(0.36f, 0.22f, 0.1f);
    public static readonly Color SwitchOn = new(0.3f, 0.78f, 0.22f);
    public static readonly Color SwitchOff = new(0.6f, 0.63f, 0.7f);
    /// <summary>Where the knob rests: right when on, left when off.</summary>
    public static readonly Vector3 KnobOn = new(31, 0, 0), KnobOff = new(-31, 0, 0);
    public const float SHADE_ALPHA = 0.55f;

    /// <summary>A dark veil over the whole screen that swallows every tap meant for the plant behind.</summary>
    public static Image Shade(Node parent, string name, float alpha = SHADE_ALPHA)
    {
        var shade = Stretch(parent, name).Image("white", new Color(0, 0, 0, alpha), catchesPointers: true);
        shade.KeepsAspect = false;
        return shade;
    }

    /// <summary>A framed window in the middle of the screen; it catches the taps that fall on it.</summary>
    public static UiRect Window(Node parent, string name, Vector2 size, Vector2? position = null)
    {
        var window = At(parent, name, Centre, position ?? Vector2.Zero, size);
        window.Image("panel_frame", catchesPointers: true);
        return window;
    }

    /// <summary>The orange ribbon across the top edge of a window.</summary>
    public static Image Ribbon(Node window, string name, float width = 430) =>
        At(window, name, Top, new Vector2(0, 14), new Vector2(width, 104), Centre).Image("panel_header");

    /// <summary>A title on the ribbon's raised face, above its lip.</summary>
    public static Text RibbonTitle(Node window, string name, string key, float width = 430) =>
        At(window, name, Top, new Vector2(0, 22), new Vector2(width - 120, 70), Centre).Label(42, Alignment.Center, key);

    /// <summary>The red round button that sits on a window's top right corner.</summary>
    public static Button CloseButton(Node window, string name) =>
        At(window, name, TopRight, new Vector2(-18, -18), new Vector2(88, 88), Centre).Image("btn_close").Button();

    /// <summary>A raised button of a colour ("btn_green") with its label.</summary>
    public static Button TextButton(Node parent, string name, string sprite, string key, Vector2 anchor, Vector2 position, Vector2 size, int fontSize = 36)
    {
        var rect = At(parent, name, anchor, position, size);
        var button = rect.Image(sprite).Button();
        // The label sits on the face, above the button's darker lip.
        Stretch(rect.Node, "Label", left: 14, right: 14, top: 8, bottom: 18).Label(fontSize, Alignment.Center, key);
        return button;
    }

    /// <summary>Dark text for the inside of a window, without the shadow that light text needs.</summary>
    public static Text InkLabel(this UiRect rect, int size, Alignment alignment, string key)
    {
        var text = rect.Label(size, alignment, key, color: Ink);
        text.ShadowColor = Color.Clear;
        return text;
    }

    /// <summary>One row of a list: a soft strip with an icon and a title on the left.</summary>
    public static Node Row(Node parent, string name, string icon, string titleKey, float width, float height = 96)
    {
        var row = At(parent, name, Centre, Vector2.Zero, new Vector2(width, height));
        row.Image("panel_row");
        At(row.Node, "Icon", Left, new Vector2(14, 0), new Vector2(72, 72)).Image(icon);
        Stretch(row.Node, "Title", left: 100, right: 170).InkLabel(34, Alignment.Left, titleKey);
        return row.Node;
    }

    /// <summary>An on/off switch at a path below parent, at the right of its row: a track that a click recolours and a knob that slides.</summary>
    public static Button Switch(Node parent, string path)
    {
        // Pivot in the middle, so the knob's local position is its place from the track's centre.
        var track = At(parent, path, Right, new Vector2(-22 - 63, 0), new Vector2(126, 64), Centre);
        var image = track.Image("toggle_track", SwitchOn);
        var button = image.Button();
        var knob = At(track.Node, "Circle", Centre, new Vector2(KnobOn.X, KnobOn.Y), new Vector2(58, 58));
        knob.Image("toggle_knob");
        var toggle = track.Node.AddComponent<ConfigPanelToggle>();
        toggle.circleImg = knob.Node;
        toggle.bgImg = image;
        toggle.enable = SwitchOn;
        toggle.disable = SwitchOff;
        toggle.enableVec = KnobOn;
        toggle.disableVec = KnobOff;
        toggle.btn = button;
        return button;
    }

    /// <summary>A vertical list of rows, stretched across a window under its ribbon.</summary>
    public static Node Column(Node window, string name, float top, float bottom, float spacing = 14)
    {
        var grid = Stretch(window, name, left: 36, right: 36, top: top, bottom: bottom);
        var column = grid.Node.AddComponent<ColumnLayout>();
        column.Spacing = spacing;
        column.Alignment = Alignment.Top;
        return grid.Node;
    }
}
