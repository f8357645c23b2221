using SeafoodPlant.Engine;

namespace SeafoodPlant;

/// <summary>
/// A scene component that records when the application quits, so that work outliving a frame
/// (a download) is not begun while the game shuts down.
/// </summary>
public abstract class BaseBehavior : Component
{
    sealed class QuitState { public bool quit; }

    /// <summary>Set once the application has quit.</summary>
    public static bool APP_QUIT => World.Current.Slot<QuitState>().quit;

    protected override void OnApplicationQuit() => World.Current.Slot<QuitState>().quit = true;
}
