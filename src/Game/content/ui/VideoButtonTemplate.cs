using System.Numerics;
using SeafoodPlant.Engine;
using static SeafoodPlant.Content.UiBuild;

namespace SeafoodPlant.Content;

/// <summary>
/// A rewarded-video button: a green face with the video icon and its label while a video is ready
/// (with a glint across it), covered by a grey face with its own label while none is.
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
        var light = At(flash.Node, "Light", Left, new Vector2(size.X * 0.22f, 0), new Vector2(22, size.Y * 0.7f), Centre).Image("white", new Color(1, 1, 1, 0.3f));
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

    static void Face(Node parent, string key, Color iconColour)
    {
        var face = Stretch(parent, "Root").Node;
        At(face, "Icon", Left, new Vector2(54, 5), new Vector2(80, 80), Centre).Image("icon_video", iconColour);
        Stretch(face, "Text", left: 100, right: 18, top: 8, bottom: 18).Label(36, Alignment.Center, key);
    }
}
