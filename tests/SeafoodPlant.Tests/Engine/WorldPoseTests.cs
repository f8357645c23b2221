/*
 * Runs one test over a three-node chain, once for each named history of moves, reads and parent
 * changes. Each switch case changes the tree and sets the leaf position it should lead to; the
 * shared ending moves the root by 10 more and checks leaf and middle. No node is rotated or
 * scaled, so a world position is the sum of the local positions down the chain. The strings in
 * Histories must match the case labels, because an unmatched one would skip the switch and still
 * pass.
 */
using System.Numerics;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Engine;

/// <summary>A node deep in a tree never reads a stale world pose, whatever mix of read and unread moves came before.</summary>
public class WorldPoseTests : WorldTest
{
    // root (1,0,0) -> mid (0,1,0) -> leaf (0,0,1); every case ends with the root moved once more.
    public static TheoryData<string> Histories => new()
    {
        "moved twice unread",
        "middle moved unread, then the root",
        "leaf read, middle moved unread",
        "copied back from its template",
        "a read subtree put under an unread parent",
        "moved by a new parent keeping its world pose",
        "beside siblings read, unread and taken away",
    };

    [Theory]
    [MemberData(nameof(Histories))]
    public void A_leaf_sees_every_move_of_its_ancestors(string history)
    {
        var root = new Node("root") { LocalPosition = new Vector3(1, 0, 0) };
        var mid = new Node("mid", root) { LocalPosition = new Vector3(0, 1, 0) };
        var leaf = new Node("leaf", mid) { LocalPosition = new Vector3(0, 0, 1) };
        // This read comes before any move, so that a pose remembered from here would show up as
        // stale later.
        Assert.Equal(new Vector3(1, 1, 1), leaf.WorldPosition);
        var expected = new Vector3(1, 1, 1);
        switch (history)
        {
            case "moved twice unread":
                root.LocalPosition = new Vector3(5, 0, 0);
                // The second move comes with no read after the first, and only the last position
                // may count.
                root.LocalPosition = new Vector3(2, 0, 0);
                expected = new Vector3(2, 1, 1);
                break;
            case "middle moved unread, then the root":
                mid.LocalPosition = new Vector3(0, 3, 0);
                root.LocalPosition = new Vector3(4, 0, 0);
                expected = new Vector3(4, 3, 1);
                break;
            case "leaf read, middle moved unread":
                mid.LocalPosition = new Vector3(0, 2, 0);
                Assert.Equal(new Vector3(1, 2, 1), leaf.WorldPosition);
                mid.LocalPosition = new Vector3(0, 5, 0);
                expected = new Vector3(1, 5, 1);
                break;
            case "copied back from its template":
                var template = Node.CreateTemplate("template");
                new Node("mid", template) { LocalPosition = new Vector3(0, 7, 0) };
                new Node("leaf", template.GetChild(0)) { LocalPosition = new Vector3(0, 0, 3) };
                // The template's root is at the origin, so the leaf lands at (0, 7, 3). The leaf
                // variable must still refer to a live node in the tree after the reset.
                root.ResetFrom(template);
                Assert.Equal(new Vector3(0, 7, 3), leaf.WorldPosition);
                root.LocalPosition = new Vector3(1, 0, 0);
                expected = new Vector3(1, 7, 3);
                break;
            case "a read subtree put under an unread parent":
                var other = new Node("other") { LocalPosition = new Vector3(0, 0, 9) };
                // Read at 9 and then moved to 6 without a read, so the new parent's last read pose
                // is out of date when the middle node joins it.
                _ = other.WorldPosition;
                other.LocalPosition = new Vector3(0, 0, 6);
                // The local pose is kept here, so the leaf is at (0, 1, 0) + (0, 0, 1) + (0, 0, 6)
                // = (0, 1, 7).
                mid.SetParent(other);
                Assert.Equal(new Vector3(0, 1, 7), leaf.WorldPosition);
                other.LocalPosition = new Vector3(0, 0, 8);
                Assert.Equal(new Vector3(0, 1, 9), leaf.WorldPosition);
                mid.SetParent(root);
                expected = new Vector3(1, 1, 1);
                break;
            case "moved by a new parent keeping its world pose":
                var carrier = new Node("carrier") { LocalPosition = new Vector3(3, 0, 0) };
                // The middle node stays at world (1, 1, 0), which makes its local position (-2, 1,
                // 0) under the carrier at 3.
                mid.SetParent(carrier, keepWorldPose: true);
                carrier.LocalPosition = new Vector3(0, 0, 0);
                // With the carrier at the origin the middle node is at world (-2, 1, 0). Keeping
                // that under the root puts the leaf at (-2, 1, 1).
                mid.SetParent(root, keepWorldPose: true);
                expected = new Vector3(-2, 1, 1);
                break;
            case "beside siblings read, unread and taken away":
                // The middle node comes after a read and an unread sibling.
                _ = new Node("read", root).WorldPosition;
                new Node("unread", root).SetAsFirstSibling();
                mid.SetAsLastSibling();
                var gone = new Node("gone", root);
                _ = gone.WorldPosition;
                gone.SetAside();
                // Reading the leaf brings its own chain up to date while the unread sibling stays
                // unread; the root's next move must still reach the leaf past its siblings.
                _ = leaf.WorldPosition;
                root.LocalPosition = new Vector3(3, 0, 0);
                Assert.Equal(new Vector3(3, 1, 1), leaf.WorldPosition);
                expected = new Vector3(3, 1, 1);
                break;
        }
        root.LocalPosition += new Vector3(10, 0, 0);
        expected += new Vector3(10, 0, 0);
        Assert.True(Vector3.Distance(expected, leaf.WorldPosition) < 1e-5f, $"{history}: expected {expected}, got {leaf.WorldPosition}");
        // Without rotation or scale, taking away the leaf's local position leaves the middle
        // node's world position.
        Assert.True(Vector3.Distance(expected - leaf.LocalPosition, mid.WorldPosition) < 1e-5f, $"{history}: middle at {mid.WorldPosition}");
    }
}
