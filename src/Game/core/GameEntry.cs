using SeafoodPlant.Content;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>Where every host starts the game: the content is registered and the boot scene loaded.</summary>
public static class GameEntry
{
    public static void Start()
    {
        GameContent.Register();
        SceneLoading.Load(BootScene.NAME);
    }
}
