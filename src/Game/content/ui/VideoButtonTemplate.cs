using System.Numerics;
using SeafoodPlant.Engine;
using static SeafoodPlant.Content.UiBuild;

namespace SeafoodPlant.Content;

/// <summary>
/// A rewarded-video button: a green face with the video icon and its label while a video is ready,
/// covered by a grey face with its own label while none is.
/// </summary>
internal static class VideoButtonTemplate
{
    static readonly Vector2 Centre = new(0.5f, 0.5f), Left = new(0, 0.5f);

    public static VideoButton Build(Node parent, string name, Vector2 position, Vector2 size, string readyKey, string notReadyKey)
    {
        var rect = At(parent, name, Centre, position, size);
        var face = rect.Image("btn_green", catchesPointers: true);

        var ready = Stretch(rect.Node, VideoButton.READY).Node;
        var flash = Stretch(ready, "Flash", left: 10, right: 10, top: 8, bottom: 18);
        flash.Image("white", new Color(1, 1, 1, 0)).KeepsAspect = false;
        // The glint is kept clear, as the flash is: a bar standing still across the face read as a stray slash.
        var light = At(flash.Node, "Light", Left, new Vector2(size.X * 0.22f, 0), new Vector2(22, size.Y * 0.7f), Centre).Image("white", new Color(1, 1, 1, 0));
        light.KeepsAspect = false;
        light.Node.LocalEulerAngles = new Vector3(0, 0, -25);
        Face(ready, readyKey, Color.White);

        var notReady = Stretch(rect.Node, VideoButton.NOT_READY);
        notReady.Image("grey_btn_bg");
        Face(notReady.Node, notReadyKey, new Color(1, 1, 1, 0.5f));

        var button = rect.Node.AddComponent<VideoButton>();
        button.StateGraphic = face;
        return button;
    }

    // The icon and a label box wide enough for the longest label sit side by side, centred on the
    // face's raised part (above its darker lip), the label centred in its box.
    static void Face(Node parent, string key, Color iconColour)
    {
        const float ICON = 72, GAP = 8, LABEL = 200, LIP = 5;
        var face = Stretch(parent, "Root").Node;
        float left = -(ICON + GAP + LABEL) / 2;
        At(face, "Icon", Centre, new Vector2(left + ICON / 2, LIP), new Vector2(ICON, ICON), Centre).Image("icon_video", iconColour);
        At(face, "Text", Centre, new Vector2(left + ICON + GAP + LABEL / 2, LIP), new Vector2(LABEL, 80), Centre).Label(36, Alignment.Center, key);
    }
}
