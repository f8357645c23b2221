using System.Numerics;
using SeafoodPlant.Engine;

namespace SeafoodPlant.Tests;

/// <summary>Boots the real game headless on a fresh store, up to the running game scene.</summary>
public abstract class GameTest : WorldTest
{
    /// <summary>Starts the game and runs until the chapter is assembled; returns the frames that took.</summary>
    /// <param name="beforeFirstFrame">Runs once the content is registered, before anything of it is built.</param>
    /// <param name="newPlayerTutorial">
    /// Greet a player who has not finished the new-player tutorial with it, as the game does. Without
    /// it the player counts as having been through it (in memory only, nothing is saved), so the
    /// overlay does not cover the plant.
    /// </param>
    protected int BootToGameScene(Action? beforeFirstFrame = null, bool newPlayerTutorial = false)
    {
        GameEntry.Start();
        beforeFirstFrame?.Invoke();
        int start = FrameTime.FrameCount;
        bool tutorialDecided = newPlayerTutorial;
        if (!Host.RunUntil(() =>
            {
                // The records are loaded a scene change before the chapter opens.
                if (!tutorialDecided && DataStatic.tutorialInfo != null)
                {
                    DataStatic.tutorialInfo.hasFinishNewTutorial = true;
                    tutorialDecided = true;
                }
                return S1.inst != null && Mgr.sceneMgr != null && !Mgr.sceneMgr.IsLoadingScene();
            }, 10f))
            throw new InvalidOperationException("The game scene did not come up: " + (World.FatalError?.Message ?? string.Join(" | ", Errors())));
        return FrameTime.FrameCount - start;
    }

    /// <summary>The crate is still on its road: neither destroyed nor given back to its pool.</summary>
    /// <summary>Where the rectangle's lower-left and upper-right corners show, in pixels from the bottom left.</summary>
    protected static (Vector2 Low, Vector2 High) ScreenCorners(UiRect rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetCornersInWorld(corners);
        var camera = Mgr.uiMgr.GetUICam()!;
        var low = camera.WorldToScreenPoint(corners[0]);
        var high = camera.WorldToScreenPoint(corners[2]);
        return (new Vector2(low.X, low.Y), new Vector2(high.X, high.Y));
    }

    /// <summary>Where the middle of the rectangle shows, in pixels from the bottom left.</summary>
    public static Vector2 ScreenCentre(UiRect rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetCornersInWorld(corners);
        var screen = Mgr.uiMgr.GetUICam()!.WorldToScreenPoint((corners[0] + corners[2]) / 2);
        return new Vector2(screen.X, screen.Y);
    }

    protected static bool OnTheLine(CasesCom crate) => crate.IsAlive && !crate.Node.IsAside;

    protected MainConveyorBeltCom MainBelt => World.FindComponent<MainConveyorBeltCom>()!;
    protected EndConveyorBelt EndBelt => World.FindComponent<EndConveyorBelt>()!;
}
