/*
 * Plays the new player's tutorial in a booted game, from its first text to the saved mark that it
 * is finished. BootNewPlayer brings the game to that text, Tap moves on by one, and RestartWorld
 * followed by another boot shows what was kept. Panel, Talk and Texts look up the current world at
 * each use, so they stay valid after a restart.
 */
using System.Numerics;
using SeafoodPlant.Engine;
using Xunit;
using Mouse = SeafoodPlant.Engine.Input;

namespace SeafoodPlant.Tests.Game.Tutorial;

public class NewPlayerTutorialTests : GameTest
{
    static readonly Vector2 Centre = new(360, 640);

    static TutorialPanel? Panel => Mgr.uiMgr.Get<TutorialPanel>();

    static string Talk => Panel!.m_panel!.InfoTxt!.text;

    static string[] Texts => TutorialMgr.NEW_TUTORIAL_KEYS.Select(Mgr.localizationMgr.GetStr).ToArray();

    static bool PlantCovered => World.Current.FindComponent<CameraMovementController>()!.CheckUI(Centre);

    void Tap()
    {
        Mouse.SetMousePosition(Centre);
        Mouse.SetMouseButton(MouseButton.Left, true);
        Host.Step();
        Mouse.SetMouseButton(MouseButton.Left, false);
        // One frame handles the release; the other lets the next step put up its text.
        Host.RunFrames(2);
    }

    /// <summary>Boots a player who has not finished the tutorial and waits for its first text.</summary>
    void BootNewPlayer()
    {
        BootToGameScene(newPlayerTutorial: true);
        Assert.NotNull(Panel);
        // The tutorial's first step shows no text, and the one that does starts a frame later.
        Host.Step();
        Assert.Equal(Texts[0], Talk);
    }

    [Fact]
    public void A_new_player_is_taken_through_three_texts_over_the_plant_once_and_never_again()
    {
        BootNewPlayer();
        Assert.Equal((2, 4, 6), (Mgr.uiMgr.Get<TopPanel>()!.GetCurrentSortLayer(), Mgr.uiMgr.Get<MainPanel>()!.GetCurrentSortLayer(), Panel!.GetCurrentSortLayer()));
        Assert.True(PlantCovered);
        // Were the texts alike, the comparison of the seen ones below could not prove any
        // progress.
        Assert.NotEqual(Texts[0], Texts[1]);

        var seen = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            seen.Add(Talk);
            Tap();
        }
        Assert.Equal(Texts, seen);
        // Held on to here, because the finished panel is hidden, not destroyed, and its node is
        // still inspected.
        var panel = Panel!;
        Assert.False(panel.m_go!.ActiveSelf);
        Assert.True(DataStatic.tutorial.HasFinishNewIslandTutorial());
        Assert.False(PlantCovered);

        RestartWorld();
        BootToGameScene(newPlayerTutorial: true);
        // Half a second at 60 frames a second, so that a tutorial starting late would be caught
        // too.
        Host.RunFrames(30);
        Assert.Null(Panel);
        Assert.False(PlantCovered);
    }

    [Fact]
    public void A_game_left_half_way_through_starts_the_tutorial_again_from_its_first_text()
    {
        BootNewPlayer();
        Tap();
        Assert.Equal(Texts[1], Talk);

        RestartWorld();
        BootNewPlayer();
        // Progress within the tutorial is not saved: one tap before the restart counts for
        // nothing, and all three are needed again.
        Assert.False(DataStatic.tutorial.HasFinishNewIslandTutorial());
        for (int i = 0; i < 3; i++) Tap();
        Assert.True(DataStatic.tutorial.HasFinishNewIslandTutorial());
    }
}
