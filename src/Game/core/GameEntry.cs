using SeafoodPlant.Content;
using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>Where every host starts the game: the content is registered and the boot scene loaded.</summary>
public static class GameEntry
{
    sealed class Boot { public bool done; }

    public static void Start()
    {
        GameContent.Register();
        SceneLoading.Load(BootScene.NAME);
    }

    /// <summary>Why the save key setting cannot be used at all (its shape), or null; touches no file.</summary>
    public static string? KeyProblem() => SaveSettings.ShapeProblem();

    /// <summary>
    /// Why the game must not start on this save folder, or null. Hosts ask before Start, once the
    /// store is open, to end with a message of their own; the boot itself stops on the same problem.
    /// </summary>
    public static string? SaveProblem() => SaveManager.KeyProblem();

    /// <summary>True once the boot has handed over to the running game scene.</summary>
    public static bool Booted
    {
        get => World.Current.Slot<Boot>().done;
        internal set => World.Current.Slot<Boot>().done = value;
    }
}
