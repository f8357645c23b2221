using System.Collections.Immutable;

namespace SeafoodPlant;

/// <summary>Builds and starts the new-player tutorial: three talk texts on the tutorial panel.</summary>
public static class TutorialMgr
{
    public static readonly ImmutableArray<string> NEW_TUTORIAL_KEYS = ["Tutorial1", "Tutorial2", "Tutorial3"];

    /// <summary>
    /// Starts the new-player tutorial unless this player has finished it, or it is playing already
    /// (the chapter opened again). Nothing of it is saved before its end, so a game left half way
    /// through starts it again from its first text.
    /// </summary>
    public static void StartForNewPlayer()
    {
        var tutorial = DataStatic.tutorial;
        if (tutorial == null || tutorial.HasFinishNewIslandTutorial()) return;
        if (Mgr.uiMgr.Get<TutorialPanel>() != null) return;
        AddNewTutorial();
    }

    public static void AddNewTutorial()
    {
        Mgr.analyMgr?.TutorialStart();
        var panel = Mgr.uiMgr.Add<TutorialPanel>(false);
        var steps = new List<BaseTutorial> { new DoSomethingTutorial(DoSomething, 0, panel) };
        for (int i = 0; i < NEW_TUTORIAL_KEYS.Length; i++)
            steps.Add(new ShowInfoTutorial(Mgr.localizationMgr?.GetStr(NEW_TUTORIAL_KEYS[i]) ?? NEW_TUTORIAL_KEYS[i], panel));
        panel.ShowTutorial(steps, OnFinishNewTutorial);
        panel.StartCurrent();
    }

    /// <summary>Hides the panel (a system panel stays listed) and records the tutorial as done, so it never comes back.</summary>
    public static void OnFinishNewTutorial()
    {
        Mgr.uiMgr.Close<TutorialPanel>(false, false);
        DataStatic.tutorial?.SetFinishNewIslandTutorial(true);
    }

    public static void DoSomething() { }
}
