/*
 * Checks how nodes form a tree: lookup by path, parenting, poses, layers, component searches,
 * messages and survival across scene loads. World and Host come from the WorldTest base, and the
 * tests build small trees of Node and then read the results back through the nodes or through
 * World. The nested components Awake, Marker and Listener record in public fields what the engine
 * called on them. Tests about scenes register a factory under a name before they load that name.
 */
using System.Numerics;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Engine;

public class HierarchyTests : WorldTest
{
    [Fact]
    public void Slash_paths_find_children_including_inactive_ones()
    {
        var root = new Node("UIRoot");
        var panel = new Node("Root", root);
        var title = new Node("TitleTxt", panel);
        panel.SetActive(false);
        // The panel is switched off before the search, so this hit shows that Find goes through
        // sleeping nodes.
        Assert.Same(title, root.Find("Root/TitleTxt"));
        Assert.Null(root.Find("Root/Missing"));
        // Find matches the path from the direct children down. TitleTxt is a grandchild of root,
        // so its bare name gives null.
        Assert.Null(root.Find("TitleTxt"));
        var label = title.AddComponent<Probe>();
        Assert.Same(label, root.GetComponentAt<Probe>("Root/TitleTxt"));
        // The node exists here but carries no Probe. That gives null, the same answer as the
        // missing node on the next check.
        Assert.Null(root.GetComponentAt<Probe>("Root"));
        Assert.Null(root.GetComponentAt<Probe>("Root/Missing"));
        Assert.Same(root, World.FindNode("UIRoot"));
        Assert.Null(World.FindNode("UIRoot/Root/TitleTxt")); // global lookups see active nodes only
    }

    sealed class Awake : Component
    {
        /// <summary>
        /// Follows the latest hook: true after OnEnable, false after OnDisable, so a test can see
        /// whether the component is awake.
        /// </summary>
        public bool Live;
        protected override void OnEnable() => Live = true;
        protected override void OnDisable() => Live = false;
    }

    [Fact]
    public void A_node_set_aside_sleeps_outside_every_scene_until_it_is_given_a_parent()
    {
        SceneRegistry.Register("First", _ => new Node("first"));
        SceneRegistry.Register("Second", _ => new Node("second"));
        SceneLoading.Load("First");
        Host.RunFrames(2);
        var belt = World.FindNode("first")!;
        var crate = new Node("crate", belt);
        var awake = crate.AddComponent<Awake>();

        // Setting aside takes the crate out of its parent and its scene and runs OnDisable. Even a
        // search that includes inactive nodes no longer finds its component.
        crate.SetAside();
        Assert.True(crate.IsAside);
        Assert.False(awake.Live);
        Assert.Null(crate.Scene);
        Assert.Empty(belt.Children);
        Assert.Null(World.FindComponent<Awake>(includeInactive: true));

        SceneLoading.Load("Second");
        Host.RunFrames(2);
        // The belt goes with the first scene. The crate was its child and outlives it only because
        // it was set aside before the load.
        Assert.False(belt.IsAlive);
        Assert.True(crate.IsAlive);

        // A null parent ends the aside state, wakes the component and makes the crate a root of
        // the scene active now, which is the second one.
        crate.SetParent(null);
        Assert.False(crate.IsAside);
        Assert.True(awake.Live);
        Assert.Contains(crate, World.ActiveScene.RootNodes);
        // Set aside once more, to show that a real parent wakes the node just as a null one does.
        crate.SetAside();
        crate.SetParent(World.FindNode("second"));
        Assert.True(awake.Live);
        Assert.Same(awake, World.FindComponent<Awake>());
    }

    [Fact]
    public void Sibling_order_can_be_read_and_changed()
    {
        var parent = new Node("p");
        var a = new Node("a", parent);
        var b = new Node("b", parent);
        var c = new Node("c", parent);
        c.SetAsFirstSibling();
        Assert.Equal(new[] { "c", "a", "b" }, parent.Children.Select(n => n.Name));
        // The index counts positions after the node has been taken out: c, a, b without a is c, b,
        // and a put at 2 gives c, b, a.
        a.SiblingIndex = 2;
        Assert.Equal(new[] { "c", "b", "a" }, parent.Children.Select(n => n.Name));
        Assert.Equal(1, b.SiblingIndex);
    }

    [Fact]
    public void Reparenting_keeps_the_local_pose_unless_asked_and_refuses_cycles()
    {
        var a = new Node("a") { LocalPosition = new Vector3(10, 0, 0) };
        var b = new Node("b") { LocalPosition = new Vector3(1, 2, 3) };
        // The local position stays (1, 2, 3) by default, so under a parent at x = 10 the node
        // jumps to x = 11 in the world.
        b.SetParent(a);
        Assert.Equal(new Vector3(11, 2, 3), b.WorldPosition);
        var c = new Node("c") { LocalPosition = new Vector3(5, 5, 5) };
        // Here the world position stays and the local one is worked out again: 5 - 10 = -5 on x.
        c.SetParent(a, keepWorldPose: true);
        Assert.Equal(new Vector3(5, 5, 5), c.WorldPosition);
        Assert.Equal(new Vector3(-5, 5, 5), c.LocalPosition);
        // b is already a child of a, so hanging a under b would close a loop, and SetParent
        // throws.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    [Fact]
    public void World_pose_follows_parent_rotation_and_scale()
    {
        // The local point (0, 0, 1) is doubled by the scale to (0, 0, 2), and the quarter turn
        // about y carries +z onto +x, giving x = 2 and z = 0. The comparisons allow for rounding
        // in the sine and cosine.
        var a = new Node("a") { LocalEulerAngles = new Vector3(0, 90, 0), LocalScale = new Vector3(2, 2, 2) };
        var b = new Node("b", a) { LocalPosition = new Vector3(0, 0, 1) };
        var p = b.WorldPosition;
        Assert.Equal(2f, p.X, 4);
        Assert.Equal(0f, p.Z, 4);
        a.LocalPosition = new Vector3(0, 1, 0);
        Assert.Equal(1f, b.WorldPosition.Y, 4); // children see a moved parent
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(10, 270, 350)]
    [InlineData(80, 200, 15)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        // The angles are read back as positive degrees, so 270 and 350 must not return as -90 and
        // -10. The x values stay below 90, where y and z could no longer be told apart.
        var n = new Node("n") { LocalEulerAngles = new Vector3(x, y, z) };
        var back = n.LocalEulerAngles;
        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        Assert.Equal(z, back.Z, 2);
        // z is applied first, then x, then y
        var expected = Quaternion.CreateFromYawPitchRoll(y * MathF.PI / 180, x * MathF.PI / 180, z * MathF.PI / 180);
        // A quaternion and its negative describe the same rotation, so the absolute value of the
        // dot product is compared; near 1 means equal.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, n.LocalRotation)) > 0.9999f);
    }

    [Fact]
    public void Layers_have_names_and_masks()
    {
        var n = new Node("n") { LayerName = "Game" };
        Assert.Equal(Layers.Game, n.Layer);
        Assert.Equal("Game", n.LayerName);
        // Mask sets one bit per named layer, at the position given by the layer's index.
        Assert.Equal((1 << Layers.UI) | (1 << Layers.Event), Layers.Mask("UI", "Event"));
        Assert.Equal(-1, Layers.IndexOf("Water"));
    }

    [Fact]
    public void Component_searches_skip_inactive_nodes_unless_asked()
    {
        var root = new Node("root");
        var on = new Node("on", root);
        var off = new Node("off", root);
        off.SetActive(false);
        on.AddComponent<Marker>().Id = 1;
        off.AddComponent<Marker>().Id = 2;
        Assert.Equal(new[] { 1 }, root.GetComponentsInChildren<Marker>().Select(m => m.Id));
        Assert.Equal(new[] { 1, 2 }, root.GetComponentsInChildren<Marker>(includeInactive: true).Select(m => m.Id));
        Assert.Equal(2, World.FindComponents<Marker>(includeInactive: true).Count);
        Assert.Same(root, on.GetComponent<Marker>()!.Node.Parent);
        // Unlike the search through children, this one does not skip the sleeping node it starts
        // from. The root has no Marker, so the one found must be off's own.
        Assert.NotNull(off.GetComponentInParent<Marker>());
    }

    [Fact]
    public void Messages_reach_every_component_that_has_the_method()
    {
        var n = new Node("n");
        var m = n.AddComponent<Marker>();
        var other = n.AddComponent<Listener>();
        new Node("child", n).AddComponent<Listener>();
        // The result is the number of components that took the message. Marker and Listener on n
        // make 2; the child's Listener is not reached by SendMessage.
        Assert.Equal(2, n.SendMessage("OnClick"));
        Assert.Equal(1, n.SendMessage("OnPoolSpawn", 7));
        // The broadcast also goes down the tree: two on n plus one on the child. Marker has then
        // been clicked twice, once by each kind of call.
        Assert.Equal(3, n.BroadcastMessage("OnClick"));
        Assert.Equal(2, m.Clicks);
        Assert.Equal(7, other.Spawned);
        // A name that no component has gives 0 and does not throw.
        Assert.Equal(0, n.SendMessage("Nobody"));
    }

    [Fact]
    public void A_message_without_arguments_allocates_nothing_once_found_and_a_failure_reaches_the_caller_wrapped()
    {
        var n = new Node("n");
        var m = n.AddComponent<Marker>();
        n.AddComponent<Listener>();
        // This first call stays outside the measurement, because finding the method may allocate.
        // It also counts as a click, hence 1 + 10 = 11 below.
        n.SendMessage("OnClick");
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) n.SendMessage("OnClick");
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(11, m.Clicks);

        // An exception in a message handler goes back to the sender, wrapped as reflection does
        // it, whereas one in a hook such as OnUpdate is logged.
        var e = Assert.Throws<System.Reflection.TargetInvocationException>(() => n.SendMessage("Break"));
        Assert.Equal("marker broke", e.InnerException!.Message);
    }

    [Fact]
    public void Replace_loads_unload_everything_but_nodes_kept_across_scenes()
    {
        SceneRegistry.Register("A", _ => new Node("fromA"));
        SceneRegistry.Register("B", _ => new Node("fromB"));
        SceneLoading.Load("A");
        var kept = new Node("kept");
        // Without this call the node would go with scene A, which was loaded when it was created.
        kept.KeepAcrossScenes();
        var lost = World.FindNode("fromA")!;
        SceneLoading.Load("B");
        Assert.True(kept.IsAlive);
        Assert.False(lost.IsAlive);
        Assert.NotNull(World.FindNode("kept"));
        Assert.NotNull(World.FindNode("fromB"));
        // The kept node lives on and can be found by name, yet scene A is no longer listed as
        // loaded.
        Assert.Equal(new[] { "B" }, World.LoadedScenes.Select(s => s.Name));
    }

    /// <summary>
    /// OnClick and Break are private and have no direct callers; SendMessage finds them by name.
    /// Renaming one means changing the string in the tests, as the compiler will not notice.
    /// </summary>
    public class Marker : Component
    {
        public int Id;
        public int Clicks;
        void OnClick() => Clicks++;
        void Break() => throw new InvalidOperationException("marker broke");
    }

    public class Listener : Component
    {
        public int Spawned;
        void OnClick() { }
        /// <summary>
        /// The argument arrives boxed, and the cast unboxes it, so the sender must pass an int and
        /// not null or another number type.
        /// </summary>
        void OnPoolSpawn(object? arg) => Spawned = (int)arg!;
    }
}
