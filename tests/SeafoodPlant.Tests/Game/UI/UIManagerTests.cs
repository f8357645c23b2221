/*
 * Checks how `UIManager` opens, finds, orders and closes panels. xUnit creates the test class anew
 * for each test, so `UIWorldTest` supplies a fresh manager with no open panels and the sort orders
 * start over. Opening a panel instantiates its template under the interface root, gives it a
 * canvas order and adds it to `m_currentUI`; closing removes it, or only hides it if it is a
 * system panel. Destroyed nodes are checked after `Host.Step()`.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.UI;

public class UIManagerTests : UIWorldTest
{
    /// <summary>
    /// Deliberately has no registered template, so opening it must fail.
    /// </summary>
    class NoTemplatePanel : UIObject;

    class LayeredPanel : UIObject;

    /// <summary>A cache that holds one template under one key, as a preloaded bundle would.</summary>
    sealed class OneTemplateCache(string key, Node template) : ICacheManager
    {
        public void Init() { }
        public bool IsInited() => true;
        public bool CanSkip() => false;
        public void Dispose() { }
        public void PreLoadAssetBundle(IReadOnlyDictionary<eAssetType, List<string>> resources) { }
        /// <summary>
        /// Answers to its exact key alone; null for other names tells the manager that the cache
        /// has nothing.
        /// </summary>
        public object? GetResource(string name) => name == key ? template : null;
        public void UnLoadResource(string name) { }
        public bool IsLoadingAsset() => false;
        public float GetLoadingProgress() => 1f;
    }

    [Fact]
    public void Panels_draw_at_even_orders_in_opening_order_on_canvases_of_their_own_and_a_reopened_one_takes_the_next()
    {
        var top = ui.Add<PlainPanel>();
        var main = ui.Add<OtherPanel>();
        // Orders go up in steps of two, which leaves the odd number below each panel free for the
        // mask.
        Assert.Equal((2, 4), (top.GetCurrentSortLayer(), main.GetCurrentSortLayer()));
        Assert.Equal("PlainPanel", top.m_go!.Name);
        Assert.Same(ui.GetUIRoot(), top.m_go.Parent);

        var canvas = CanvasOf(top);
        Assert.Equal((true, CanvasMode.CameraPlane, 2), (canvas.OwnOrder, canvas.Mode, canvas.Order));
        Assert.Same(ui.GetUICam(), canvas.Camera);
        var raycaster = top.m_go.GetComponent<UIGraphicRaycaster>()!;
        Assert.Equal(1 << Layers.UI, raycaster.BlockerMask);
        Assert.False(raycaster.SkipsBackFacing);

        ui.Close<OtherPanel>();
        Host.Step();
        Assert.False(main.m_go!.IsAlive);
        var again = ui.Add<OtherPanel>();
        Assert.NotSame(main, again);
        // The reopened panel gets 6 and not its former 4: closing does not give an order back, so
        // a new panel lands above those already open.
        Assert.Equal(6, CanvasOf(again).Order);
        Assert.Equal(new UIObject[] { top, again }, ui.m_currentUI);

        Host.Step();
        // The draw order is read after a frame; the entry at 0 belongs to neither panel.
        Assert.Equal(new[] { 0, 2, 6 }, UserInterface.DrawOrder.Select(b => b.Order));
        // The tutorial lifts itself over everything this way.
        top.SetCurrentSortLayer(100);
        Host.Step();
        // Raising the first panel to 100 changes its place in the draw order without touching the
        // other one's 6.
        Assert.Equal(new[] { 0, 6, 100 }, UserInterface.DrawOrder.Select(b => b.Order));
    }

    [Fact]
    public void Opening_an_open_panel_shows_the_same_node_again_at_its_order()
    {
        var panel = ui.Add<PlainPanel>();
        ui.Add<OtherPanel>();
        var node = panel.m_go!;
        panel.Hide();
        Assert.False(node.ActiveSelf);

        var again = ui.Add<PlainPanel>();
        Assert.Same(panel, again);
        Assert.Same(node, again.m_go);
        Assert.True(node.ActiveSelf);
        Assert.Equal(2, CanvasOf(again).Order);
        // Still 4, the order of the second panel: showing an open panel again uses up no new order
        // and does not bring it to the front.
        Assert.Equal(4, ui.currentUILayer);
        Assert.Single(ui.GetUIRoot()!.Children, n => n.Name == "PlainPanel");
    }

    [Fact]
    public void A_system_panel_is_only_hidden_unless_a_close_is_forced()
    {
        var system = ui.Add<SystemPanel>();
        var plain = ui.Add<PlainPanel>();
        // A plain close leaves a system panel listed and alive, so the next lookup returns the
        // same object.
        ui.Close<SystemPanel>();
        Assert.False(system.m_go!.ActiveSelf);
        Assert.Same(system, ui.Get<SystemPanel>());

        ui.ClearAll();
        Host.Step();
        // `ClearAll` passes over the system panel too; only the forced close below removes it.
        Assert.Equal(new UIObject[] { system }, ui.m_currentUI);
        Assert.False(plain.m_go!.IsAlive);
        Assert.True(system.m_go.IsAlive);

        ui.Close<SystemPanel>(true, true);
        Host.Step();
        Assert.Empty(ui.m_currentUI);
        Assert.False(system.m_go.IsAlive);
    }

    [Fact]
    public void ClearAll_closes_the_newest_panel_first()
    {
        // Names are collected through `onDestroy`, which records the actual sequence of closing.
        var closed = new List<string>();
        foreach (var panel in new UIObject[] { ui.Add<PlainPanel>(), ui.Add<OtherPanel>(), ui.Add<MaskPanel>() })
            panel.onDestroy = () => closed.Add(panel.GetType().Name);
        ui.ClearAll();
        Assert.Equal(new[] { "MaskPanel", "OtherPanel", "PlainPanel" }, closed);
    }

    [Fact]
    public void Lookups_match_the_exact_class_and_closing_what_is_not_open_does_nothing()
    {
        // `SecondMaskPanel` derives from `MaskPanel`, so a lookup that accepted subclasses would
        // find it here and the close below would shut the wrong panel.
        var second = ui.Add<SecondMaskPanel>();
        Assert.Null(ui.Get<MaskPanel>());
        Assert.Same(second, ui.Get<SecondMaskPanel>());
        ui.Close<MaskPanel>();
        ui.Close<PlainPanel>();
        Assert.Equal(new UIObject[] { second }, ui.m_currentUI);
    }

    [Fact]
    public void A_panel_without_a_template_fails_and_is_not_listed()
    {
        var e = Assert.Throws<InvalidOperationException>(() => ui.Add<NoTemplatePanel>());
        Assert.Contains("UI/notemplatepanel", e.Message);
        Assert.Empty(ui.m_currentUI);
        Assert.Null(ui.Get<NoTemplatePanel>());
        // The failed opening used up no order: the next panel still gets 2, as the first one
        // would.
        Assert.Equal(2, ui.Add<PlainPanel>().GetCurrentSortLayer());
    }

    [Fact]
    public void Attached_nodes_move_from_the_default_layer_to_the_given_one_and_others_keep_theirs()
    {
        Panel<LayeredPanel>(static root =>
        {
            new Node("Plain", root);
            // Only `Model` is given a layer of its own; its child `Part` stays on the default one.
            var model = new Node("Model", root) { Layer = Layers.Game };
            new Node("Part", model);
        });
        var node = ui.Add<LayeredPanel>().m_go!;
        // The layer change visits every node by itself. `Part` moves to the UI layer although its
        // parent keeps `Game`, so a subtree is not skipped because its top node has a layer.
        Assert.Equal(new[] { Layers.UI, Layers.UI, Layers.Game, Layers.UI },
            new[] { node, node.Find("Plain")!, node.Find("Model")!, node.Find("Model/Part")! }.Select(n => n.Layer));

        // This overload takes a template name and a layer and returns the bare node, not a panel
        // object.
        var explicitLayer = ui.Add("LayeredPanel", Layers.Event);
        Assert.Equal(new[] { Layers.Event, Layers.Game }, new[] { explicitLayer, explicitLayer.Find("Model")! }.Select(n => n.Layer));
    }

    [Fact]
    public void A_template_held_by_the_cache_wins_over_the_shipped_one()
    {
        var cached = Node.CreateTemplate("cached");
        cached.AddComponent<UiRect>();
        new Node("FromCache", cached);
        // The cache key is the lower-case class name without the "UI/" prefix that registered
        // templates carry.
        var manager = new UIManager(new AssetManager(new LoadManager()), new OneTemplateCache("plainpanel", cached), eUIType.UGUI, eUIMatchType.Dock);
        manager.Init();
        var node = manager.Add<PlainPanel>().m_go!;
        // The node is named after the panel class, whatever the template was called.
        Assert.Equal("PlainPanel", node.Name);
        Assert.NotNull(node.Find("FromCache"));
    }
}
