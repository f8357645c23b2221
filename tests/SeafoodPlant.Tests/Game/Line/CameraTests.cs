/*
 * Plays mouse, wheel and touch input into the running scene and checks how the camera pans,
 * glides, zooms and stops at its limits, and that a tap reaches a machine. Press, MoveTo and
 * Release make up a drag in that order, and each runs frames itself so that the game sees every
 * stage of the gesture. The pan's status tells the phases apart: SWIPE while dragging, INTERTIA
 * while gliding, NONE at rest.
 */
using System.Numerics;
using SeafoodPlant.Content;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Line;

public class CameraTests : GameTest
{
    readonly CameraMovementController pan;
    readonly CameraZoomController zoom;

    public CameraTests()
    {
        BootToGameScene();
        pan = CameraMovementController.inst;
        zoom = pan.GetComponent<CameraZoomController>()!;
    }

    static readonly Vector2 Centre = new(360, 640);

    void Press(Vector2 at)
    {
        Input.SetMousePosition(at);
        Input.SetMouseButton(MouseButton.Left, true);
        Host.Step();
    }

    /// <summary>
    /// Starts from wherever the pointer is and ends at the target, as the last step has a factor of
    /// 1. A drag of 120 pixels over the default 10 frames moves 12 pixels a frame.
    /// </summary>
    void MoveTo(Vector2 at, int frames = 10)
    {
        var from = Input.MousePosition;
        for (int i = 1; i <= frames; i++)
        {
            Input.SetMousePosition(Vector2.Lerp(from, at, i / (float)frames));
            Host.Step();
        }
    }

    void Release()
    {
        Input.SetMouseButton(MouseButton.Left, false);
        Host.Step();
    }

    // Up and down the screen the tilted view shows more ground per pixel than across it.
    [Theory]
    [InlineData(120, -80)]
    [InlineData(0, 300)]
    [InlineData(-200, -250)]
    public void The_ground_under_the_finger_follows_the_finger_and_the_view_glides_on_after_release(float dx, float dy)
    {
        // Must be read before the press, while the middle of the screen still shows the ground the
        // finger will take hold of.
        var grabbed = pan.GroundPoint(Centre);
        var to = Centre + new Vector2(dx, dy);
        Press(Centre);
        MoveTo(to);
        Host.RunSeconds(1);
        Assert.Equal(enumStatus.SWIPE, pan.status);
        Assert.True(Vector3.Distance(grabbed, pan.GroundPoint(to)) < 0.05f, "the ground slipped under the finger");

        // A quick flick: the camera keeps moving after the finger lifts, slower each frame, then stops.
        MoveTo(to + new Vector2(60, 0), 2);
        Release();
        Assert.Equal(enumStatus.INTERTIA, pan.status);
        float last = float.MaxValue;
        // The cap of 600 frames, ten seconds at 60 a second, ends the loop if the glide does not
        // end; the check for NONE then fails.
        for (int i = 0; i < 600 && pan.status == enumStatus.INTERTIA; i++)
        {
            float move = pan.lastMove.Length();
            Assert.True(move <= last);
            last = move;
            Host.Step();
        }
        Assert.Equal(enumStatus.NONE, pan.status);
    }

    [Fact]
    public void The_camera_never_leaves_its_bounds()
    {
        var lo = pan.cameraBound1!.WorldPosition;
        var hi = pan.cameraBound2!.WorldPosition;
        for (int drag = 0; drag < 6; drag++)
        {
            Press(new Vector2(100, 100));
            MoveTo(new Vector2(700, 1200));
            Host.RunSeconds(0.5f);
            Release();
            var p = pan.Node.WorldPosition;
            Assert.InRange(p.X, lo.X - 1e-3f, hi.X + 1e-3f);
            Assert.InRange(p.Z, lo.Z - 1e-3f, hi.Z + 1e-3f);
        }
        // Three seconds let the last glide run out; after six drags in one direction the camera
        // must then touch at least one of the four sides.
        Host.RunSeconds(3);
        var end = pan.Node.WorldPosition;
        Assert.True(end.X <= lo.X + 1e-3f || end.X >= hi.X - 1e-3f || end.Z <= lo.Z + 1e-3f || end.Z >= hi.Z - 1e-3f, "dragging against a bound should stop at it");
    }

    [Fact]
    public void Zoom_moves_one_step_a_wheel_notch_from_the_boot_view_and_stays_between_its_limits()
    {
        var camera = pan.GetComponent<Camera>()!;
        // One notch counts as a pinch of WheelPinchPixels. Divided by the inverse speed it is a
        // change of the zoom factor, and times the span from widest to closest it is a change of
        // orthographic size: 50 pixels over 1000 on a span of 20 would be 1 unit.
        float step = Gestures.WheelPinchPixels / zoom.ZOOM_INVERSE_SPEED * (zoom._zoom.X - zoom._zoom.Y);
        Assert.Equal(GameCamera.OPENING, camera.OrthographicSize, 3);
        Input.AddMouseWheel(1);
        Host.RunFrames(2);
        Assert.Equal(GameCamera.OPENING - step, camera.OrthographicSize, 3);
        Input.AddMouseWheel(-1);
        Host.RunFrames(2);
        Assert.Equal(GameCamera.OPENING, camera.OrthographicSize, 3);
        Input.AddMouseWheel(100);
        Host.RunFrames(2);
        Assert.Equal(1f, zoom.CurrentZoomFactor);
        Assert.Equal(zoom._zoom.Y, camera.OrthographicSize, 3);
        Input.AddMouseWheel(-200);
        Host.RunFrames(2);
        Assert.Equal(0f, zoom.CurrentZoomFactor);
        Assert.Equal(zoom._zoom.X, camera.OrthographicSize, 3);
    }

    [Fact]
    public void A_pinch_pauses_the_pan_until_it_ends()
    {
        var start = pan.Node.WorldPosition;
        Input.SetTouch(1, new Vector2(300, 600));
        Input.SetTouch(2, new Vector2(420, 680));
        Host.Step();
        for (int i = 1; i <= 10; i++)
        {
            // The fingers move by equal and opposite steps, so their middle stays at (360, 640)
            // while the gap grows from about 144 to 425 pixels.
            Input.SetTouch(1, new Vector2(300 - 10 * i, 600 - 10 * i));
            Input.SetTouch(2, new Vector2(420 + 10 * i, 680 + 10 * i));
            Host.Step();
        }
        Assert.False(pan.ListeningEvents);
        Input.ReleaseTouch(1);
        Input.ReleaseTouch(2);
        Host.RunFrames(30);
        Assert.True(pan.ListeningEvents);
        Assert.True(Vector3.Distance(start, pan.Node.WorldPosition) < 1e-3f, "two fingers must not pan");
    }

    [Fact]
    public void A_tap_on_a_machine_sends_it_the_click()
    {
        var machine = World.FindComponents<ProcessingMachineCom>().First();
        var camera = pan.GetComponent<Camera>()!;
        var screen = camera.WorldToScreenPoint(machine.Node.TransformPoint(machine.GetComponent<BoxCollider>()!.Center));
        var at = new Vector2(screen.X, screen.Y);
        Press(at);
        Release();
        Assert.Contains(Log.Entries, e => e.Text == "Not Unlock");
        // Without this the entry from the first tap would still be there and fail the last check.
        Log.Clear();
        Press(new Vector2(5, 5)); // open ground
        Release();
        Assert.DoesNotContain(Log.Entries, e => e.Text.Contains("nlock"));
    }
}
