using System.Collections.Immutable;
using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Desktop;

/// <summary>
/// Text in the game's font for checking it by eye and by its pixels: English and Chinese lines
/// at three sizes, three framed boxes aligned three ways, a line larger than the largest atlas
/// on a wide window, and two probes centred in their boxes whose pixels a test reads: a word, and
/// two Chinese characters that no language text has, so they reach the atlas with the text. Places
/// are in reference units of the 720-wide canvas, from its top-left corner; the canvas scales by
/// the window's width.
/// The scene is a plain background; <see cref="TextCheckOverlay"/> draws the text over it.
/// </summary>
public static class TextCheckScene
{
    public const string NAME = "TextCheck";
    public const float ReferenceWidth = 720f;
    public static readonly Engine.Color Background = new(0.08f, 0.1f, 0.16f);
    public static readonly Engine.Color Ink = new(1f, 1f, 1f);

    /// <summary>A text in a box whose top-left corner is at (Left, Top).</summary>
    public sealed record Sample(string Text, float Left, float Top, TextSettings Settings, bool Framed = false);

    public static readonly Sample LatinProbe = Probe("Seafood", 520f);
    public static readonly Sample CjkProbe = Probe("鲸虾", 600f);

    public static readonly ImmutableArray<Sample> Samples = Build();

    static Sample Probe(string text, float top) =>
        new(text, 40f, top, new TextSettings { Width = 640f, Height = 64f, FontSize = 40, Alignment = Alignment.Center });

    static ImmutableArray<Sample> Build()
    {
        var samples = new List<Sample>();
        float top = 16f;
        foreach (int size in new[] { 20, 28, 40 })
            foreach (var text in new[] { $"Seafood Plant: 1,250 coins, size {size}", $"海鲜工厂：赚取金币！字号 {size}" })
            {
                float height = MathF.Ceiling(size * 1.25f);
                samples.Add(new Sample(text, 24f, top, new TextSettings { Width = 672f, Height = height, FontSize = size, Wrapping = LineWrap.RunOn }));
                top += height + 4f;
            }
        top += 12f;
        var anchors = new[] { (Alignment.TopLeft, "Upper left 左上"), (Alignment.Center, "Centre 居中"), (Alignment.BottomRight, "Lower right 右下") };
        for (int i = 0; i < anchors.Length; i++)
            samples.Add(new Sample(anchors[i].Item2, 24f + i * 228f, top, new TextSettings { Width = 216f, Height = 96f, FontSize = 24, Alignment = anchors[i].Item1 }, Framed: true));
        top += 96f + 12f;
        // Past the largest atlas on a wide window: drawn scaled up.
        samples.Add(new Sample("Big 大字 96", 24f, top, new TextSettings { Width = 672f, Height = 120f, FontSize = 96, Wrapping = LineWrap.RunOn }));
        samples.Add(LatinProbe with { Framed = true });
        samples.Add(CjkProbe with { Framed = true });
        return [.. samples];
    }

    public static void Register() => SceneRegistry.Register(NAME, static _ => BuildScene());

    static void BuildScene()
    {
        var camera = new Node("Camera") { LocalPosition = new Vector3(0f, 0f, -10f) }.AddComponent<Camera>();
        camera.BackgroundColor = Background;
        camera.IsMain = true;
    }
}
