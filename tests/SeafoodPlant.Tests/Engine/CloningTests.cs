/*
 * Checks how node trees are copied by Instantiate and brought back to their template by ResetFrom,
 * with a last test of ResourceRegistry. Crate has fields under different copying rules, and
 * BuildTemplate fills them with values that differ from the defaults, so a test can tell copied
 * set-up from runtime state. References inside the tree must point into the copy, while those to
 * outside nodes stay the same.
 */
using System.Numerics;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Engine;

public class CloningTests : WorldTest
{
    public class Crate : Component
    {
        public string Kind = "";
        public Node? Lid;
        public Crate? Self;
        public Node? Outside;
        public List<Node> Parts = new();
        /// <summary>
        /// Private, so it is copied only because of the attribute; runtimeCounter below has none
        /// and is left out.
        /// </summary>
        [Configured] float weight;
        public int Ticks; // plain public data is copied too
        /// <summary>
        /// Public like Ticks, but the attribute keeps it out of the copy: 9 in the template is 0 in
        /// a clone.
        /// </summary>
        [Runtime] public int Moves;
        int runtimeCounter;
        /// <summary>
        /// Stays false on a template, since OnCreate does not run for one until it is cloned.
        /// </summary>
        public bool WasCreated;

        public float Weight { get => weight; set => weight = value; }
        public int RuntimeCounter { get => runtimeCounter; set => runtimeCounter = value; }
        protected override void OnCreate() => WasCreated = true;
    }

    /// <summary>
    /// Lid, Self and Parts point inside the tree and Outside points out of it, so both ways of
    /// treating a reference are covered. The 9 in Moves and RuntimeCounter would show at once in a
    /// clone if either were copied.
    /// </summary>
    static Node BuildTemplate(Node outside)
    {
        var t = Node.CreateTemplate("Fish_Row");
        t.LocalScale = new Vector3(2, 2, 2);
        var lid = new Node("Lid", t) { LocalPosition = new Vector3(0, 1, 0) };
        var band = new Node("Band", t);
        band.SetActive(false);
        var c = t.AddComponent<Crate>();
        c.Kind = "Fish";
        c.Lid = lid;
        c.Self = c;
        c.Outside = outside;
        c.Parts.Add(lid);
        c.Parts.Add(band);
        c.Weight = 3.5f;
        c.Ticks = 4;
        c.Moves = 9;
        c.RuntimeCounter = 9;
        return t;
    }

    [Fact]
    public void A_template_sleeps_until_cloned_and_the_clone_points_into_its_own_tree()
    {
        var outside = new Node("Belt");
        var template = BuildTemplate(outside);
        var source = template.GetComponent<Crate>()!;
        Assert.False(source.WasCreated);
        Assert.False(template.ActiveInHierarchy);

        var clone = Node.Instantiate(template, outside);
        var c = clone.GetComponent<Crate>()!;
        Assert.True(c.WasCreated);
        Assert.Same(outside, clone.Parent);
        Assert.Equal("Fish_Row", clone.Name);
        Assert.Equal("Fish", c.Kind);
        Assert.Same(clone.Find("Lid"), c.Lid);
        Assert.Same(c, c.Self);
        Assert.Same(outside, c.Outside);
        Assert.Equal(new[] { clone.Find("Lid"), clone.Find("Band") }, c.Parts);
        // The list is a new object, so changing a clone's Parts can't touch the template's.
        Assert.NotSame(source.Parts, c.Parts);
        Assert.Equal(3.5f, c.Weight);
        Assert.Equal(4, c.Ticks);
        Assert.Equal(0, c.Moves);
        Assert.Equal(0, c.RuntimeCounter);
        Assert.False(clone.Find("Band")!.ActiveSelf);
        Assert.Equal(new Vector3(2, 2, 2), clone.LocalScale);
        Assert.Equal(new Vector3(0, 1, 0), clone.Find("Lid")!.LocalPosition);
    }

    [Fact]
    public void Cloning_a_live_node_copies_set_up_but_not_runtime_state()
    {
        var template = BuildTemplate(new Node("Belt"));
        var first = Node.Instantiate(template);
        var c1 = first.GetComponent<Crate>()!;
        c1.RuntimeCounter = 42;
        c1.Kind = "Lobster";
        // Cloning the changed copy, not the template, takes Lobster along but starts the counter
        // at 0. Without a parent the clone becomes a root of the active scene.
        var second = Node.Instantiate(first);
        var c2 = second.GetComponent<Crate>()!;
        Assert.Equal("Lobster", c2.Kind);
        Assert.Equal(0, c2.RuntimeCounter);
        Assert.Same(second.Find("Lid"), c2.Lid);
        Assert.Null(second.Parent);
        Assert.Contains(second, World.ActiveScene.RootNodes);
    }

    [Fact]
    public void A_reset_copy_is_its_template_again_and_its_motion_from_the_last_use_ends()
    {
        var outside = new Node("Belt");
        var template = BuildTemplate(outside);
        var copy = Node.Instantiate(template, outside);
        var c = copy.GetComponent<Crate>()!;
        var lid = copy.Find("Lid")!;
        var band = copy.Find("Band")!;
        bool completed = false, routineRan = false;
        // Two tweens of 1 s, on the root and on a child, and a routine waiting 0.5 s are pending
        // when the reset comes; the 90 frames after it are 1.5 s, longer than any of them.
        copy.TweenLocalMove(new Vector3(5, 0, 0), 1f).OnComplete(() => completed = true);
        lid.TweenLocalMove(new Vector3(0, 4, 0), 1f).OnComplete(() => completed = true);
        c.StartRoutine(Later(() => routineRan = true));
        copy.LocalScale = Vector3.One;
        copy.LocalEulerAngles = new Vector3(0, 90, 0);
        lid.LocalPosition = Vector3.Zero;
        lid.Layer = Layers.UI;
        band.SetActive(true);
        // After this the child can't be found by its old name, yet the reset must still pair it
        // with the template's Band.
        band.Name = "Torn";
        c.Kind = "Lobster";
        c.Lid = outside;
        c.Parts.Clear();
        c.Weight = 1f;
        c.Enabled = false;
        c.RuntimeCounter = 7;
        copy.SetActive(false);

        // The template's references are mapped onto this copy's own nodes, so Lid returns from
        // outside to this lid, and Parts is refilled with this copy's children.
        copy.ResetFrom(template);
        Host.RunFrames(90);

        Assert.False(completed);
        Assert.False(routineRan);
        Assert.Equal(new Vector3(2, 2, 2), copy.LocalScale);
        Assert.Equal(Quaternion.Identity, copy.LocalRotation);
        Assert.Equal(new Vector3(0, 1, 0), lid.LocalPosition);
        Assert.Equal(Layers.Default, lid.Layer);
        Assert.Equal("Band", band.Name);
        Assert.False(band.ActiveSelf);
        Assert.False(copy.ActiveSelf); // the root's own activity belongs to whoever uses the copy
        Assert.Equal("Fish", c.Kind);
        Assert.Same(lid, c.Lid);
        Assert.Same(c, c.Self);
        Assert.Same(outside, c.Outside);
        Assert.Equal(new[] { lid, band }, c.Parts);
        Assert.Equal(3.5f, c.Weight);
        Assert.True(c.Enabled);
        // A reset skips unmarked private fields rather than zeroing them, so 7 stays, where a
        // fresh clone would show 0.
        Assert.Equal(7, c.RuntimeCounter);
    }

    [Fact]
    public void Resetting_a_used_copy_again_allocates_nothing_and_keeps_its_own_lists()
    {
        var outside = new Node("Belt");
        var template = BuildTemplate(outside);
        var copy = Node.Instantiate(template, outside);
        var c = copy.GetComponent<Crate>()!;
        var parts = c.Parts;
        copy.ResetFrom(template); // the first reset of a type prepares its copying

        c.Kind = "Lobster";
        c.Weight = 1f;
        // Clear keeps the list's capacity, so refilling its two entries needs no new array; a
        // replacement list made by the reset would show in the count below.
        c.Parts.Clear();
        copy.LocalScale = Vector3.One;
        long before = GC.GetAllocatedBytesForCurrentThread();
        copy.ResetFrom(template);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal("Fish", c.Kind);
        Assert.Equal(3.5f, c.Weight);
        Assert.Same(parts, c.Parts);
        Assert.Equal(new[] { copy.Find("Lid"), copy.Find("Band") }, c.Parts);
        // Guards against the copy sharing or emptying the template's list.
        Assert.Equal(new[] { template.Find("Lid"), template.Find("Band") }, template.GetComponent<Crate>()!.Parts);
        Assert.Equal(new Vector3(2, 2, 2), copy.LocalScale);
    }

    /// <summary>
    /// Runs the action half a second after the routine starts, unless the routine is ended first.
    /// </summary>
    static System.Collections.IEnumerator Later(Action then)
    {
        yield return new WaitSeconds(0.5f);
        then();
    }

    [Fact]
    public void A_copy_that_gained_a_node_or_a_component_cannot_be_reset()
    {
        // One copy gets an extra node and the other an extra component, so their shape no longer
        // matches the template's and the reset refuses with an exception.
        var template = BuildTemplate(new Node("Belt"));
        var grown = Node.Instantiate(template);
        new Node("Extra", grown.Find("Lid"));
        var extended = Node.Instantiate(template);
        extended.AddComponent<Probe>();
        Assert.Throws<InvalidOperationException>(() => grown.ResetFrom(template));
        Assert.Throws<InvalidOperationException>(() => extended.ResetFrom(template));
    }

    [Fact]
    public void Registry_finds_templates_and_texts_by_path_and_builds_a_template_once()
    {
        int builds = 0;
        // The factory counts its calls, so two loads that return the same template must come from
        // one build.
        ResourceRegistry.AddTemplate("UI/toppanel", () => { builds++; return Node.CreateTemplate("toppanel"); });
        ResourceRegistry.AddText("Lang/en", "hello=Hello");
        Assert.Same(ResourceRegistry.LoadTemplate("UI/toppanel"), ResourceRegistry.LoadTemplate("UI/toppanel"));
        Assert.Equal(1, builds);
        Assert.Null(ResourceRegistry.LoadTemplate("UI/none"));
        Assert.Equal("hello=Hello", ResourceRegistry.LoadText("Lang/en"));

        var assets = Path.Combine(DataDir, "assets");
        Directory.CreateDirectory(Path.Combine(assets, "Resources", "Lang"));
        File.WriteAllText(Path.Combine(assets, "Resources", "Lang", "fr.txt"), "hello=Bonjour");
        Platform.AssetsPath = assets;
        // LoadText adds the Resources folder and the .txt ending to the name it is given.
        Assert.Equal("hello=Bonjour", ResourceRegistry.LoadText("Lang/fr"));
        Assert.Null(ResourceRegistry.LoadText("../secret"));
    }
}
