using System.Numerics;
using SeafoodPlant.Desktop;
using SeafoodPlant.Engine;
using SeafoodPlant.Tests.Desktop.Ui;
using Xunit;
using Mouse = SeafoodPlant.Engine.Input;

namespace SeafoodPlant.Tests.Game.Screens;

/// <summary>
/// Every text a player meets, in each language and window shape, laid out as the window draws it
/// (the game's font at the real pixel size) and checked against its box: no line cut off below,
/// none running past the sides, no word broken in two.
/// </summary>
public class TextFitTests : PanelTest
{
    static readonly (int Width, int Height)[] Shapes = [(720, 1280), (1280, 720), (1920, 1080)];

    /// <summary>Lays each drawn text out as the window's drawer does and notes those that do not fit.</summary>
    sealed class FitChecker(FontLibrary fonts) : ITextDrawer
    {
        readonly TextLayout layout = new();
        public readonly SortedSet<string> Misfits = new(StringComparer.Ordinal);
        public string Where = "";
        public int Checked;

        public void Draw(Text text, in TextBox box, Color color)
        {
            var font = text.Font == null ? fonts.Get() : fonts.Get(text.Font.File);
            Assert.NotNull(font);
            // A text that types itself out is checked whole: it will be.
            string content = text.GetComponent<OutPutText>()?.text ?? text.Content;
            var settings = TextLayoutCache.Settings(text, box) with { Overflow = TextOverflow.Spill };
            float scale = box.PixelsPerUnit;
            font!.Update(layout, content, settings, scale);
            Checked++;
            float widest = 0f;
            foreach (var line in layout.Lines) widest = MathF.Max(widest, line.Width);
            if (layout.PreferredHeight > settings.Height + 0.01f || widest > settings.Width + 0.01f)
                Misfits.Add($"{Where}: \"{content}\" takes {widest:F0} x {layout.PreferredHeight:F0} of its {settings.Width:F0} x {settings.Height:F0}");
            if (settings.Wrapping != LineWrap.Wrap) return;
            var word = new TextLayout();
            foreach (var piece in content.Split(' ', '\n'))
            {
                font.Update(word, piece, settings with { Wrapping = LineWrap.RunOn, ShrinkToFit = false, FontSize = layout.FontSize }, scale);
                if (word.PreferredWidth > settings.Width + 0.01f && !piece.Any(c => c >= 0x2E80))
                    Misfits.Add($"{Where}: \"{piece}\" of \"{content}\" is wider than its box and is broken in two");
            }
        }

        public void Dispose() { }
    }

    FitChecker checker = null!;
    UiRenderer renderer = null!;

    /// <summary>Draws what is on the screen now in each window shape, the tweens of a new panel done first.</summary>
    void Look(string what)
    {
        foreach (var (width, height) in Shapes)
        {
            (Platform.ScreenWidth, Platform.ScreenHeight) = (width, height);
            Host.RunFrames(30);
            checker.Where = $"{what} in {width} x {height}";
            renderer.Draw();
        }
    }

    void TapAnywhere()
    {
        Mouse.SetMousePosition(new Vector2(Platform.ScreenWidth / 2f, Platform.ScreenHeight / 2f));
        Mouse.SetMouseButton(MouseButton.Left, true);
        Host.Step();
        Mouse.SetMouseButton(MouseButton.Left, false);
        Host.RunFrames(2);
    }

    void LookAt<T>(string what) where T : UIObject, new()
    {
        Open<T>();
        Look(what);
        Mgr.uiMgr.Close<T>(true, false);
        Host.RunFrames(2);
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("zh-CN")]
    public void Every_text_the_player_sees_fits_its_box_in_portrait_and_landscape_windows(string language)
    {
        Platform.SystemLanguage = language;
        (Platform.ScreenWidth, Platform.ScreenHeight) = Shapes[0];
        BootToGameScene(newPlayerTutorial: true);
        using var fonts = new FontLibrary(Path.Combine(AppContext.BaseDirectory, "assets"));
        checker = new FitChecker(fonts);
        renderer = new UiRenderer(new RecordingSurface { Recording = false }, checker);

        for (int i = 1; i <= 3; i++)
        {
            Host.RunFrames(2);
            Look($"the guide's text {i}");
            TapAnywhere();
        }
        Assert.True(DataStatic.tutorial.HasFinishNewIslandTutorial());
        Look("the heads-up display");

        var settings = Open<SettingPanel>();
        Look("the settings");
        Click(settings.m_panel!.privacyBtn!);
        Look("the privacy window");
        LinkNotice.Show(AppLinks.PrivacyPolicy, "no browser");
        Look("the notice of a link not opened");
        Mgr.uiMgr.Close<SettingPanel>(true, false);
        Host.RunSeconds(8f);

        LookAt<QuitPanel>("the quit question");
        LookAt<ADPanel>("the offer");
        LookAt<DebugPanel>("the debug panel");
        LookAt<RateUsPanel>("the rating prompt");
        LookAt<LoadingPanel>("the loading screen");
        TipPanel.Show("Test333333333333333333");
        Look("a test tip");

        Assert.True(checker.Checked > 100, $"only {checker.Checked} texts were drawn");
        Assert.True(checker.Misfits.Count == 0, string.Join("\n", checker.Misfits));
        Assert.Empty(Errors());
    }
}
