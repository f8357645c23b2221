/*
 * Drives the camera from simulated keys and checks the pan directions, the bounds, the pause of
 * the pan and the zoom limits. The tests press keys through Hold, which keeps a key down for a
 * stretch of game time and then lets it go, and they compare the camera before and after.
 */
using System.Numerics;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Line;

public class CameraKeyTests : GameTest
{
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
        // One more frame lets the game see the key as up before the test reads the camera or
        // presses another key.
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
        // If the old middle now shows at X 280, the view went 360 - 280 = 80 pixels to the right.
        var moved = new Vector2(Centre.X - now.X, Centre.Y - now.Y);
        Assert.True(moved.Length() > 50, $"the view moved only {moved} pixels");
        // A dot product above 0.99 allows about 8 degrees off the key's direction. The length
        // check before it keeps Normalize from getting a zero vector.
        Assert.True(Vector2.Dot(Vector2.Normalize(moved), new Vector2(x, y)) > 0.99f, $"the view moved by {moved}");
    }

    [Fact]
    public void A_held_key_stops_at_the_bounds_and_keys_wait_while_a_pinch_holds_the_pan()
    {
        var hi = pan.cameraBound2!.WorldPosition;
        Hold(Key.D, 20);
        Hold(Key.W, 20);
        var p = pan.Node.WorldPosition;
        Assert.True(p.X <= hi.X + 1e-3f && p.Z <= hi.Z + 1e-3f, $"the camera left its bounds, at {p}");

        pan.Listen(false);
        Hold(Key.A, 1);
        Assert.Equal(p, pan.Node.WorldPosition);
    }

    [Fact]
    public void Plus_and_minus_zoom_in_and_out_within_the_limits()
    {
        float start = zoom.CurrentZoomFactor;
        Hold(Key.Plus, 0.2f);
        Assert.True(zoom.CurrentZoomFactor > start);
        // Held longer than Plus was, so the zoom should end below its start instead of just
        // returning to it.
        Hold(Key.Minus, 0.5f);
        Assert.True(zoom.CurrentZoomFactor < start);
        Hold(Key.Plus, 10);
        Assert.Equal(1f, zoom.CurrentZoomFactor);
        Hold(Key.Minus, 10);
        Assert.Equal(0f, zoom.CurrentZoomFactor);
    }
}
