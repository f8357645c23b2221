/*
 * Drives simulated mouse input through the PointerRouter and the canvas's hit tester to a
 * UGUIEventTriggerCom, and records in one list which callbacks ran and in what order.
 */
using System.Numerics;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.UI.Widgets;

public class EventTriggerTests : WorldTest
{
    [Fact]
    public void The_pointer_events_of_its_node_reach_the_callbacks_that_are_set()
    {
        var canvas = new Node("Canvas");
        canvas.AddComponent<UiRect>();
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UiHitTester>();
        new Node("PointerRouter").AddComponent<PointerRouter>();
        var area = UiNodes.Child(canvas, "Area");
        area.AddComponent<Image>();
        var trigger = area.AddComponent<UGUIEventTriggerCom>();
        var heard = new List<string>();
        trigger.onPointerEnter = () => heard.Add("enter");
        trigger.onPointerDown = () => heard.Add("down");
        trigger.onPointerUp = () => heard.Add("up");
        trigger.onPointerClick = () => heard.Add("click");
        Host.Step();

        // The overlay canvas is centred on the 720 x 1280 screen.
        Input.SetMousePosition(new Vector2(360, 640));
        // Each input change gets a frame of its own, so that entering, pressing and releasing are
        // seen as separate events in a known order.
        Host.Step();
        Input.SetMouseButton(MouseButton.Left, true);
        Host.Step();
        Input.SetMouseButton(MouseButton.Left, false);
        Host.Step();
        Input.SetMousePosition(new Vector2(10, 10));
        Host.Step();
        // The pointer has already left the area, but onPointerExit is still unset, so that event
        // passes without an entry.
        Assert.Equal(["enter", "down", "up", "click"], heard);

        trigger.onPointerExit = () => heard.Add("exit");
        Input.SetMousePosition(new Vector2(360, 640));
        Host.Step();
        Input.SetMousePosition(new Vector2(10, 10));
        Host.Step();
        // A callback set after the first frames is picked up too: the second visit adds both
        // "enter" and "exit".
        Assert.Equal(["enter", "down", "up", "click", "enter", "exit"], heard);
        Assert.Empty(Errors());
    }
}
