/*
 * Checks how TabColorAreaCom pairs buttons with tab nodes by index. Strip builds any number of
 * each under a sleeping root and wakes it, at which point the component either selects the first
 * tab or reports a mismatch. Colors and Shown then read the visible state back, one entry per
 * button or tab.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.UI.Widgets;

public class TabColorAreaTests : WorldTest
{
    static readonly Color Selected = new(1, 0.8f, 0.2f);
    static readonly Color Unselected = new(0.4f, 0.4f, 0.4f);

    static TabColorAreaCom Strip(int buttons, int tabs)
    {
        var root = UiNodes.Asleep("Tabs");
        var strip = root.AddComponent<TabColorAreaCom>();
        (strip.selectColor, strip.unSelectColor) = (Selected, Unselected);
        for (int i = 0; i < buttons; i++)
        {
            var button = UiNodes.Child(root, "TabBtn" + i);
            button.AddComponent<Image>();
            strip.buttons.Add(button.AddComponent<Button>());
        }
        for (int i = 0; i < tabs; i++) strip.tabs.Add(UiNodes.Child(root, "Tab" + i));
        root.SetActive(true);
        return strip;
    }

    /// <summary>
    /// The colour is read from the graphic the button itself tints, so the test follows what the
    /// button shows.
    /// </summary>
    static Color[] Colors(TabColorAreaCom strip) => strip.buttons.Select(b => b.StateGraphic!.Color).ToArray();

    static bool[] Shown(TabColorAreaCom strip) => strip.tabs.Select(t => t.ActiveSelf).ToArray();

    [Fact]
    public void The_first_tab_is_chosen_at_start_and_a_click_chooses_another()
    {
        var strip = Strip(3, 3);
        Assert.Equal([Selected, Unselected, Unselected], Colors(strip));
        Assert.Equal([true, false, false], Shown(strip));

        // Raising the click event directly leaves pointer routing out of this test.
        strip.buttons[2].Clicked.Invoke();
        Assert.Equal(2, strip.currentIndex);
        Assert.Equal([Unselected, Unselected, Selected], Colors(strip));
        Assert.Equal([false, false, true], Shown(strip));
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Info && e.Text == "index::2");
    }

    [Fact]
    public void Three_buttons_over_two_tabs_is_an_error_at_creation()
    {
        var strip = Strip(3, 2);
        var error = Assert.Single(Errors());
        Assert.Contains("3 tab buttons", error);
        Assert.Contains("do not match its 2 tab nodes", error);
        // After a mismatch no button may be wired, since a click on the third would select a tab
        // that does not exist.
        Assert.All(strip.buttons, b => Assert.Equal(0, b.Clicked.ListenerCount));
    }
}
