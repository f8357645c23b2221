/*
 * Checks that the main panel's bubbles, an arrow and a ring, sit over points of the plant while
 * the camera moves, and that they go away when finished or told to. Boot brings up the plant at a
 * given screen size; SetTarget or SetProgress then ties a bubble to a node plus an offset.
 * AssertOver sends the world point through the main camera and the bubble's rectangle through its
 * canvas's camera, and compares the two on the screen. A step runs between a change and its check,
 * so that the bubble can be placed.
 */
using System.Numerics;
using SeafoodPlant.Content;
using SeafoodPlant.Engine;
using Xunit;
using Mouse = SeafoodPlant.Engine.Input;

namespace SeafoodPlant.Tests.Game.Screens;

public class BubbleTests : GameTest
{
    static readonly Vector3 Above = new(0, 3, 0);

    /// <summary>
    /// The bubble properties below search under this node at each use and expect to find their
    /// bubble. A test that outlives a bubble keeps the component in a local, since the lookup fails
    /// once the node is removed.
    /// </summary>
    Node BubbleNode => Mgr.uiMgr.Get<MainPanel>()!.m_go!.Find("BubbleNode")!;
    UpGradeArrowCom Arrow => BubbleNode.Find("UpGradeArrow")!.GetComponent<UpGradeArrowCom>()!;
    CircleClickProgressCom Ring => BubbleNode.Find("ProgressBubble")!.GetComponent<CircleClickProgressCom>()!;
    Node Machine => World.FindComponent<ProcessingMachineCom>()!.Node;
    CameraZoomController Zoom => CameraMovementController.inst.GetComponent<CameraZoomController>()!;

    void Boot(int width = 720, int height = 1280)
    {
        Platform.ScreenWidth = width;
        Platform.ScreenHeight = height;
        BootToGameScene();
        Host.Step();
    }

    static Vector2 TargetOnScreen(Vector3 world)
    {
        var s = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    // Where the interface draws the bubble: its rectangle's centre seen through its canvas's camera.
    static Vector2 BubbleOnScreen(Component bubble)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        bubble.Node.UiRect!.GetCornersInWorld(corners);
        var camera = bubble.GetComponent<Image>()!.Canvas!.DrawingCamera!;
        // Corners 0 and 2 lie on a diagonal, so their midpoint is the centre wherever the
        // rectangle's pivot is.
        var s = camera.WorldToScreenPoint((corners[0] + corners[2]) / 2);
        return new Vector2(s.X, s.Y);
    }

    static void AssertOver(Vector3 target, Component bubble, string when = "")
    {
        var expected = TargetOnScreen(target);
        var actual = BubbleOnScreen(bubble);
        Assert.True(Vector2.Distance(expected, actual) < 0.5f, $"{when}: the bubble is at {actual}, its target at {expected}");
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1080, 1920)]
    public void The_arrow_sits_exactly_over_its_target_and_takes_the_taps_there(int width, int height)
    {
        Boot(width, height);
        Arrow.SetTarget(Above, Machine, true, 1);
        Host.Step();

        Assert.True(Arrow.Node.ActiveInHierarchy);
        AssertOver(Machine.WorldPosition + Above, Arrow);
        Assert.True(UserInterface.HitTest(TargetOnScreen(Machine.WorldPosition + Above), out var hit));
        Assert.Same(Arrow.Node, hit.Node);
        Assert.NotNull(Arrow.btn);
        // The scale is 30 divided by the camera's orthographic size: a size of 15 would give 2.
        // Zooming in lowers the size and so enlarges the bubble.
        Assert.Equal(Vector3.One * (30f / Camera.Main!.OrthographicSize), Arrow.Node.LocalScale);
    }

    [Fact]
    public void Bubbles_follow_their_targets_while_the_view_pans_and_zooms_and_grow_as_it_zooms_in()
    {
        Boot();
        var origin = new Node("Origin");
        var still = Node.Instantiate(Arrow.Node, BubbleNode).GetComponent<UpGradeArrowCom>()!;
        Arrow.SetTarget(Above, Machine, true, 1);
        still.SetTarget(Vector3.Zero, origin, true, 2);
        Host.Step();
        var stillAt = BubbleOnScreen(still);

        Zoom.SetZoom(0.5f);
        var from = new Vector2(200, 500);
        Mouse.SetMousePosition(from);
        Mouse.SetMouseButton(MouseButton.Left, true);
        Host.Step();
        // Moves the pointer 6 by 10 pixels a frame, from (200, 500) to (320, 700) in the end. The
        // check follows each single step, so a bubble that trails the view by one frame is caught.
        for (int i = 1; i <= 20; i++)
        {
            Mouse.SetMousePosition(from + new Vector2(6 * i, 10 * i));
            Host.Step();
            AssertOver(Machine.WorldPosition + Above, Arrow, $"pan frame {i}");
        }
        Mouse.SetMouseButton(MouseButton.Left, false);
        Host.RunFrames(30);
        AssertOver(Machine.WorldPosition + Above, Arrow, "after the glide");
        Assert.True(Vector2.Distance(stillAt, TargetOnScreen(Machine.WorldPosition + Above)) > 50, "the view did not pan");

        Zoom.SetZoom(1);
        Host.Step();
        float size = Camera.Main!.OrthographicSize;
        Assert.Equal(GameCamera.CLOSEST, size, 3);
        AssertOver(Machine.WorldPosition + Above, Arrow, "zoomed in");
        Assert.Equal(30f / size, Arrow.Node.LocalScale.X, 4);

        // A bubble placed at the very origin of the world is never placed again, though it still scales.
        Assert.Equal(stillAt, BubbleOnScreen(still));
        Assert.Equal(30f / size, still.Node.LocalScale.X, 4);

        // The target is still at the origin when it is set and moves afterwards, so the bubble has
        // to read the node's position again rather than keep the first one.
        Arrow.SetTarget(Above, origin, false, 1);
        origin.WorldPosition = Machine.WorldPosition;
        Host.Step();
        AssertOver(Machine.WorldPosition + Above, Arrow, "a target that moved");
        Zoom.SetZoom(0);
        Host.Step();
        // Here size still holds the value from the closest zoom. With false as the third argument
        // of SetTarget, the scale must stay there although the zoom has gone back to 0.
        Assert.Equal(30f / size, Arrow.Node.LocalScale.X, 4);
    }

    [Fact]
    public void The_ring_fills_over_its_duration_then_shrinks_away_still_following_but_no_longer_rescaling()
    {
        Boot();
        var ring = Ring;
        ring.SetProgress(Above, Machine, 2f, true, 5);
        Assert.Equal(0f, ring.fillImage!.FillShare);
        Host.RunSeconds(1);
        Assert.Equal(0.5f, ring.fillImage.FillShare, 1);

        // Brings the total to 2.05 seconds, just past the duration of 2, so the ring is finished
        // but still shrinking.
        Host.RunSeconds(1.05f);
        Assert.True(ring.isFinish);
        Zoom.SetZoom(1);
        Host.Step();
        float shrinking = ring.Node.LocalScale.X;
        Assert.True(shrinking < 30f / 14f && shrinking > 0, $"scale {shrinking}");
        AssertOver(Machine.WorldPosition + Above, ring, "shrinking");

        Host.RunSeconds(CircleClickProgressCom.SHRINK_SECONDS);
        Assert.False(ring.IsAlive);
        Assert.Null(BubbleNode.Find("ProgressBubble"));
    }

    [Fact]
    public void OnDestroyBubble_removes_every_bubble_of_its_id_and_no_other()
    {
        Boot();
        var twin = Node.Instantiate(Arrow.Node, BubbleNode).GetComponent<UpGradeArrowCom>()!;
        Arrow.SetTarget(Above, Machine, true, 3);
        twin.SetTarget(Vector3.Zero, Machine, true, 3);
        // Sixty seconds keep the ring from finishing by itself during the test, so its removal
        // must come from the event.
        Ring.SetProgress(Above, Machine, 60f, true, 4);
        var arrow = Arrow;
        var ring = Ring;
        Host.Step();

        // No arguments, a string, an id that no bubble here has, and a long. The ring's id is the
        // int 4, so none of these may remove a bubble or log an error.
        foreach (var odd in new object[][] { [], ["4"], [7], [4L] })
            EvtDispatcher.Trigger(Events.OnDestroyBubble, odd);
        Host.Step();
        Assert.True(arrow.IsAlive && twin.IsAlive && ring.IsAlive);
        Assert.Empty(Errors());

        EvtDispatcher.Trigger(Events.OnDestroyBubble, [4]);
        Host.Step();
        Assert.False(ring.IsAlive);
        Assert.True(arrow.IsAlive && twin.IsAlive);

        EvtDispatcher.Trigger(Events.OnDestroyBubble, [3]);
        // The flags are already set when the trigger returns, while the components are checked for
        // removal after the next step.
        Assert.True(arrow.IsFinish && twin.IsFinish);
        Host.Step();
        Assert.False(arrow.IsAlive || twin.IsAlive);
        Assert.Empty(Errors());
    }
}
