/*
 * Checks that the camera shows what a player needs at the opening view, the widest zoom and the
 * closest zoom. The constructor boots the game scene and takes the pan, zoom and camera components
 * from one node. Wharfs and Plant yield labelled world points from the live scene, and
 * AssertInView projects a point and names it when it falls outside the part of the screen the bars
 * leave free.
 */
using System.Numerics;
using SeafoodPlant.Content;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Line;

/// <summary>What the player sees of the plant through the tilted camera, on the 720 x 1280 screen.</summary>
public class CameraFramingTests : GameTest
{
    // Reference pixels the top bar and the bottom menu cover.
    const float TopBar = 120, BottomMenu = 190;

    readonly CameraMovementController pan;
    readonly CameraZoomController zoom;
    readonly Camera camera;

    public CameraFramingTests()
    {
        BootToGameScene();
        pan = CameraMovementController.inst;
        zoom = pan.GetComponent<CameraZoomController>()!;
        camera = pan.GetComponent<Camera>()!;
    }

    /// <summary>
    /// Screen Y counts up from the bottom edge, so the menu raises the lower limit and the top bar
    /// lowers the upper one: on a screen 1280 high, Y must lie from 190 to 1160.
    /// </summary>
    void AssertInView(Vector3 world, string what)
    {
        var s = camera.WorldToScreenPoint(world);
        Assert.True(s.X >= 0 && s.X <= Platform.ScreenWidth && s.Y >= BottomMenu && s.Y <= Platform.ScreenHeight - TopBar,
            $"{what} at {world} is outside the view, at screen {s}");
    }

    IEnumerable<(Vector3 Point, string What)> Wharfs()
    {
        foreach (var ship in World.FindComponents<ShipCom>()) yield return (ship.Node.WorldPosition, "boat " + ship.Node.Parent!.Name);
        foreach (var school in World.FindComponents<FishController>()) yield return (school.Node.Find("defaultPos")!.WorldPosition, "school " + school.Node.Parent!.Name);
        foreach (var wharf in World.FindComponents<WharfCom>()) yield return (wharf.Node.WorldPosition, wharf.Node.Name);
    }

    IEnumerable<(Vector3 Point, string What)> Plant()
    {
        foreach (var item in Wharfs()) yield return item;
        foreach (var machine in World.FindComponents<ProcessingMachineCom>()) yield return (machine.Node.WorldPosition, machine.Node.Name);
        for (float d = 0; d <= LineLayout.MAIN_LENGTH; d += 5) yield return (LineLayout.PointOnMain(d), $"main belt at {d}");
        var end = EndBelt.Node.GetComponentAt<SplinePath>("EndRail")!;
        yield return (end.GetControlPoint(end.ControlPointCount - 1), "end of the end belt");
    }

    [Fact]
    public void The_game_opens_looking_down_on_the_serpentine_across_the_screen_with_the_wharfs_boats_and_schools_in_view()
    {
        // Forward.Y is the sine of the slope and negative when looking down; a value of -0.82
        // gives a pitch of about 55 degrees.
        float pitch = MathF.Asin(-camera.Node.Forward.Y) * 180 / MathF.PI;
        Assert.InRange(pitch, 50f, 60f);
        foreach (var (point, what) in Wharfs()) AssertInView(point, what);
        var start = camera.WorldToScreenPoint(LineLayout.PointOnMain(0));
        var turn = camera.WorldToScreenPoint(LineLayout.PointOnMain(LineLayout.Hairpins[0]));
        Assert.True(MathF.Abs(turn.X - start.X) > Platform.ScreenWidth / 2f, $"the first lane runs from {start} to {turn}");
    }

    [Fact]
    public void The_widest_zoom_frames_the_whole_plant()
    {
        zoom.SetZoom(0);
        Host.Step();
        foreach (var (point, what) in Plant()) AssertInView(point, what);
    }

    [Fact]
    public void At_the_closest_zoom_any_machine_or_wharf_can_be_brought_to_the_middle_and_a_machine_fills_the_view_with_its_worker()
    {
        zoom.SetZoom(1);
        var machines = World.FindComponents<ProcessingMachineCom>();
        foreach (var (point, what) in Plant())
        {
            // The shift is the ground distance from the middle of the view to the point, with Y
            // cleared so that the camera keeps its height. With (10, 0, 4) in the middle and a
            // point at (13, 2, 9), the camera moves by (3, 0, 5).
            pan.SetCameraPosition(pan.Node.WorldPosition + (point - pan.GroundPoint(Centre)) with { Y = 0 });
            // The check comes after this call, so a point passes only if the camera still centres
            // on it once repositioned.
            pan.RepositionCamera();
            var ground = point with { Y = 0 };
            Assert.True(Vector3.Distance(pan.GroundPoint(Centre), ground) < 0.1f, $"{what} cannot be brought to the middle of the view");
        }

        var machine = machines[0];
        pan.SetCameraPosition(pan.Node.WorldPosition + (machine.Node.WorldPosition - pan.GroundPoint(Centre)) with { Y = 0 });
        var box = machine.GetComponent<BoxCollider>()!;
        // Opposite corners of the collider go through the node's transform, so the machine's own
        // turn and scale count. On a screen 720 wide they must lie more than 180 pixels apart.
        var left = ScreenOf(machine.Node.TransformPoint(box.Center - box.Size / 2));
        var right = ScreenOf(machine.Node.TransformPoint(box.Center + box.Size / 2));
        Assert.True(Vector2.Distance(left, right) > Platform.ScreenWidth / 4f, "at the closest zoom a machine should fill a good part of the view");
        AssertInView(machine.worker!.Node.WorldPosition, "the machine's worker");
    }

    static readonly Vector2 Centre = new(360, 640);

    Vector2 ScreenOf(Vector3 world)
    {
        var s = camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }
}
