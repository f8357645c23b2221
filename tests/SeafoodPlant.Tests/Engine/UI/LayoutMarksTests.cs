/*
 * Checks that a change to a UI tree lays out only the nodes it affects, and that the outcome
 * equals a full layout. Settled builds the tree and steps until nothing is pending; a test then
 * makes a change, steps again and reads LaidOut and Listed, the counts of the last pass.
 * AssertAsFullLayout gives the reference: it marks the whole canvas, lays it out and demands that
 * nothing moves. The other tests cover waking subtrees, nested canvases and pooled copies, where a
 * missed mark would leave stale positions or draw lists.
 */
using System.Numerics;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Engine.UI;

public class LayoutMarksTests : WorldTest
{
    // canvas
    //   panel (a row that sets its children's widths)
    //     a (with a preferred width), b, b/inner (stretched), c
    //   side (top-left corner)
    //     label (stretched text), deep (stretched), deep/deeper (stretched)
    sealed class Tree
    {
        public readonly Node Canvas = UiFixture.Canvas();
        public readonly UiRect Panel, A, B, Inner, C, Side, Label, Deep, Deeper;
        public readonly RowLayout Row;
        public readonly LayoutSize AWidth;

        public Tree()
        {
            Panel = UiFixture.Rect("panel", Canvas, new Vector2(0.5f), new Vector2(0.5f), new Vector2(400, 100));
            Row = Panel.Node.AddComponent<RowLayout>();
            Row.Spacing = 10;
            // Widths come from the row while heights stay the children's own, which is why Make
            // can change a's height through ExtraSize but its width through AWidth.
            Row.SetsChildWidths = true;
            A = Box(Panel.Node, "a", 60, 40);
            AWidth = A.Node.AddComponent<LayoutSize>();
            AWidth.PreferredWidth = 60;
            B = Box(Panel.Node, "b", 80, 90);
            Inner = Stretched(B.Node, "inner");
            C = Box(Panel.Node, "c", 50, 50);
            // Sits outside the row, at half its size from the canvas's top-left corner, so changes
            // to it have no siblings to rearrange.
            Side = UiFixture.Rect("side", Canvas, new Vector2(0, 1), new Vector2(0, 1), new Vector2(200, 200), new Vector2(100, -100));
            Label = Stretched(Side.Node, "label");
            Label.Node.AddComponent<SeafoodPlant.Engine.Text>().Content = "Coins";
            Deep = Stretched(Side.Node, "deep");
            Deeper = Stretched(Deep.Node, "deeper");
        }

        static UiRect Box(Node parent, string name, float w, float h)
        {
            var rect = UiFixture.Rect(name, parent, new Vector2(0.5f), new Vector2(0.5f), new Vector2(w, h));
            rect.Node.AddComponent<Image>();
            return rect;
        }

        static UiRect Stretched(Node parent, string name)
        {
            var rect = UiFixture.Rect(name, parent, Vector2.Zero, Vector2.One, Vector2.Zero);
            rect.Node.AddComponent<Image>();
            return rect;
        }
    }

    /// <summary>
    /// Set from Settled at the start of each test; Fit, Make and AssertAsFullLayout read it and
    /// fail on null before that.
    /// </summary>
    Tree tree = null!;

    UISystem Pass => World.UI;

    CanvasFit Fit => tree.Canvas.GetComponent<CanvasFit>()!;

    /// <summary>
    /// The first step lays out the new tree and the second finds nothing to do, which brings the
    /// counts to zero for the test to start from.
    /// </summary>
    Tree Settled()
    {
        var t = new Tree();
        Host.Step();
        Host.Step();
        return t;
    }

    /// <summary>
    /// The strings are keys into Make. Counts cover nodes whose layout is worked out again, not
    /// ones that only shift, so moving a free rectangle costs 0. The draw lists are made again when
    /// nodes come, go, sleep or change places, not for a new size or position.
    /// </summary>
    public static TheoryData<string, int, bool> Changes => new()
    {
        // change, nodes laid out, whether the draw lists are made again
        { "nothing", 0, false },
        { "a text's string", 0, false },
        { "a free rectangle's offset", 0, false },
        { "a child's height in a row", 3, false },          // canvas, panel, a
        { "a child's preferred width", 3, false },          // canvas, panel, a: b and c only move over
        { "the row's spacing", 2, false },                  // canvas, panel: children only move
        { "the row's pivot", 5, false },                    // canvas, panel, a, b, c: b's shape stays, so inner is left alone
        { "a free rectangle's size", 5, false },            // canvas, side, label, deep, deeper
        { "a child put to sleep", 2, true },                // canvas, panel
        { "a child moved to the end", 2, true },
        { "a child added", 3, true },                       // canvas, panel, the new child
        { "a child destroyed", 2, true },
        { "a child moved to another parent", 4, true },     // canvas, panel, side, the moved child
        { "the window's size", 10, false },
        { "the canvas fit", 10, false },
        { "the canvas fit's mode", 10, false },
    };

    /// <summary>
    /// Applies one change without stepping, so that the caller's next step is the one that gets
    /// measured.
    /// </summary>
    void Make(string change)
    {
        switch (change)
        {
            case "nothing": break;
            case "a text's string": tree.Label.GetComponent<SeafoodPlant.Engine.Text>()!.Content = "Gems"; break;
            case "a free rectangle's offset": tree.Side.AnchorOffset = new Vector2(120, -110); break;
            case "a child's height in a row": tree.A.ExtraSize = new Vector2(60, 45); break;
            case "a child's preferred width": tree.AWidth.PreferredWidth = 70; break;
            case "the row's spacing": tree.Row.Spacing = 12; break;
            case "the row's pivot": tree.Panel.Pivot = new Vector2(0, 0.5f); break;
            case "a free rectangle's size": tree.Side.ExtraSize = new Vector2(220, 200); break;
            case "a child put to sleep": tree.C.Node.SetActive(false); break;
            case "a child moved to the end": tree.A.Node.SetAsLastSibling(); break;
            case "a child added": UiFixture.Rect("d", tree.Panel.Node, new Vector2(0.5f), new Vector2(0.5f), new Vector2(30, 30)).Node.AddComponent<Image>(); break;
            case "a child destroyed": Node.Destroy(tree.B.Node); break;
            case "a child moved to another parent": tree.C.Node.SetParent(tree.Side.Node); break;
            // The width decides the scale, 540 / 720 = 0.75, so the canvas stays 720 units wide
            // and becomes 1200 / 0.75 = 1600 high.
            case "the window's size": Platform.ScreenWidth = 540; Platform.ScreenHeight = 1200; break;
            case "the canvas fit": Fit.ReferenceSize = new Vector2(1080, 1920); break;
            case "the canvas fit's mode": (Fit.Mode, Fit.PixelScale) = (FitMode.FixedScale, 2f); break;
            // A row whose key is mistyped fails here and cannot pass as a change that did nothing.
            default: throw new ArgumentException(change);
        }
    }

    /// <summary>
    /// The counts are checked before AssertAsFullLayout, which runs a layout pass of its own. The
    /// closing step shows that no marks are left over to be worked off again in later frames.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void Each_change_lays_out_only_what_it_touches_and_lands_where_a_full_layout_would(string change, int laidOut, bool listed)
    {
        tree = Settled();
        Assert.Equal((0, 0), (Pass.LaidOut, Pass.Listed));

        Make(change);
        Host.Step();

        Assert.Equal(laidOut, Pass.LaidOut);
        Assert.Equal(listed, Pass.Listed > 0);
        AssertAsFullLayout();
        Host.Step();
        Assert.Equal((0, 0), (Pass.LaidOut, Pass.Listed));
    }

    [Fact]
    public void A_sleeping_subtree_catches_up_on_what_it_missed_when_it_wakes()
    {
        tree = Settled();
        tree.Side.Node.SetActive(false);
        Host.Step();
        // Changes the canvas while side is asleep, and the step after it runs the layout without
        // side, so the update has to be made up for on waking.
        Fit.ReferenceSize = new Vector2(1080, 1920);
        Host.Step();

        tree.Side.Node.SetActive(true);
        Host.Step();

        // Still at its offset from the top-left corner of the canvas, which grew while it slept.
        var at = tree.Side.Node.LocalPosition;
        Assert.Equal(new Vector2(100, -100), new Vector2(at.X, at.Y) - Corner(tree.Canvas.UiRect!));
        AssertAsFullLayout();
    }

    [Fact]
    public void The_draw_lists_follow_a_change_of_order_and_of_a_canvas_of_its_own()
    {
        tree = Settled();
        // Until it has an order of its own, a nested canvas adds its graphics to the parent's
        // batch, so there is still one.
        var nested = tree.Side.Node.AddComponent<Canvas>();
        Host.Step();
        Assert.Single(UserInterface.DrawOrder);

        nested.OwnOrder = true;
        nested.Order = 3;
        Host.Step();
        Assert.Equal(new[] { 0, 3 }, UserInterface.DrawOrder.Select(b => b.Order));
        Assert.Equal(3, UserInterface.DrawOrder[1].Graphics.Count);

        // A negative order goes before the root's 0, so the lists have to be sorted again and not
        // just added to.
        nested.Order = -1;
        Host.Step();
        Assert.Equal(new[] { -1, 0 }, UserInterface.DrawOrder.Select(b => b.Order));
    }

    [Fact]
    public void A_pooled_copy_reset_from_its_template_is_laid_out_again()
    {
        tree = Settled();
        var template = Node.CreateTemplate("row");
        template.AddComponent<UiRect>().ExtraSize = new Vector2(40, 40);
        var copy = Node.Instantiate(template, tree.Panel.Node);
        Host.Step();
        // Going through 90 x 90 first gives the final check its force: without it, the size would
        // be 40 x 40 even if the reset caused no layout.
        copy.UiRect!.ExtraSize = new Vector2(90, 90);
        Host.Step();

        copy.ResetFrom(template);
        Host.Step();

        Assert.Equal(new Vector2(40, 40), copy.UiRect.Size);
        AssertAsFullLayout();
    }

    /// <summary>
    /// Top-left corner in the canvas's own space, where y points up; subtracting it turns a child's
    /// position into an offset from that corner.
    /// </summary>
    static Vector2 Corner(UiRect canvas) => new(canvas.Rect.XMin, canvas.Rect.YMax);

    // Lays everything out again from scratch: nothing may move.
    void AssertAsFullLayout()
    {
        var nodes = new List<Node>();
        Collect(tree.Canvas, nodes);
        var before = nodes.Select(n => (n.ToString(), n.LocalPosition, n.UiRect!.Size)).ToArray();
        tree.Canvas.MarkLayout(LayoutMarks.Subtree);
        Pass.Layout();
        var after = nodes.Select(n => (n.ToString(), n.LocalPosition, n.UiRect!.Size)).ToArray();
        Assert.Equal(before, after);
    }

    /// <summary>
    /// Leaves out a sleeping node with all below it, since its layout may rightly be out of date
    /// until it wakes. The rectangle check here is what lets the snapshots use UiRect without a
    /// null test.
    /// </summary>
    static void Collect(Node node, List<Node> into)
    {
        if (!node.ActiveInHierarchy || node.UiRect == null) return;
        into.Add(node);
        foreach (var child in node.Children) Collect(child, into);
    }
}
