/*
 * Checks where `UIManager` gets its interface root and whether that root lines up with the screen.
 * The first class uses the ready manager from `UIWorldTest`, whose root is built from the
 * registered template. The second starts from a bare world and runs `Init` itself, which first
 * looks for an active root in the scene, then falls back to the template, and logs an error if
 * neither exists.
 */
using System.Numerics;
using SeafoodPlant.Content;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.UI;

public class UIRootTests : UIWorldTest
{
    class CornerPanel : UIObject;

    const float Corner = 10f;

    [Fact]
    public void The_root_is_built_from_its_template_kept_across_scenes_and_its_camera_found()
    {
        var root = ui.root!;
        Assert.Same(World.PersistentScene, root.Scene);
        // `ui.root` is the whole built tree; `GetUIRoot()` is the node inside it under which
        // panels are placed.
        Assert.Same(root.Find(UIManager.UI_ROOT), ui.GetUIRoot());
        Assert.Same(root.Find(UiRootTemplate.CAMERA)!.GetComponent<Camera>(), ui.GetUICam());
        Assert.True(ui.IsInited());
        Assert.False(ui.CanSkip());

        // Loading another scene would destroy a root that lived in the old one, hence the
        // persistent scene.
        SceneRegistry.Register("Other", static _ => new Node("Thing"));
        SceneLoading.Load("Other");
        Host.Step();
        Assert.True(root.IsAlive);
        Assert.True(ui.GetUIRoot()!.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1080, 1920)]
    public void A_corner_of_the_root_lies_under_the_same_corner_of_the_screen(int width, int height)
    {
        Platform.ScreenWidth = width;
        Platform.ScreenHeight = height;
        // The root is 720 units wide at both sizes: one pixel per unit at 720, and 1.5 at 1080.
        float pixelsPerUnit = width / 720f;
        Panel<CornerPanel>(static root =>
        {
            var topLeft = Child(root, "TopLeft", new Vector2(Corner));
            // With anchors and pivot on the same corner, the 10-unit square sits exactly in that
            // corner.
            topLeft.UiRect!.LowAnchor = topLeft.UiRect.HighAnchor = topLeft.UiRect.Pivot = new Vector2(0, 1);
            topLeft.AddComponent<Image>();
            topLeft.AddComponent<Button>();
            var bottomRight = Child(root, "BottomRight", new Vector2(Corner));
            bottomRight.UiRect!.LowAnchor = bottomRight.UiRect.HighAnchor = bottomRight.UiRect.Pivot = new Vector2(1, 0);
            bottomRight.AddComponent<Image>();
        });
        var panel = ui.Add<CornerPanel>().m_go!;
        Host.Step();

        Assert.Same(panel.Find("TopLeft"), Hit(new Vector2(0.5f, height - 0.5f)));
        Assert.Same(panel.Find("BottomRight"), Hit(new Vector2(width - 0.5f, 0.5f)));
        // One pixel inside the square's inner corner: x = 9 at width 720 and 15 - 1 = 14 at width
        // 1080. The next check goes one pixel beyond, to 11 or 16, and hits nothing, which pins
        // down the scale. Screen y counts from the bottom.
        Assert.Same(panel.Find("TopLeft"), Hit(new Vector2(Corner * pixelsPerUnit - 1, height - Corner * pixelsPerUnit + 1)));
        Assert.Null(Hit(new Vector2(Corner * pixelsPerUnit + 1, height - 0.5f)));

        // The root's event system turns a press and release there into a click.
        int clicks = 0;
        panel.Find("TopLeft")!.GetComponent<Button>()!.Clicked.AddListener(() => clicks++);
        Input.SetMousePosition(new Vector2(0.5f, height - 0.5f));
        Input.SetMouseButton(MouseButton.Left, true);
        // Press and release need a frame each, so that the event system sees both states.
        Host.Step();
        Input.SetMouseButton(MouseButton.Left, false);
        Host.Step();
        Assert.Equal(1, clicks);
    }

    static Node? Hit(Vector2 screen) => UserInterface.HitTest(screen, out var hit) ? hit.Node : null;
}

/// <summary>
/// Derives from `WorldTest` directly, because the `UIWorldTest` constructor would already register
/// the root template and initialise a manager.
/// </summary>
public class UIRootLookupTests : WorldTest
{
    static UIManager NewManager() => new(new AssetManager(new LoadManager()), new CacheManager(new AssetManager(new LoadManager())), eUIType.UGUI, eUIMatchType.Dock);

    [Fact]
    public void An_active_UIRoot_the_scene_brings_is_used_at_any_depth_and_no_root_is_built()
    {
        // This root comes first but lies under an inactive parent, so the search must pass it
        // over.
        var hidden = new Node("Hidden");
        new Node(UIManager.UI_ROOT, hidden);
        hidden.SetActive(false);
        var own = new Node(UIManager.UI_ROOT, new Node("Canvas"));

        var manager = NewManager();
        manager.Init();
        Assert.Same(own, manager.GetUIRoot());
        Assert.Null(manager.root);
        // The camera is taken from a built root, so there is none here, and the manager counts as
        // ready without it.
        Assert.Null(manager.GetUICam());
        Assert.True(manager.IsInited());
        Assert.Empty(Errors());
    }

    [Fact]
    public void Without_a_UIRoot_or_its_template_the_manager_says_why_and_stays_unready()
    {
        var manager = NewManager();
        manager.Init();
        Assert.False(manager.IsInited());
        Assert.Equal(new[] { UIManager.NO_ROOT_TEMPLATE }, Errors());
    }
}
