/*
 * Checks that the interface does no layout work while nothing changes, and that one frame after a
 * resize it stands exactly where a full layout would put it. The test reads the counters of
 * World.UI, takes a snapshot of every visible place, forces a second complete layout and compares
 * the two snapshots. The helpers walk the node tree from the outermost canvases down.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Screens;

/// <summary>The running game's interface when its window changes shape, and when it stands still.</summary>
public class WindowResizeTests : PanelTest
{
    [Fact]
    public void A_resized_window_lays_the_whole_interface_out_again_as_a_fresh_start_would()
    {
        BootToGameScene();
        Open<SettingPanel>();
        Host.RunFrames(120);
        // The 120 frames let the opening movement of the settings panel end first; any node still
        // moving could keep these counters above zero.
        Assert.Equal((0, 0), (World.UI.LaidOut, World.UI.Listed));

        foreach (var (width, height) in new[] { (1280, 720), (2560, 1080), (360, 640) })
        {
            (Platform.ScreenWidth, Platform.ScreenHeight) = (width, height);
            Host.Step();

            // A single step must lay out each active node once: a lower count means some were
            // missed, a higher one that some were done twice.
            Assert.Equal(ActiveNodesUnderCanvases(), World.UI.LaidOut);
            var laidOut = Places();
            // Marking whole subtrees forces everything to be worked out anew, so a place left over
            // from the former window shape would differ from the snapshot.
            foreach (var canvas in UserInterface.Canvases) canvas.Node.MarkLayout(LayoutMarks.Subtree);
            World.UI.Layout();
            Assert.Equal(laidOut, Places());
        }
    }

    static int ActiveNodesUnderCanvases()
    {
        int count = 0;
        // A nested canvas is reached through its outermost one, so starting from it as well would
        // count its nodes twice.
        foreach (var canvas in UserInterface.Canvases)
            if (canvas.IsOutermost) count += Count(canvas.Node);
        return count;

        static int Count(Node node)
        {
            // The node counts itself, then its active children; an inactive child cuts off its
            // whole branch.
            int n = 1;
            foreach (var child in node.Children)
                if (child.ActiveSelf) n += Count(child);
            return n;
        }
    }

    static List<string> Places()
    {
        var places = new List<string>();
        foreach (var canvas in UserInterface.Canvases)
            if (canvas.IsOutermost) Add(canvas.Node, places);
        return places;

        static void Add(Node node, List<string> into)
        {
            if (!node.ActiveInHierarchy) return;
            // Each line joins node, local position and size, so a mismatch names the node that
            // moved. Nodes without a UI rectangle add no line, but their children are still
            // visited.
            if (node.UiRect != null) into.Add($"{node} {node.LocalPosition} {node.UiRect.Size}");
            foreach (var child in node.Children) Add(child, into);
        }
    }
}
