/*
 * Checks that dragging and gliding through a 200-item activity list allocates no managed memory
 * once it has warmed up. Flick performs a whole gesture and adds the bytes it cost to a shared
 * total, so the test runs it twice to warm up, clears the total, and runs it twice more to
 * measure.
 */
using System.Numerics;
using SeafoodPlant.Content;
using SeafoodPlant.Engine;
using Xunit;
using Mouse = SeafoodPlant.Engine.Input;

namespace SeafoodPlant.Tests.Game.UI;

[Collection(ProcessWideTests.Name)]
public class ActivityListAllocationTests : UIWorldTest
{
    long allocated;

    void Flick()
    {
        // Counts what this thread allocates, collected or not, so a garbage collection during the
        // gesture cannot hide anything.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Mouse.SetMousePosition(new Vector2(360, 500));
        Mouse.SetMouseButton(MouseButton.Left, true);
        Host.Step();
        for (int i = 1; i <= 10; i++)
        {
            Mouse.SetMousePosition(new Vector2(360, 500 + 30 * i));
            Host.Step();
        }
        Mouse.SetMouseButton(MouseButton.Left, false);
        Host.RunFrames(120);
        allocated += GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void Scrolling_a_long_list_allocates_nothing_once_its_rows_are_made()
    {
        ActivityListTemplate.Register();
        var list = ui.Add("ActivityList").Find(ActivityListTemplate.LIST)!.GetComponent<UGUIListAdapter>()!;
        var items = new object[200];
        for (int k = 0; k < items.Length; k++)
        {
            var info = new ActivityInfo();
            info.UpdateInfo(k, 3600, 0, ActivityInfo.END_FROM_NOW);
            items[k] = info;
        }
        list.Data = items;
        Host.Step();
        // The first drags make the rows and the event system's first calls of each kind.
        Flick();
        Flick();
        float before = list.Node.LocalPosition.Y;

        allocated = 0;
        Flick();
        Flick();
        Assert.Equal(0, allocated);
        // Two drags of 300 pixels plus their glides must move the list over 1000 units, or zero
        // bytes would prove nothing.
        Assert.True(list.Node.LocalPosition.Y - before > 1000, "the list hardly moved");
    }
}
