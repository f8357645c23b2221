/*
 * Checks two helpers that wire up views. ChildBinder fills fields marked with Child from the node
 * path they name, when a component wakes and before its OnCreate; these tests clone a crate
 * template and compare the bound fields with what Find returns on the same copy. ListenerSet
 * remembers the listeners added through it, so that they can be withdrawn together without
 * touching others on the same event.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Engine;

public class ChildBinderTests : WorldTest
{
    /// <summary>
    /// Being both a component and an IClickTaker, one Mark can fill a field typed by class and a
    /// field typed by interface.
    /// </summary>
    public class Mark : Component, IClickTaker
    {
        public void OnClicked(PointerEvent e) { }
    }

    public class BaseView : Component
    {
        [Child("Box")] public Node? Box;
    }

    /// <summary>
    /// Covers the cases a binding can meet: a component by class or by interface, a node lacking
    /// the component, a path with no node, and a private field. The two failing cases leave null
    /// and do not throw.
    /// </summary>
    public class View : BaseView
    {
        [Child("Box/Lid")] public Mark? Lid;
        [Child("Box/Lid")] public IClickTaker? LidTaker;
        [Child("Box/Band")] public Mark? BandMark; // the band has no Mark
        [Child("Box/Gone")] public Node? Gone;
        [Child("Box/Lid")] Node? lid = null;
        public Node? SeenAtCreate;
        public Node? LidNode => lid;

        /// <summary>
        /// Keeps what Box held at this moment, which shows that fields are bound before OnCreate,
        /// including those inherited from the base class.
        /// </summary>
        protected override void OnCreate() => SeenAtCreate = Box;
    }

    public class WrongView : Component
    {
        [Child("Box")] public string? Box;
    }

    static Node Template()
    {
        var t = Node.CreateTemplate("Crate");
        var box = new Node("Box", t);
        new Node("Lid", box).AddComponent<Mark>();
        new Node("Band", box);
        t.AddComponent<View>();
        return t;
    }

    [Fact]
    public void A_clone_binds_its_own_nodes_and_components_before_it_is_created()
    {
        var template = Template();
        var copy = Node.Instantiate(template);
        var view = copy.GetComponent<View>()!;
        var lid = copy.Find("Box/Lid")!;

        Assert.Same(copy.Find("Box"), view.SeenAtCreate);
        Assert.Same(lid.GetComponent<Mark>(), view.Lid);
        Assert.Same(view.Lid, view.LidTaker);
        Assert.Same(lid, view.LidNode);
        Assert.Null(view.BandMark);
        Assert.Null(view.Gone);
        Assert.Null(template.GetComponent<View>()!.Box); // a template never wakes, so it binds nothing
    }

    /// <summary>
    /// The order matters to callers that index into the list, as the last assert does: index 3 is
    /// BandMark, counted after the inherited Box.
    /// </summary>
    [Fact]
    public void Fields_bind_base_first_in_declaration_order()
    {
        Assert.Equal(new[] { "Box", "Lid", "LidTaker", "BandMark", "Gone", "lid" },
            ChildBinder.Of(typeof(View)).Select(b => b.Field.Name));
        Assert.Equal("Box/Band", ChildBinder.Of(typeof(View))[3].Path);
    }

    [Fact]
    public void A_reset_copy_keeps_its_own_bindings()
    {
        var template = Template();
        var copy = Node.Instantiate(template);
        var view = copy.GetComponent<View>()!;
        var box = view.Box;

        // The template's own bound fields are null, so copying them over like ordinary fields
        // would wipe the view's bindings.
        copy.ResetFrom(template);

        Assert.Same(box, view.Box);
        Assert.Same(copy.Find("Box/Lid")!.GetComponent<Mark>(), view.Lid);
    }

    [Fact]
    public void A_field_that_can_hold_no_node_or_component_is_refused()
    {
        // The type alone is enough for the refusal, with no node or instance needed, and the
        // message names both class and field.
        var e = Assert.Throws<InvalidOperationException>(() => ChildBinder.Of(typeof(WrongView)));
        Assert.Contains("WrongView.Box", e.Message);
    }
}

public class ListenerSetTests
{
    [Fact]
    public void Removing_all_withdraws_only_the_kept_listeners()
    {
        var clicked = new UIEvent();
        var changed = new UIEvent<bool>();
        var calls = new List<string>();
        Action kept = () => calls.Add("kept");
        // Added straight to the event, not through the set, so it must survive RemoveAll and be
        // heard in both rounds.
        clicked.AddListener(() => calls.Add("other"));
        var set = new ListenerSet();
        set.Add(clicked, kept);
        set.Add(changed, v => calls.Add("changed " + v));
        // A null event is skipped without an exception and is not counted, so Count stays at 2.
        set.Add((UIEvent?)null, kept);
        Assert.Equal(2, set.Count);

        clicked.Invoke();
        changed.Invoke(true);
        set.RemoveAll();
        clicked.Invoke();
        changed.Invoke(false);

        Assert.Equal(new[] { "other", "kept", "changed True", "other" }, calls);
        Assert.Equal(0, set.Count);
        Assert.Equal(0, changed.ListenerCount);
    }
}
