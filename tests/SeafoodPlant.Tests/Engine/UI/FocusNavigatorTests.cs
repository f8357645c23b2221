/*
 * Drives FocusNavigator with keys, gamepad buttons and pointer moves, and checks which control has
 * the focus, whether the ring shows and which buttons click. The constructor builds the same two
 * panels for each test, limits the navigator to the first and steps once, so a test starts with no
 * focus and no ring. Add wires every button it makes to log its name in the clicked list; mute is
 * built without a listener on purpose. Tests tap an input, then read Focus, RingShown or the list.
 */
using System.Numerics;
using SeafoodPlant.Engine;
using Xunit;
using Keys = SeafoodPlant.Engine.Input;

namespace SeafoodPlant.Tests.Engine.UI;

public class FocusNavigatorTests : WorldTest
{
    readonly FocusNavigator navigator;
    readonly Node panel, other;
    readonly Dictionary<string, Button> buttons = new();
    readonly List<string> clicked = new();

    // A row of three, one below the middle, a disabled one, one nobody listens to, one off the
    // screen and one hidden; a second panel with a button of its own. Centres in reference units from the screen's middle.
    public FocusNavigatorTests()
    {
        var canvas = UiFixture.Canvas();
        panel = UiFixture.SortedPanel("panel", canvas, 2);
        other = UiFixture.SortedPanel("other", canvas, 4);
        Add("a", panel, -200, 100);
        Add("b", panel, 0, 100);
        Add("c", panel, 200, 100);
        Add("d", panel, 0, -200);
        Add("disabled", panel, 200, -200).Interactable = false;
        // Goes into the dictionary by hand because Add would give it a listener, and having none
        // is what makes the navigator pass it by.
        buttons["mute"] = UiFixture.Button("mute", panel, new Vector2(-200, -200), new Vector2(100, 60));
        Add("off", panel, 0, 2000);
        var hidden = UiFixture.Rect("hidden", panel, Vector2.Zero, Vector2.One, Vector2.Zero).Node;
        // Interactable and listened to, so only its inactive parent keeps it out of reach.
        Add("inHidden", hidden, -200, -200);
        hidden.SetActive(false);
        Add("x", other, 0, 400);
        navigator = new Node("Focus").AddComponent<FocusNavigator>();
        // Keeps x out of Tab and arrow moves until a test changes the scope.
        navigator.SetScope([panel]);
        Host.Step();
    }

    /// <summary>
    /// The listener is what makes the button count as usable, and the returned button lets the
    /// caller switch it off.
    /// </summary>
    Button Add(string name, Node parent, float x, float y)
    {
        var button = UiFixture.Button(name, parent, new Vector2(x, y), new Vector2(100, 60));
        button.Clicked.AddListener(() => clicked.Add(name));
        buttons[name] = button;
        return button;
    }

    /// <summary>
    /// Null while nothing has the focus, which the tests compare against directly.
    /// </summary>
    string? Focus => navigator.Focused?.Node.Name;

    void Tap(Key key, bool shift = false) => Host.Tap(key, shift);

    void Tap(GamepadButton button) => Host.Tap(button);

    [Fact]
    public void Tab_goes_round_the_usable_controls_of_the_scope_in_hierarchy_order_and_shift_tab_back_once_the_ring_shows()
    {
        Assert.False(navigator.RingShown);
        var seen = new List<string?>();
        // Five taps for four usable controls, so the last one proves the wrap from d back to a.
        for (int i = 0; i < 5; i++)
        {
            Tap(Key.Tab);
            seen.Add(Focus);
        }
        Assert.Equal(new[] { "a", "b", "c", "d", "a" }, seen);
        Assert.True(navigator.RingShown);
        Tap(Key.Tab, shift: true);
        Assert.Equal("d", Focus);

        // With the ring hidden by the pointer, the first Tab only shows where the focus is.
        Keys.SetMousePosition(new Vector2(5, 5));
        Host.Step();
        Tap(Key.Tab);
        Assert.Equal(("d", true), (Focus, navigator.RingShown));
        Tap(Key.Tab);
        Assert.Equal("a", Focus);
        Assert.Empty(clicked);
    }

    [Fact]
    public void A_button_nobody_listens_to_is_passed_by_until_someone_does()
    {
        // It comes last in Tab order and is the nearest to the left of d.
        Tap(Key.Tab);
        Tap(Key.Tab, shift: true);
        Assert.Equal("d", Focus);
        // Mute lies straight to the left of d on the same line, yet the focus goes up and across
        // to a.
        Tap(Key.Left);
        Assert.Equal("a", Focus);

        buttons["mute"].Clicked.AddListener(() => clicked.Add("mute"));
        // From a, backwards wraps to the last usable control, which is now mute instead of d.
        Tap(Key.Tab, shift: true);
        Assert.Equal("mute", Focus);
        Tap(Key.Enter);
        Assert.Equal(new[] { "mute" }, clicked);
    }

    [Fact]
    public void Arrows_and_the_d_pad_move_to_the_nearest_control_that_way_and_arrows_wait_for_the_ring_unless_always_allowed()
    {
        // No ring shows yet, so the arrow is left alone and does not even pick a first control.
        Tap(Key.Right);
        Assert.Null(Focus);
        Assert.False(navigator.TakesArrowKeys);

        var seen = new List<string?>();
        Tap(Key.Tab);
        // The third Right finds nothing beyond c and stays. Down from c goes to d because the
        // button directly below is disabled, and Up from d picks b, straight above it.
        foreach (var key in new[] { Key.Right, Key.Right, Key.Right, Key.Down, Key.Up, Key.Left })
        {
            Tap(key);
            seen.Add(Focus);
        }
        Assert.Equal(new[] { "b", "c", "c", "d", "b", "a" }, seen);
        Tap(GamepadButton.DpadRight);
        Tap(GamepadButton.DpadDown);
        Assert.Equal("d", Focus);

        // The pointer takes over: the ring goes, and the arrows are the game's again.
        Keys.SetMousePosition(new Vector2(5, 5));
        Host.Step();
        Assert.False(navigator.TakesArrowKeys);
        navigator.ArrowKeysAlways = true;
        // Being always allowed does not skip the showing step: this press brings the ring back on
        // d and only the next one moves.
        Tap(Key.Up);
        Assert.Equal(("d", true), (Focus, navigator.RingShown));
        Tap(Key.Up);
        Assert.Equal("b", Focus);
    }

    [Fact]
    public void Enter_space_and_a_click_the_focus_and_the_first_press_with_the_ring_hidden_only_shows_it()
    {
        Tap(Key.Enter);
        Assert.Equal(("a", true), (Focus, navigator.RingShown));
        Assert.Empty(clicked);
        // With the ring on a, this clicks it; then Tab moves to b, where Space and the gamepad
        // button each click once.
        Tap(Key.Enter);
        Tap(Key.Tab);
        Tap(Key.Space);
        Tap(GamepadButton.A);
        Assert.Equal(new[] { "a", "b", "b" }, clicked);

        // A tap shorter than a frame clicks all the same.
        Keys.SetKey(Key.Enter, true);
        Keys.SetKey(Key.Enter, false);
        Host.Step();
        Assert.Equal(4, clicked.Count);

        Keys.SetMousePosition(new Vector2(5, 5));
        Host.Step();
        Tap(Key.Enter);
        Assert.Equal((4, true), (clicked.Count, navigator.RingShown));
    }

    [Fact]
    public void A_scope_that_comes_back_has_its_focus_back_and_a_control_that_goes_loses_it()
    {
        Tap(Key.Tab);
        Tap(Key.Tab);
        navigator.SetScope([other]);
        Host.Step();
        Assert.Equal("x", Focus);
        navigator.SetScope([panel]);
        // Read with no step in between: the scope gets its remembered focus back within SetScope
        // itself.
        Assert.Equal("b", Focus);

        buttons["b"].Interactable = false;
        Host.Step();
        Assert.Null(Focus);
        // With the focus lost, Tab starts again from the first control and does not carry on from
        // where b was.
        Tap(Key.Tab);
        Assert.Equal("a", Focus);
        Assert.True(navigator.FocusedScreenRect(out var rect));
        // The screen's middle is (360, 640), and a sits 200 left of it and 100 above.
        Assert.Equal(new Vector2(360 - 200, 640 + 100), rect.Center);
    }
}
