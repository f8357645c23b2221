/*
 * Checks that input set from outside becomes visible one frame at a time. The Set, Add and Release
 * calls may come at any point between frames; the next Host.Step takes them in, and the getters
 * then describe that frame until the following one. Keys, mouse, gamepad and touches are each
 * tested for this, including presses too short to span a frame. The state belongs to the current
 * world.
 */
using System.Numerics;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Engine.Input;

using Input = SeafoodPlant.Engine.Input;

public class InputTests : WorldTest
{
    /// <summary>
    /// Reads the key from inside a frame's update, as game code would, and adds one entry per frame
    /// in the order down/held/up.
    /// </summary>
    sealed class KeyWatcher : Component
    {
        public readonly List<string> Seen = new();
        protected override void OnUpdate()
        {
            Seen.Add($"{Input.GetKeyDown(Key.Digit1)}/{Input.GetKey(Key.Digit1)}/{Input.GetKeyUp(Key.Digit1)}");
        }
    }

    [Fact]
    public void A_key_goes_down_for_one_frame_is_held_and_comes_up_for_one_frame()
    {
        var watcher = new Node("w").AddComponent<KeyWatcher>();
        // A frame before the press gives a first entry with nothing set, so the change in the
        // second entry comes from the key alone.
        Host.Step();
        Input.SetKey(Key.Digit1, true);
        Host.Step();
        Host.Step();
        Input.SetKey(Key.Digit1, false);
        Host.Step();
        Host.Step();
        Assert.Equal(new[] { "False/False/False", "True/True/False", "False/True/False", "False/False/True", "False/False/False" }, watcher.Seen);
    }

    [Fact]
    public void A_tap_between_two_frames_goes_down_and_up_in_one_frame_and_a_quick_release_and_press_too()
    {
        var watcher = new Node("w").AddComponent<KeyWatcher>();
        Host.Step();
        // Both changes fall between the same two frames. Down and up are each reported, while held
        // follows the last state, which is released: True/False/True. Comparing only the state at
        // the frame's start and end would lose the tap.
        Input.SetKey(Key.Digit1, true);
        Input.SetKey(Key.Digit1, false);
        Host.Step();
        Host.Step();
        Input.SetKey(Key.Digit1, true);
        Host.Step();
        // The reverse case: the key was held, let go and pressed again, so it reports down and up
        // and still counts as held.
        Input.SetKey(Key.Digit1, false);
        Input.SetKey(Key.Digit1, true);
        Host.Step();
        Assert.Equal(new[] { "False/False/False", "True/False/True", "False/False/False", "True/True/False", "True/True/True" }, watcher.Seen);

        Input.SetMouseButton(MouseButton.Left, true);
        Input.SetMouseButton(MouseButton.Left, false);
        Input.SetGamepadButton(GamepadButton.A, true);
        Input.SetGamepadButton(GamepadButton.A, false);
        Host.Step();
        // The tuples read down, up, held, an order different from the watcher's. The values last
        // until the next step, so they can be read out here as well.
        Assert.Equal((true, true, false), (Input.GetMouseButtonDown(MouseButton.Left), Input.GetMouseButtonUp(MouseButton.Left), Input.GetMouseButton(MouseButton.Left)));
        Assert.Equal((true, true, false), (Input.GetGamepadButtonDown(GamepadButton.A), Input.GetGamepadButtonUp(GamepadButton.A), Input.GetGamepadButton(GamepadButton.A)));
    }

    [Fact]
    public void Gamepad_axes_are_the_frame_s_and_kept_in_range()
    {
        Input.SetGamepadAxis(GamepadAxis.LeftX, 0.5f);
        Input.SetGamepadAxis(GamepadAxis.RightTrigger, 3f);
        // Still 0, because the new value waits for the next frame. After it, the trigger's 3 has
        // been limited to 1.
        Assert.Equal(0f, Input.GetGamepadAxis(GamepadAxis.LeftX));
        Host.Step();
        Assert.Equal((0.5f, 1f), (Input.GetGamepadAxis(GamepadAxis.LeftX), Input.GetGamepadAxis(GamepadAxis.RightTrigger)));
    }

    [Fact]
    public void Mouse_buttons_and_the_wheel_belong_to_the_frame_that_took_them_in()
    {
        Input.SetMousePosition(new Vector2(10f, 20f));
        Input.SetMouseButton(MouseButton.Left, true);
        // Wheel movement adds up within a frame, 1 + 0.5 = 1.5, and falls back to 0 in the next
        // frame if nothing new arrives, whereas a held button stays held.
        Input.AddMouseWheel(1f);
        Input.AddMouseWheel(0.5f);
        Assert.False(Input.GetMouseButton(MouseButton.Left));
        Host.Step();
        Assert.True(Input.GetMouseButtonDown(MouseButton.Left));
        Assert.Equal(1.5f, Input.MouseWheel);
        Assert.Equal(new Vector2(10f, 20f), Input.MousePosition);
        Input.SetMousePosition(new Vector2(15f, 20f));
        Host.Step();
        Assert.False(Input.GetMouseButtonDown(MouseButton.Left));
        Assert.True(Input.GetMouseButton(MouseButton.Left));
        Assert.Equal(0f, Input.MouseWheel);
        // The change since the frame before: from 10 to 15 in x.
        Assert.Equal(new Vector2(5f, 0f), Input.MouseDelta);
    }

    [Fact]
    public void Touches_go_through_began_moved_stationary_and_ended()
    {
        // Lists the touches as id and phase in index order, so the asserts also fix the order.
        string Phases()
        {
            var parts = new List<string>();
            for (int i = 0; i < Input.TouchCount; i++) parts.Add(Input.GetTouch(i).Id + ":" + Input.GetTouch(i).Phase);
            return string.Join(" ", parts);
        }
        Input.SetTouch(7, new Vector2(100f, 100f));
        Host.Step();
        Assert.Equal("7:Began", Phases());
        Input.SetTouch(7, new Vector2(110f, 100f));
        // Id 3 comes after id 7 because it arrived later; touches keep their order of arrival and
        // are not sorted by id.
        Input.SetTouch(3, new Vector2(300f, 300f));
        Host.Step();
        Assert.Equal("7:Moved 3:Began", Phases());
        Assert.Equal(new Vector2(10f, 0f), Input.GetTouch(0).DeltaPosition);
        // A released touch stays in the list for one more frame as Ended so that it can be
        // noticed, but FingerCount leaves it out at once. In the next frame it is gone.
        Input.ReleaseTouch(7);
        Host.Step();
        Assert.Equal("7:Ended 3:Stationary", Phases());
        Assert.Equal(1, Input.FingerCount);
        Host.Step();
        Assert.Equal("3:Stationary", Phases());
        // Touch 3 is still down in the first world, yet the new one has none.
        using var next = new World();
        using (next.Enter()) Assert.Equal(0, Input.TouchCount);
    }
}
