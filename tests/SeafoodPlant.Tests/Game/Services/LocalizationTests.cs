/*
 * Checks how LocalizationManager picks a language, reads its text table, falls back and announces
 * changes. Most tests register small tables through Table, start a manager with Boot, then compare
 * the current language, looked-up texts, log entries and the number of change events. Tables and
 * the assets path have to be in place before Boot, because Init settles on a language from what it
 * finds then. The tests of the shipped files point Platform.AssetsPath back at the real assets
 * first and add no tables of their own.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Services;

public class LocalizationTests : WorldTest
{
    /// <summary>
    /// Built from the test program's own folder, not read from Platform.AssetsPath, which the
    /// constructor overwrites before any test body runs.
    /// </summary>
    static readonly string ShippedAssets = Path.Combine(AppContext.BaseDirectory, "assets");

    readonly AssetManager assets = new(new LoadManager());
    /// <summary>
    /// Raised by the listener below. xUnit builds a new instance for each test, so the count starts
    /// at 0 every time.
    /// </summary>
    int changes;

    public LocalizationTests()
    {
        // Fixture tables only, unless a test points back at the shipped files.
        Platform.AssetsPath = Path.Combine(DataDir, "no-assets");
        // The event must carry no arguments; a listener has to ask the manager for the new
        // language itself.
        EvtDispatcher.AddListener(Events.ChangeLanguage, args =>
        {
            Assert.Empty(args);
            changes++;
        });
    }

    /// <summary>
    /// The path has to match the one Keys loads from, with the file code (such as "zh-HK") after
    /// the slash.
    /// </summary>
    static void Table(string code, string text) => ResourceRegistry.AddText("Localization/" + code, text);

    /// <summary>
    /// The device tag is set before the manager is built and initialised, since the starting
    /// language is derived from it.
    /// </summary>
    LocalizationManager Boot(string deviceTag)
    {
        Platform.SystemLanguage = deviceTag;
        var manager = new LocalizationManager(assets, eUIType.UGUI);
        manager.Init();
        return manager;
    }

    /// <summary>
    /// "nl-NL" and "ko-KR" name languages without a table here, and the empty tag names none, so
    /// these three end at English. Chinese splits in two: "zh" and "zh-CN" use the table "zh",
    /// while "zh-TW" and "zh_Hant_SG", written with underscores, use "zh-HK". Thai has a table
    /// without lines, so it is chosen and "hello" comes back as its own key.
    /// </summary>
    [Theory]
    [InlineData("en-US", Language.English, "Hi")]
    [InlineData("de-DE", Language.German, "Hallo")]
    [InlineData("nl-NL", Language.English, "Hi")]
    [InlineData("", Language.English, "Hi")]
    [InlineData("zh-CN", Language.ChineseSimplified, "你好")]
    [InlineData("zh", Language.ChineseSimplified, "你好")]
    [InlineData("zh-TW", Language.ChineseTraditional, "妳好")]
    [InlineData("zh_Hant_SG", Language.ChineseTraditional, "妳好")]
    [InlineData("ko-KR", Language.English, "Hi")]
    [InlineData("th-TH", Language.Thai, "hello")]
    public void The_device_language_picks_its_table_or_english(string deviceTag, Language expected, string greeting)
    {
        Table("th", ""); // shipped but empty: still a language, every look-up misses
        // The tables are registered in a mixed order, so the list of existing languages checked
        // below cannot simply follow registration.
        Table("zh-HK", "hello=妳好");
        Table("de", "hello=Hallo");
        Table("en", "hello=Hi");
        Table("zh", "hello=你好");

        var manager = Boot(deviceTag);

        Assert.Equal(expected, manager.GetCurLanguage());
        Assert.Equal(greeting, manager.GetStr("hello"));
        Assert.Equal(new[] { Language.English, Language.German, Language.ChineseSimplified, Language.ChineseTraditional, Language.Thai }, manager.GetExistLanguage());
        Assert.Empty(Log.Entries);
        // Choosing the language at start is not a change, so Init must not publish the event.
        Assert.Equal(0, changes);
    }

    [Fact]
    public void Lines_are_cut_at_the_first_equals_and_lose_their_size_markers()
    {
        // Only "\n" ends a line, so the "\r" after "a=b=c" stays in the text. The key ends at the
        // first '=', which leaves "b=c" as the text and lets "=no key" be stored under the empty
        // key. Spaces around keys and texts are kept, except the one before "#tb=s24", which goes
        // with its marker. A marker in mid-text is cut out alone: "x#tb=s8y" gives "xy". The blank
        // line is passed over without a warning.
        Table("en", "title=Hello #tb=s24\na=b=c\r\n\n spaced = kept \nmarker=x#tb=s8y\nempty=\n=no key\n");

        var manager = Boot("en");

        Assert.Equal("Hello", manager.GetStr("title"));
        Assert.Equal("b=c\r", manager.GetStr("a"));
        Assert.Equal(" kept ", manager.GetStr(" spaced "));
        Assert.Equal("xy", manager.GetStr("marker"));
        Assert.Equal("", manager.GetStr("empty"));
        Assert.Equal("no key", manager.GetStr(""));
        Assert.Empty(Log.Entries);
    }

    [Fact]
    public void A_broken_line_or_a_repeated_key_costs_only_that_line()
    {
        Table("en", "one=1\nno equals here\ntwo=2\none=again\n   \n");

        var manager = Boot("en");

        Assert.Equal("1", manager.GetStr("one"));
        Assert.Equal("2", manager.GetStr("two"));
        // The line of spaces did not become an entry, so asking for it gives the key back.
        Assert.Equal("   ", manager.GetStr("   "));
        // Line numbers count from 1. An entry that is not a warning gets a "?" in front, so a
        // wrong level fails the same comparison as a wrong text.
        Assert.Equal(new[] { "en.txt:2 has no '=', skipped", "en.txt:4 repeats the key 'one', the first text stays" },
            Log.Entries.Select(e => e.Level == LogLevel.Warning ? e.Text : "?" + e.Text));
    }

    [Fact]
    public void A_missing_key_reads_as_the_key_itself()
    {
        Table("en", "coins=Coins");
        var manager = Boot("en");

        Assert.Equal("Coins", manager.GetStr("coins"));
        // A key without a line is returned unchanged instead of null or an empty text, and a
        // caller can show it as it is.
        Assert.Equal("Coins_Typo", manager.GetStr("Coins_Typo"));
    }

    [Fact]
    public void Changing_language_repoints_the_table_and_publishes_even_when_it_falls_back()
    {
        Table("en", "hello=Hi");
        Table("fr", "hello=Salut");
        var manager = Boot("en");

        manager.ChangeLanguage(Language.French);
        Assert.Equal((Language.French, "Salut", 1), (manager.GetCurLanguage(), manager.GetStr("hello"), changes));

        // Korean has no table here, so the manager turns to English. The event still goes out,
        // bringing the count to 2, and the fallback is not logged.
        manager.ChangeLanguage(Language.Korean);
        Assert.Equal((Language.English, "Hi", 2), (manager.GetCurLanguage(), manager.GetStr("hello"), changes));
        Assert.Empty(Log.Entries);
    }

    /// <summary>
    /// Only French exists, so neither Thai nor English can be loaded at start. The current language
    /// then reads English although no table is behind it, and look-ups return their keys. After a
    /// successful change to French, the failed change to Korean must leave language, table and
    /// event count as they were.
    /// </summary>
    [Fact]
    public void Without_the_language_or_english_the_error_is_logged_and_nothing_changes()
    {
        Table("fr", "hello=Salut");
        var manager = Boot("th-TH");

        Assert.Equal(new[] { "Thai.txt No Exits!" }, Errors());
        Assert.Equal((Language.English, "hello"), (manager.GetCurLanguage(), manager.GetStr("hello")));

        manager.ChangeLanguage(Language.French);
        // Clears the error logged at start, so the next comparison sees only what the failed
        // change writes.
        Log.Clear();
        manager.ChangeLanguage(Language.Korean);

        Assert.Equal(new[] { "Deault English.txt No Exists And To Change Korean.txt No Exits!" }, Errors());
        Assert.Equal((Language.French, "Salut", 1), (manager.GetCurLanguage(), manager.GetStr("hello"), changes));
    }

    [Fact]
    public void It_is_ready_when_the_asset_manager_is_and_never_skipped()
    {
        var manager = new LocalizationManager(assets, eUIType.UGUI);
        // Init has not been called: readiness follows the asset manager alone, which is why
        // disposing it below turns the answer to false.
        Assert.Equal((true, false), (manager.IsInited(), manager.CanSkip()));
        Assert.Equal((eUIType.UGUI, 1), (manager.UIType, (int)manager.UIType));
        assets.Dispose();
        Assert.False(manager.IsInited());
    }

    [Fact]
    public void The_file_code_of_a_language_outside_the_table_is_empty()
    {
        var manager = new LocalizationManager(assets, eUIType.UGUI);
        // Dutch is a member of Language but has no file code, and the answer is an empty string,
        // not an exception.
        Assert.Equal(new[] { "en", "zh", "zh-HK", "" },
            new[] { Language.English, Language.ChineseSimplified, Language.ChineseTraditional, Language.Dutch }.Select(manager.GetFileByLang));
        // Without Init no existing languages have been collected, so even English has no position.
        Assert.Equal(-1, manager.GetExistLanguagePos(Language.English));
    }

    [Fact]
    public void The_shipped_tables_hold_the_same_keys_and_the_ones_the_game_asks_for()
    {
        // Has to come before Boot, or the manager would look in the empty fixture folder.
        Platform.AssetsPath = ShippedAssets;
        var manager = Boot("zh-CN");

        Assert.Equal(new[] { Language.English, Language.ChineseSimplified }, manager.GetExistLanguage());
        Assert.Equal("金币", manager.GetStr("Common_Coins"));
        Assert.Empty(Log.Entries);

        // The keys are parsed straight from both files, because the manager only answers for its
        // current language.
        var chinese = Keys("zh");
        var english = Keys("en");
        Assert.Equal(english, chinese);
        Assert.Superset(new SortedSet<string> { "Common_Loading", "Tutorial1", "Tutorial2", "Tutorial3", "Quit_Confirm" }, english);
        // A missing key reads as itself, so a text that differs from its key proves that the
        // Chinese table has a line for it.
        foreach (var key in english)
            Assert.NotEqual(key, manager.GetStr(key));
    }

    /// <summary>The guide speaks of the desktop's mouse, wheel and keys, and promises nothing the game lacks.</summary>
    [Theory]
    [InlineData("en-US", new[] { "Drag", "wheel", "arrow keys" }, new[] { "pinch", "upgrade", "tap" }, "Click to continue")]
    [InlineData("zh-CN", new[] { "拖动", "滚轮", "方向键" }, new[] { "捏合", "升级" }, "点击继续")]
    public void The_guide_tells_a_desktop_player_what_is_so(string deviceTag, string[] said, string[] unsaid, string hint)
    {
        Platform.AssetsPath = ShippedAssets;
        var manager = Boot(deviceTag);
        var guide = string.Join("\n", new[] { "Tutorial1", "Tutorial2", "Tutorial3" }.Select(manager.GetStr));

        // Required words must match in case. Forbidden ones are searched for in any case and
        // inside longer words too, so "Tap" at the start of a sentence would also fail.
        foreach (var word in said) Assert.Contains(word, guide, StringComparison.Ordinal);
        foreach (var word in unsaid) Assert.DoesNotContain(word, guide, StringComparison.OrdinalIgnoreCase);
        Assert.Contains("5", manager.GetStr("Tutorial3"), StringComparison.Ordinal);
        Assert.Equal(hint, manager.GetStr("Tutorial_Tap"));
    }

    /// <summary>
    /// Sorted, so two tables with the same keys in a different line order compare as equal.
    /// </summary>
    static SortedSet<string> Keys(string code) =>
        new(LanguageTextParser.Parse(ResourceRegistry.LoadText("Localization/" + code)!, code).Keys);
}
