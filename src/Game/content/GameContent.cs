namespace SeafoodPlant.Content;

/// <summary>Registers every scene and template the game ships with.</summary>
public static class GameContent
{
    public static void Register()
    {
        BootScene.Register();
        DemoScene.Register();
        CrateTemplates.Register();
        FishTemplate.Register();
        EffectTemplates.Register();
        UiRootTemplate.Register();
    }
}
