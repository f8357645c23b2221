/*
 * Feeds raw mouse, touch and wheel input to the world and checks which gesture notices come out,
 * in what order and with what positions. Input set between frames is taken in by the next
 * Host.Step, which is also when gestures are raised, so a test alternates between the two. The
 * constructor subscribes to the gesture events and writes each notice as a line in heard, which is
 * then compared whole, so a superfluous notice fails a test as surely as a missing one.
 */
using System.Numerics;
using SeafoodPlant.Engine;
using Xunit;
using static System.FormattableString;

namespace SeafoodPlant.Tests.Engine.Input;

using Input = SeafoodPlant.Engine.Input;

public class GestureTests : WorldTest
{
    readonly List<string> heard = new();

    /// <summary>
    /// Gestures belongs to the current world, so these listeners hear only the world that WorldTest
    /// has entered. PinchEnd is noted without numbers.
    /// </summary>
    public GestureTests()
    {
        Gestures.SwipeStart += g => Note("SwipeStart", g);
        Gestures.Swipe += g => Note("Swipe", g);
        Gestures.SwipeEnd += g => Note("SwipeEnd", g);
        Gestures.SimpleTap += g => Note("Tap", g);
        Gestures.Pinch += g => Note("Pinch", g);
        Gestures.PinchIn += g => Note("PinchIn", g);
        Gestures.PinchOut += g => Note("PinchOut", g);
        Gestures.PinchEnd += g => heard.Add("PinchEnd");
    }

    /// <summary>
    /// A notice with a pinch distance prints that distance, and others print where the gesture
    /// began and where it is now, in whole pixels. Invariant formatting keeps the text the same
    /// under any culture.
    /// </summary>
    void Note(string name, Gesture g) => heard.Add(g.PinchDelta != 0
        ? Invariant($"{name} {g.PinchDelta:0.#}")
        : Invariant($"{name} {g.StartPosition.X:0},{g.StartPosition.Y:0}>{g.Position.X:0},{g.Position.Y:0}"));

    /// <summary>One finger, from the mouse's left button or from a touch.</summary>
    sealed class Finger(bool mouse)
    {
        public void Down(Vector2 at)
        {
            // A touch carries its position with it, while the mouse needs two calls, the position
            // first and then the button.
            if (mouse) { Input.SetMousePosition(at); Input.SetMouseButton(MouseButton.Left, true); }
            else Input.SetTouch(1, at);
        }
        public void Move(Vector2 to)
        {
            if (mouse) Input.SetMousePosition(to);
            else Input.SetTouch(1, to);
        }
        public void Up()
        {
            if (mouse) Input.SetMouseButton(MouseButton.Left, false);
            else Input.ReleaseTouch(1);
        }
    }

    [Fact]
    public void A_click_between_two_frames_taps_in_the_frame_that_takes_it_in()
    {
        Input.SetMousePosition(new Vector2(30f, 40f));
        Input.SetMouseButton(MouseButton.Left, true);
        Input.SetMouseButton(MouseButton.Left, false);
        Host.Step();
        Assert.Equal(new[] { "Tap 30,40>30,40" }, heard);
        // A second frame without input must not report the same tap again.
        Host.Step();
        Assert.Single(heard);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_drag_past_the_threshold_swipes_from_where_it_went_down(bool mouse)
    {
        var f = new Finger(mouse);
        f.Down(new Vector2(100f, 200f));
        Host.Step();
        f.Move(new Vector2(104f, 200f));   // under the 8-pixel threshold
        Host.Step();
        f.Move(new Vector2(120f, 200f));
        Host.Step();
        Host.Step();                        // resting: no notice
        f.Move(new Vector2(150f, 210f));
        Host.Step();
        f.Up();
        Host.Step();
        Assert.Equal(new[] { "SwipeStart 100,200>120,200", "Swipe 100,200>150,210", "SwipeEnd 100,200>150,210" }, heard);
    }

    /// <summary>
    /// Frames last a sixtieth of a second, so 30 held frames are exactly 0.5 s and still a tap,
    /// while 31 are about 0.517 s and too long.
    /// </summary>
    [Theory]
    [InlineData(true, 3f, 10, true)]     // a little jitter, a sixth of a second
    [InlineData(false, 0f, 30, true)]    // exactly the longest tap
    [InlineData(false, 0f, 31, false)]   // held too long
    [InlineData(true, 9f, 2, false)]     // moved too far, though released before any swipe notice
    public void A_short_still_press_is_a_simple_tap(bool mouse, float jitter, int heldFrames, bool tapped)
    {
        var f = new Finger(mouse);
        f.Down(new Vector2(50f, 60f));
        Host.RunFrames(heldFrames);
        // Move and release fall into the same frame, so the release itself has to check the
        // distance: 9 pixels is over the threshold although no swipe had begun.
        f.Move(new Vector2(50f + jitter, 60f));
        f.Up();
        Host.Step();
        Assert.Equal(tapped ? new[] { Invariant($"Tap 50,60>{50 + jitter:0},60") } : Array.Empty<string>(), heard);
    }

    [Fact]
    public void Two_fingers_pinch_and_never_tap()
    {
        // The distance goes from 100 to 130 and then to 120. PinchDelta is the size of the change
        // without a sign, so the closing step reads 10, and only PinchOut or PinchIn tells the
        // direction. Lifting one finger ends the pinch, and lifting the other adds nothing,
        // although both were down only briefly.
        Input.SetTouch(1, new Vector2(100f, 100f));
        Input.SetTouch(2, new Vector2(200f, 100f));
        Host.Step();
        Input.SetTouch(2, new Vector2(230f, 100f));   // apart by 30
        Host.Step();
        Input.SetTouch(1, new Vector2(110f, 100f));   // closer by 10
        Host.Step();
        Host.Step();                                  // resting: no notice
        Input.ReleaseTouch(2);
        Host.Step();
        Input.ReleaseTouch(1);
        Host.Step();
        Assert.Equal(new[] { "Pinch 30", "PinchOut 30", "Pinch 10", "PinchIn 10", "PinchEnd" }, heard);
    }

    [Fact]
    public void The_second_finger_rides_along_a_swipe_with_the_finger_count()
    {
        var counts = new List<int>();
        // Listens to Swipe alone. The move to 20 raises SwipeStart and is not counted, which
        // leaves two entries: the move to 40 with the second finger down, and the move to 60 after
        // it was lifted.
        Gestures.Swipe += g => counts.Add(g.FingerCount);
        Input.SetTouch(1, new Vector2(0f, 0f));
        Host.Step();
        Input.SetTouch(1, new Vector2(20f, 0f));
        Host.Step();
        Input.SetTouch(1, new Vector2(40f, 0f));
        Input.SetTouch(2, new Vector2(300f, 0f));
        Host.Step();
        Input.ReleaseTouch(2);
        Input.SetTouch(1, new Vector2(60f, 0f));
        Host.Step();
        Assert.Equal(new[] { 2, 1 }, counts);
    }

    [Fact]
    public void The_wheel_pinches_in_going_forward_and_ends_when_it_stops()
    {
        // One wheel notch counts as 50 pixels of pinch: forward 1 gives 50 inward, back 2 gives
        // 100 outward. The two frames without wheel movement yield a single PinchEnd between them.
        Input.AddMouseWheel(1f);
        Host.Step();
        Input.AddMouseWheel(-2f);
        Host.Step();
        Host.Step();
        Host.Step();
        Assert.Equal(new[] { "Pinch 50", "PinchIn 50", "Pinch 100", "PinchOut 100", "PinchEnd" }, heard);
    }

    [Fact]
    public void A_failing_listener_is_logged_and_a_listener_may_leave_while_hearing()
    {
        // Declared before it is assigned so that the lambda can name itself when it unsubscribes.
        Action<Gesture>? leaver = null;
        leaver = _ => { heard.Add("leaver"); Gestures.SimpleTap -= leaver; };
        // Stands before the leaver in the list, so the leaver is reached only if a throwing
        // listener does not cut the others off. It throws on both taps, hence two logged errors,
        // while the leaver hears just the first.
        Gestures.SimpleTap += _ => throw new InvalidOperationException("broken handler");
        Gestures.SimpleTap += leaver;
        for (int i = 0; i < 2; i++)
        {
            Input.SetTouch(1, new Vector2(5f, 5f));
            Host.Step();
            Input.ReleaseTouch(1);
            Host.Step();
        }
        Assert.Equal(new[] { "Tap 5,5>5,5", "leaver", "Tap 5,5>5,5" }, heard);
        Assert.Equal(2, Log.Count(LogLevel.Error));
        Assert.True(Log.Contains(LogLevel.Error, "Gestures.SimpleTap"));
    }

    [Fact]
    public void Another_world_does_not_reach_these_listeners()
    {
        using var other = new HeadlessHost();
        var heardThere = new List<string>();
        // The static Gestures and Input act on the world entered at that moment, so both
        // subscribing and touching are done inside Enter. The step between them needs no Enter,
        // since the host runs its own world.
        using (other.World.Enter()) Gestures.SimpleTap += _ => heardThere.Add("Tap");
        using (other.World.Enter()) Input.SetTouch(1, new Vector2(5f, 5f));
        other.Step();
        using (other.World.Enter()) Input.ReleaseTouch(1);
        other.Step();
        Assert.Equal(new[] { "Tap" }, heardThere);
        Assert.Empty(heard);
    }
}
