/*
 * Builds a fixed, repeatable interface load for the render benchmark. Load makes the canvas with
 * its camera, then a panel, and hangs the images and labels under that panel, so moving the one
 * returned node moves them all. Variety comes from remainders of the loop index rather than random
 * numbers, so every run draws the same mix. Add places each graphic, and Picture supplies the one
 * texture that the sprites share.
 */
using System.Numerics;
using SeafoodPlant.Desktop;
using SeafoodPlant.Engine;

namespace SeafoodPlant.RenderBench;

/// <summary>
/// A HUD of 60 graphics on a canvas made like the game's: a sliced panel, 45 images of every kind
/// (plain, whole, sliced, filled straight and round) and 14 labels, some with shadows.
/// </summary>
internal static class BenchHud
{
    /// <summary>
    /// 1 panel + 45 images + 14 labels. The loops in Load carry their own counts, so a change there
    /// must be made here too.
    /// </summary>
    public const int Graphics = 60;

    /// <summary>Builds the HUD and returns the panel, which the benchmark slides a little each frame.</summary>
    public static Node Load()
    {
        var root = new Node("UI");
        root.AddComponent<RectTransform>();
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        canvas.SortingOrder = 0;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = ScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(720, 1280);
        var camera = new Node("UICamera", root) { LocalPosition = new Vector3(0, 0, -1000) }.AddComponent<Camera>();
        camera.OrthographicSize = 5;
        camera.ClearFlags = CameraClear.DepthOnly;
        camera.CullingMask = 0;
        canvas.WorldCamera = camera;

        var picture = Picture();
        var panel = Add<Image>(root, "Panel", new Rect(20, 20, 680, 1240));
        // The 16-pixel borders match the dark frame in Picture, so slicing stretches the light
        // middle and keeps the corners.
        panel.Sprite = new Sprite("panel", picture, new Vector4(16), 200f);
        panel.Type = ImageType.Sliced;
        panel.Color = new Color(1f, 1f, 1f, 0.8f);
        var methods = new[] { FillMethod.Horizontal, FillMethod.Vertical, FillMethod.Radial90, FillMethod.Radial180, FillMethod.Radial360 };
        for (int i = 0; i < 45; i++)
        {
            // Nine columns by five rows: image 13 falls in column 4, row 1, at x = 10 + 4 × 74 =
            // 306 and y = 10 + 110 = 120.
            var image = Add<Image>(panel.Node, "Image" + i, new Rect(10 + i % 9 * 74, 10 + i / 9 * 110, 64, 64));
            // Every fourth image has no sprite. Of the rest, even ones such as 2 get slicing
            // borders and odd ones such as 1 get none.
            image.Sprite = i % 4 == 0 ? null : new Sprite("s" + i, picture, i % 2 == 0 ? new Vector4(16) : Vector4.Zero, 200f);
            // Three types against five fill methods share no factor, so the 45 images go through
            // all 15 pairs three times.
            image.Type = (ImageType)(i % 3);
            image.FillMethod = methods[i % 5];
            // Runs from 0.3 to 0.9 in seven steps, so no image is empty or completely full.
            image.FillAmount = 0.3f + i % 7 * 0.1f;
            image.Color = new Color(0.4f + i % 3 * 0.3f, 0.5f, 1f - i % 4 * 0.2f);
        }
        for (int i = 0; i < 14; i++)
        {
            // The labels start below the image grid's range, which ends at 514, and the last spans
            // 1172 to 1212, within the panel's height of 1240.
            var text = Add<Text>(panel.Node, "Text" + i, new Rect(10, 600 + i * 44, 660, 40));
            text.Content = i % 2 == 0 ? "Coins 12,345,678" : "A longer line that wraps inside its box";
            text.Alignment = (TextAnchor)(i % 9);
            // Labels 0, 3, 6, 9 and 12 get a shadow, five in all.
            text.ShadowColor = i % 3 == 0 ? new Color(0, 0, 0, 0.5f) : Color.Clear;
        }
        return panel.Node;
    }

    /// <summary>
    /// With both anchors on the same point the parent's size adds nothing, so SizeDelta is the
    /// graphic's full size. The position given is the rectangle's centre, which suits a pivot in
    /// the middle.
    /// </summary>
    static T Add<T>(Node parent, string name, Rect at) where T : Graphic, new()
    {
        var node = new Node(name, parent);
        var rect = node.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = at.Size;
        rect.AnchoredPosition = at.Center;
        return node.AddComponent<T>();
    }

    /// <summary>A 48-pixel frame: a dark border round a light middle.</summary>
    static Texture Picture()
    {
        const int size = 48;
        var rgba = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Pixels 16 to 31 on both axes are the light middle, a third of the 48.
                bool border = x < 16 || y < 16 || x >= size - 16 || y >= size - 16;
                int at = (y * size + x) * 4;
                rgba[at] = rgba[at + 1] = border ? (byte)40 : (byte)220;
                rgba[at + 2] = border ? (byte)90 : (byte)230;
                rgba[at + 3] = 255;
            }
        // The pixels are encoded as PNG first because the texture is loaded from PNG data.
        return Texture.FromPng("frame", PngWriter.Rgba8(rgba, size, size))!;
    }
}
