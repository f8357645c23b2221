/*
 * Checks Physics.Raycast against box colliders: which box is hit, at what distance and point, and
 * which ones are left out. Box makes a node with a collider of one unit, so a box at z = 5 has its
 * near face at 4.5. Most tests cast along +z from the origin and vary the layers, the reach, the
 * transform or the state of the collider. Distances are in world units.
 */
using System.Numerics;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Engine.Physics;

using Physics = SeafoodPlant.Engine.Physics;

public class RaycastTests : WorldTest
{
    static readonly Ray AlongZ = new(Vector3.Zero, Vector3.UnitZ);

    static BoxCollider Box(string name, Vector3 position, int layer = Layers.Default, Node? parent = null)
    {
        var node = new Node(name, parent) { LocalPosition = position, Layer = layer };
        return node.AddComponent<BoxCollider>();
    }

    [Fact]
    public void The_nearest_box_on_the_masked_layers_within_reach_is_hit()
    {
        // Created from far to near, so a search that returned the first match would give the wrong
        // box.
        Box("far", new Vector3(0, 0, 15), Layers.Event);
        Box("middle", new Vector3(0, 0, 10), Layers.Event).IsTrigger = true;
        Box("near", new Vector3(0, 0, 5), Layers.UI);
        int eventOnly = Layers.Mask("Event");

        Assert.True(Physics.Raycast(AlongZ, 10000, Layers.Everything, out var hit));
        Assert.Equal("near", hit.Node.Name);
        Assert.Equal(4.5f, hit.Distance, 5);
        Assert.Equal(new Vector3(0, 0, 4.5f), hit.Point);

        Assert.True(Physics.Raycast(AlongZ, 10000, eventOnly, out hit));
        Assert.Equal("middle", hit.Node.Name); // triggers are hit too
        Assert.Equal(9.5f, hit.Distance, 5);

        // The reach is inclusive: a face at exactly 9.5 is hit with a reach of 9.5 and missed with
        // 9.4.
        Assert.True(Physics.Raycast(AlongZ, 9.5f, eventOnly, out _));
        Assert.False(Physics.Raycast(AlongZ, 9.4f, eventOnly, out hit));
        // A miss has to clear the result of the hit before it, as the same variable is used again.
        Assert.Null(hit.Collider);
        Assert.False(Physics.Raycast(AlongZ, 10000, Layers.Mask("Game"), out _));
        Assert.False(Physics.Raycast(new Ray(Vector3.Zero, -Vector3.UnitZ), float.PositiveInfinity, Layers.Everything, out _));
    }

    // A unit cube at z = 10, turned about y, scaled and offset; the ray runs along z at height 0 and the given x.
    [Theory]
    [InlineData(0f, 1f, 1f, 0f, 0f, 9.5f)]
    [InlineData(45f, 1f, 1f, 0f, 0f, 9.2928932f)]          // the corner comes first: 10 - √2 / 2
    [InlineData(45f, 1f, 1f, 0f, 0.6f, 9.8928932f)]        // outside the unturned box, inside the turned one
    [InlineData(0f, 1f, 1f, 0f, 0.6f, float.NaN)]
    [InlineData(90f, 4f, 1f, 0.5f, 0f, 6f)]               // local x lies along -z, four units long, centre moved two units
    [InlineData(90f, 4f, 1f, 0.5f, 0.6f, float.NaN)]      // only one unit wide across the ray
    [InlineData(0f, 1f, 3f, 0f, 1.4f, 8.5f)]              // a parent scale counts too
    public void Turned_and_scaled_boxes_are_hit_where_their_world_faces_are(float yaw, float scaleX, float parentScale, float centerX, float rayX, float expected)
    {
        var parent = new Node("parent") { LocalScale = Vector3.One * parentScale, LocalPosition = new Vector3(0, 0, 10) };
        var box = Box("box", Vector3.Zero, parent: parent);
        box.Node.LocalEulerAngles = new Vector3(0, yaw, 0);
        box.Node.LocalScale = new Vector3(scaleX, 1, 1);
        // The centre is in local units, so the scale applies to it: 0.5 * 4 moves it two units.
        // Turned by 90 degrees, that puts the middle at z = 8, and half the length of 4 puts the
        // near face at 6.
        box.Center = new Vector3(centerX, 0, 0);

        var ray = new Ray(new Vector3(rayX, 0, 0), Vector3.UnitZ);
        bool hitSomething = Physics.Raycast(ray, 10000, Layers.Everything, out var hit);

        // NaN as the expected distance stands for a miss.
        Assert.Equal(!float.IsNaN(expected), hitSomething);
        if (!hitSomething) return;
        Assert.Equal(expected, hit.Distance, 4);
        Assert.True(Vector3.Distance(new Vector3(rayX, 0, expected), hit.Point) < 1e-4f, $"hit at {hit.Point}");
    }

    [Fact]
    public void Distances_are_in_world_units_whatever_the_direction_length_and_a_box_around_the_origin_is_passed_through()
    {
        var around = Box("around", Vector3.Zero);
        // The box reaches from -2 to 2, so the ray starts inside it. It is not reported, neither
        // at distance 0 nor at its far face.
        around.Size = Vector3.One * 4;
        Box("ahead", new Vector3(0, 0, 6));

        // The direction is three units long. A distance counted in multiples of it would be 1.83
        // instead of 5.5.
        Assert.True(Physics.Raycast(new Ray(Vector3.Zero, new Vector3(0, 0, 3)), 100, Layers.Everything, out var hit));
        Assert.Equal("ahead", hit.Node.Name);
        Assert.Equal(5.5f, hit.Distance, 5);
        // A direction of zero length or a reach of NaN gives no hit rather than an exception.
        Assert.False(Physics.Raycast(new Ray(Vector3.Zero, Vector3.Zero), 100, Layers.Everything, out _));
        Assert.False(Physics.Raycast(AlongZ, float.NaN, Layers.Everything, out _));
    }

    [Fact]
    public void Switched_off_sleeping_and_destroyed_colliders_are_not_hit()
    {
        var box = Box("box", new Vector3(0, 0, 5));
        Assert.True(Physics.Raycast(AlongZ, 100, Layers.Everything, out _));

        // The collider's own switch and the node's active state are tested one at a time, and the
        // cast after both are back on shows that the box can be hit again.
        box.Enabled = false;
        Assert.False(Physics.Raycast(AlongZ, 100, Layers.Everything, out _));
        box.Enabled = true;
        box.Node.SetActive(false);
        Assert.False(Physics.Raycast(AlongZ, 100, Layers.Everything, out _));
        box.Node.SetActive(true);
        Assert.True(Physics.Raycast(AlongZ, 100, Layers.Everything, out _));

        Node.Destroy(box.Node);
        // The step lets the destruction take effect before the cast; after it the collider must
        // also be gone from the physics list.
        Host.Step();
        Assert.False(Physics.Raycast(AlongZ, 100, Layers.Everything, out _));
        Assert.Empty(Physics.Colliders);
    }

    [Fact]
    public void Template_colliders_take_no_part_until_cloned()
    {
        var template = Node.CreateTemplate("crate");
        template.LocalPosition = new Vector3(0, 0, 5);
        var collider = template.AddComponent<BoxCollider>();
        collider.Size = new Vector3(1, 1, 2);
        collider.IsTrigger = true;
        // The template stands right in the ray's way and still must not be hit.
        Assert.False(Physics.Raycast(AlongZ, 100, Layers.Everything, out _));

        var clone = Node.Instantiate(template);
        // The clone takes over position, size and trigger flag: two units deep around z = 5 puts
        // its near face at 4.
        Assert.True(Physics.Raycast(AlongZ, 100, Layers.Everything, out var hit));
        Assert.Same(clone, hit.Node);
        Assert.Equal(4f, hit.Distance, 5);
        Assert.True(hit.Collider.IsTrigger);
    }
}
