/*
 * Boots the game in two ways, through the normal path to the game scene and through a scene with
 * the UI test component, and checks that each leaves a ready manager in `Mgr.uiMgr`.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.UI;

public class UIBootTests : GameTest
{
    [Fact]
    public void The_registry_brings_the_interface_up_and_it_outlives_the_boot_scene()
    {
        BootToGameScene();
        var ui = Assert.IsType<UIManager>(Mgr.uiMgr);
        Assert.True(ui.IsInited());
        Assert.Equal(eUIMatchType.Dock, ui.matchType);
        Assert.Same(World.PersistentScene, ui.GetUIRoot()!.Scene);
        Assert.True(ui.GetUICam()!.IsAlive);
        Assert.Single(World.FindComponents<PointerRouter>());
    }

    [Fact]
    public void The_ui_test_component_brings_the_managers_up_by_itself()
    {
        SeafoodPlant.Content.GameContent.Register();
        SceneLoading.Load(SeafoodPlant.Content.UiTestScene.NAME);
        // Polls for up to 5 seconds; logged errors become the failure message.
        Assert.True(Host.RunUntil(() => Log.Contains(LogLevel.Info, UITest.INITED_TEXT), 5f), string.Join(" | ", Errors()));
        Assert.True(Mgr.uiMgr.IsInited());
    }
}
