/*
 * Drives the camera with simulated keys, gamepad axes and mouse moves, and checks panning,
 * zooming, their limits and how the arrow keys are shared with the focus ring. The constructor
 * boots the game for each test. Hold and HoldAxis apply an input, run the host for a while,
 * release it and step once more so that the release is noticed. Panning is measured by remembering
 * the ground under the middle of the screen and projecting it again afterwards.
 */
using System.Numerics;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Line;

public class CameraKeyTests : GameTest
{
    /// <summary>
    /// The middle of a 720 x 1280 window; the measurements below rely on that size.
    /// </summary>
    static readonly Vector2 Centre = new(360, 640);

    readonly CameraMovementController pan;
    readonly CameraZoomController zoom;

    public CameraKeyTests()
    {
        BootToGameScene();
        pan = CameraMovementController.inst;
        zoom = pan.GetComponent<CameraZoomController>()!;
    }

    void Hold(Key key, float seconds)
    {
        Input.SetKey(key, true);
        Host.RunSeconds(seconds);
        Input.SetKey(key, false);
        Host.Step();
    }

    // The ground that was beside the middle of the view comes to the middle: the view moved that way.
    [Theory]
    [InlineData(Key.Right, 1, 0)]
    [InlineData(Key.D, 1, 0)]
    [InlineData(Key.Left, -1, 0)]
    [InlineData(Key.A, -1, 0)]
    [InlineData(Key.Up, 0, 1)]
    [InlineData(Key.W, 0, 1)]
    [InlineData(Key.Down, 0, -1)]
    [InlineData(Key.S, 0, -1)]
    public void Arrows_and_WASD_pan_the_view_the_way_they_point(Key key, float x, float y)
    {
        var camera = pan.GetComponent<Camera>()!;
        var before = pan.GroundPoint(Centre);
        Hold(key, 0.25f);
        var now = camera.WorldToScreenPoint(before);
        // The ground slides against the view, hence the subtraction from the middle: if the point
        // goes from X 360 to 200, the view has moved 160 pixels to the right.
        var moved = new Vector2(Centre.X - now.X, Centre.Y - now.Y);
        Assert.True(moved.Length() > 50, $"the view moved only {moved} pixels");
        // The dot product of two unit vectors is the cosine of the angle between them, so 0.99
        // allows about 8 degrees of deviation.
        Assert.True(Vector2.Dot(Vector2.Normalize(moved), new Vector2(x, y)) > 0.99f, $"the view moved by {moved}");
    }

    /// <summary>
    /// Takes the input as an action, so keys and sticks are measured alike. The result is in screen
    /// pixels and points the way the view went.
    /// </summary>
    Vector2 Moved(Action hold)
    {
        var camera = pan.GetComponent<Camera>()!;
        var before = pan.GroundPoint(Centre);
        hold();
        var now = camera.WorldToScreenPoint(before);
        return new Vector2(Centre.X - now.X, Centre.Y - now.Y);
    }

    void HoldAxis(GamepadAxis axis, float value, float seconds)
    {
        Input.SetGamepadAxis(axis, value);
        Host.RunSeconds(seconds);
        Input.SetGamepadAxis(axis, 0);
        Host.Step();
    }

    /// <summary>
    /// Y is positive when the stick is pushed up. The -0.8 row shows that a partial push pans too,
    /// while the 0.15 tried at the end of the test must leave the view almost still.
    /// </summary>
    [Theory]
    [InlineData(GamepadAxis.LeftX, 1, 1, 0)]
    [InlineData(GamepadAxis.LeftX, -1, -1, 0)]
    [InlineData(GamepadAxis.LeftY, 1, 0, 1)]
    [InlineData(GamepadAxis.LeftY, -0.8f, 0, -1)]
    public void The_left_stick_pans_the_view_the_way_it_is_pushed(GamepadAxis axis, float value, float x, float y)
    {
        var moved = Moved(() => HoldAxis(axis, value, 0.25f));
        Assert.True(moved.Length() > 30, $"the view moved only {moved} pixels");
        Assert.True(Vector2.Dot(Vector2.Normalize(moved), new Vector2(x, y)) > 0.99f, $"the view moved by {moved}");
        // A stick at rest is seldom quite at 0.
        Assert.True(Moved(() => HoldAxis(axis, 0.15f, 0.25f)).Length() < 0.5f);
    }

    [Fact]
    public void The_right_trigger_zooms_in_and_the_left_out()
    {
        float start = zoom.CurrentZoomFactor;
        HoldAxis(GamepadAxis.RightTrigger, 1, 0.2f);
        Assert.True(zoom.CurrentZoomFactor > start);
        // The left trigger is compared with this closer zoom, not with the one at the start.
        float closer = zoom.CurrentZoomFactor;
        HoldAxis(GamepadAxis.LeftTrigger, 1, 0.2f);
        Assert.True(zoom.CurrentZoomFactor < closer);
    }

    [Fact]
    public void Once_tab_shows_the_focus_ring_the_arrows_move_it_and_WASD_still_pan_until_the_mouse_moves()
    {
        // Press and release fall in separate frames, so each is seen by a frame of its own.
        Input.SetKey(Key.Tab, true);
        Host.Step();
        Input.SetKey(Key.Tab, false);
        Host.Step();
        Assert.True(FocusNavigator.Current!.RingShown);
        // While the ring is shown the arrows belong to it, so the view may shift by less than half
        // a pixel, but D goes on panning.
        Assert.True(Moved(() => Hold(Key.Right, 0.25f)).Length() < 0.5f);
        Assert.True(Moved(() => Hold(Key.D, 0.25f)).X > 50);

        // Moving the mouse gives the arrows back to the camera.
        Input.SetMousePosition(new Vector2(10, 10));
        Host.Step();
        Assert.True(Moved(() => Hold(Key.Right, 0.25f)).X > 50);
    }

    [Fact]
    public void A_held_key_stops_at_the_bounds_and_keys_wait_while_a_pinch_holds_the_pan()
    {
        var hi = pan.cameraBound2!.WorldPosition;
        // Twenty seconds each way, to run the camera against the upper bounds of X and Z.
        Hold(Key.D, 20);
        Hold(Key.W, 20);
        var p = pan.Node.WorldPosition;
        // The small margin allows for rounding in the float positions.
        Assert.True(p.X <= hi.X + 1e-3f && p.Z <= hi.Z + 1e-3f, $"the camera left its bounds, at {p}");

        pan.Listen(false);
        // The camera stands at the upper bounds and A leads away from them, so if it stays put,
        // that is due to Listen(false) and not to a bound.
        Hold(Key.A, 1);
        Assert.Equal(p, pan.Node.WorldPosition);
    }

    [Fact]
    public void Plus_and_minus_zoom_in_and_out_within_the_limits()
    {
        float start = zoom.CurrentZoomFactor;
        Hold(Key.Plus, 0.2f);
        Assert.True(zoom.CurrentZoomFactor > start);
        // Held longer than Plus was, so the zoom goes back past its starting value and not just
        // down to it.
        Hold(Key.Minus, 0.5f);
        Assert.True(zoom.CurrentZoomFactor < start);
        // Ten seconds run the zoom into its limit, and the exact 1 and 0 show that it stops there
        // without overshooting.
        Hold(Key.Plus, 10);
        Assert.Equal(1f, zoom.CurrentZoomFactor);
        Hold(Key.Minus, 10);
        Assert.Equal(0f, zoom.CurrentZoomFactor);
    }
}
