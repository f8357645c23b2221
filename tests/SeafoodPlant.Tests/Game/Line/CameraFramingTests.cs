/*
 * Checks that the camera frames the plant in portrait, landscape and very wide windows. Boot sets
 * the window size, starts the game and fetches the pan, zoom and camera components, so it has to
 * run before anything else in a test. The tests then set a zoom or move the camera, and project
 * points of the plant onto the screen. A point counts as visible only if it lies between the
 * bottom menu and the top bar.
 */
using System.Numerics;
using SeafoodPlant.Content;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Line;

/// <summary>What the player sees of the plant through the tilted camera, in windows of every shape.</summary>
public class CameraFramingTests : GameTest
{
    /// <summary>
    /// Width and height. The shapes lie on both sides of the 720 x 1280 reference: 360 x 800 is
    /// limited by its width, the landscape windows by their height.
    /// </summary>
    public static TheoryData<int, int> Sizes => new() { { 720, 1280 }, { 360, 800 }, { 1280, 720 }, { 1920, 1080 }, { 2560, 1080 } };

    // Reference units the top bar and the bottom menu cover; the interface fits 720 x 1280 whole.
    const float TopBar = 120, BottomMenu = 190;

    CameraMovementController pan = null!;
    CameraZoomController zoom = null!;
    Camera camera = null!;

    void Boot(int width, int height)
    {
        (Platform.ScreenWidth, Platform.ScreenHeight) = (width, height);
        BootToGameScene();
        pan = CameraMovementController.inst;
        zoom = pan.GetComponent<CameraZoomController>()!;
        camera = pan.GetComponent<Camera>()!;
    }

    /// <summary>
    /// The smaller ratio wins, so the interface fits both ways. At 1920 x 1080 that is 1080 / 1280
    /// = 0.84, which makes the top bar about 101 pixels high and the bottom menu about 160.
    /// </summary>
    static float UiScale => MathF.Min(Platform.ScreenWidth / 720f, Platform.ScreenHeight / 1280f);

    static Vector2 Centre => new(Platform.ScreenWidth / 2, Platform.ScreenHeight / 2);

    static float ShorterSide => Math.Min(Platform.ScreenWidth, Platform.ScreenHeight);

    /// <summary>
    /// Screen Y grows upwards, so the menu bounds the low end and the bar the high end. In a 720 x
    /// 1280 window Y has to lie between 190 and 1160.
    /// </summary>
    void AssertInView(Vector3 world, string what)
    {
        var s = camera.WorldToScreenPoint(world);
        Assert.True(s.X >= 0 && s.X <= Platform.ScreenWidth && s.Y >= BottomMenu * UiScale && s.Y <= Platform.ScreenHeight - TopBar * UiScale,
            $"{what} at {world} is outside the view, at screen {s}");
    }

    IEnumerable<(Vector3 Point, string What)> Wharfs()
    {
        foreach (var ship in World.FindComponents<ShipCom>()) yield return (ship.Node.WorldPosition, "boat " + ship.Node.Parent!.Name);
        // A school is represented by its defaultPos child, not by the position of the controller's
        // own node.
        foreach (var school in World.FindComponents<FishController>()) yield return (school.Node.Find("defaultPos")!.WorldPosition, "school " + school.Node.Parent!.Name);
        foreach (var wharf in World.FindComponents<WharfCom>()) yield return (wharf.Node.WorldPosition, wharf.Node.Name);
    }

    /// <summary>
    /// The belts have no node at every place, so the main one is sampled every 5 units along its
    /// length and the end belt is represented by its last control point.
    /// </summary>
    IEnumerable<(Vector3 Point, string What)> Plant()
    {
        foreach (var item in Wharfs()) yield return item;
        foreach (var machine in World.FindComponents<ProcessingMachineCom>()) yield return (machine.Node.WorldPosition, machine.Node.Name);
        for (float d = 0; d <= LineLayout.MAIN_LENGTH; d += 5) yield return (LineLayout.PointOnMain(d), $"main belt at {d}");
        var end = EndBelt.Node.GetComponentAt<SplinePath>("EndRail")!;
        yield return (end.GetControlPoint(end.ControlPointCount - 1), "end of the end belt");
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_game_opens_looking_down_on_the_serpentine_across_the_screen_with_the_wharfs_boats_and_schools_in_view(int width, int height)
    {
        Boot(width, height);
        // Forward has length 1, so the arcsine of its downward part is the tilt below the horizon;
        // a downward part of 0.82 gives about 55 degrees.
        float pitch = MathF.Asin(-camera.Node.Forward.Y) * 180 / MathF.PI;
        Assert.InRange(pitch, 50f, 60f);
        foreach (var (point, what) in Wharfs()) AssertInView(point, what);
        var start = camera.WorldToScreenPoint(LineLayout.PointOnMain(0));
        var turn = camera.WorldToScreenPoint(LineLayout.PointOnMain(LineLayout.Hairpins[0]));
        // Only X is compared, because the lane has to run across the screen. In a 720 x 1280
        // window it must span more than 360 pixels.
        Assert.True(MathF.Abs(turn.X - start.X) > ShorterSide / 2f, $"the first lane runs from {start} to {turn}");
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_widest_zoom_frames_the_whole_plant(int width, int height)
    {
        Boot(width, height);
        // Zoom runs from 0, the widest, to 1, the closest. The frame after it lets the new zoom
        // take effect before points are projected.
        zoom.SetZoom(0);
        Host.Step();
        foreach (var (point, what) in Plant()) AssertInView(point, what);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void At_the_closest_zoom_any_machine_or_wharf_can_be_brought_to_the_middle_and_a_machine_fills_the_view_with_its_worker(int width, int height)
    {
        Boot(width, height);
        zoom.SetZoom(1);
        var machines = World.FindComponents<ProcessingMachineCom>();
        foreach (var (point, what) in Plant())
        {
            // Moves the camera by the offset from the ground now in the middle to the wanted
            // point. The with applies to the bracketed difference alone, so the camera keeps its
            // height.
            pan.SetCameraPosition(pan.Node.WorldPosition + (point - pan.GroundPoint(Centre)) with { Y = 0 });
            pan.RepositionCamera();
            var ground = point with { Y = 0 };
            Assert.True(Vector3.Distance(pan.GroundPoint(Centre), ground) < 0.1f, $"{what} cannot be brought to the middle of the view");
        }

        var machine = machines[0];
        pan.SetCameraPosition(pan.Node.WorldPosition + (machine.Node.WorldPosition - pan.GroundPoint(Centre)) with { Y = 0 });
        var box = machine.GetComponent<BoxCollider>()!;
        // Despite their names these are two opposite corners of the collider box, so the distance
        // is its diagonal on screen. In a 720 x 1280 window it must exceed 180 pixels.
        var left = ScreenOf(machine.Node.TransformPoint(box.Center - box.Size / 2));
        var right = ScreenOf(machine.Node.TransformPoint(box.Center + box.Size / 2));
        Assert.True(Vector2.Distance(left, right) > ShorterSide / 4f, "at the closest zoom a machine should fill a good part of the view");
        // The camera is still centred on the machine here, so this shows that the worker fits into
        // the same view.
        AssertInView(machine.worker!.Node.WorldPosition, "the machine's worker");
    }

    [Fact]
    public void A_window_that_turns_to_landscape_and_back_keeps_the_zoom_and_the_whole_plant_in_view()
    {
        Boot(720, 1280);
        zoom.SetZoom(0);
        Host.Step();
        float portrait = camera.OrthographicSize;

        (Platform.ScreenWidth, Platform.ScreenHeight) = (1920, 1080);
        Host.Step();
        // The factor is a place between widest and closest, so it stays 0 while the size behind it
        // is fitted to the new window.
        Assert.Equal(0f, zoom.CurrentZoomFactor);
        foreach (var (point, what) in Plant()) AssertInView(point, what);
        Assert.True(camera.OrthographicSize < portrait, "the view was not fitted to the landscape window");

        (Platform.ScreenWidth, Platform.ScreenHeight) = (720, 1280);
        Host.Step();
        // Returning to the first shape must give the first size again, so repeated turns do not
        // make the view drift.
        Assert.Equal(portrait, camera.OrthographicSize, 4);
    }

    Vector2 ScreenOf(Vector3 world)
    {
        var s = camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }
}
