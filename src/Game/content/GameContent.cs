/*
 * Fills the engine's registries at start-up by calling the Register method of each content class,
 * which hands over a name and a build method instead of building nodes here.
 */
namespace SeafoodPlant.Content;

/// <summary>Registers every scene and template the game ships with.</summary>
public static class GameContent
{
    /// <summary>
    /// Must run before a scene or template is looked up by name; new content needs its own call
    /// here.
    /// </summary>
    public static void Register()
    {
        BootScene.Register();
        DemoScene.Register();
        UiTestScene.Register();
        CrateTemplates.Register();
        FishTemplate.Register();
        EffectTemplates.Register();
        HudSprites.Register();
        UiRootTemplate.Register();
        TopPanelTemplate.Register();
        MainPanelTemplate.Register();
        TutorialPanelTemplate.Register();
        ActivityListTemplate.Register();
        SettingPanelTemplate.Register();
        RateUsPanelTemplate.Register();
        QuitPanelTemplate.Register();
        LoadingPanelTemplate.Register();
        TipPanelTemplate.Register();
        ADPanelTemplate.Register();
        WaitingPanelTemplate.Register();
        DebugPanelTemplate.Register();
    }
}
