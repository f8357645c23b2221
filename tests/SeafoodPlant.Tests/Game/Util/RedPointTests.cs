/*
 * Checks the red point marks, which live at slash-separated paths and light their ancestors.
 * TriggerRed changes a mark and stores an entry, IsNodeRed reports whether a path is lit by itself
 * or from below, and a badge component shows the state once Regist has tied it to its path. After
 * a restart the stored entries are replayed when a badge registers, so the tests trigger, restart,
 * register and then look.
 */
using SeafoodPlant.Engine;
using SeafoodPlant.Tests.Game.Data;
using Xunit;

namespace SeafoodPlant.Tests.Game.Util;

public class RedPointTests : SaveTest
{
    /// <summary>
    /// Shares its parent with Equip_Normal_ID, so the two can compete over the state of that
    /// parent.
    /// </summary>
    const string Sibling = "Equip/Normal/Other";

    /// <summary>
    /// Runs from leaf to root, so the expected arrays read as child, parent, root.
    /// </summary>
    static readonly string[] Chain = [eRedPointPath.Equip_Normal_ID, eRedPointPath.Equip_Normal, eRedPointPath.Equip];

    static bool[] Lit(params string[] paths) => paths.Select(RedPointHandler.IsNodeRed).ToArray();

    /// <summary>
    /// Builds a badge with its path and both icons but does not register it; a test must call
    /// Regist itself, after any restart.
    /// </summary>
    static RedPointCom Badge(string path)
    {
        var node = new Node("badge " + path);
        var com = node.AddComponent<RedPointCom>();
        com.path = path;
        com.redPointGo = new Node("red", node);
        com.newPointGo = new Node("new", node);
        return com;
    }

    // The data folder stays; everything held in memory goes, as when the game starts again.
    void Restart()
    {
        RestartWorld();
        // A new manager holds nothing loaded earlier, so what it returns has to come from the data
        // folder.
        Mgr.saveMgr = new GameSaveManager(new LoadManager());
    }

    [Fact]
    public void A_mark_lights_every_ancestor_and_clearing_it_clears_them()
    {
        RedPointHandler.TriggerRed(eRedPointPath.Equip_Normal_ID, eRedPointType.Red);
        Assert.Equal([true, true, true], Lit(Chain));

        RedPointHandler.TriggerRed(eRedPointPath.Equip_Normal_ID, eRedPointType.None);
        Assert.Equal([false, false, false], Lit(Chain));
        Assert.Empty(Errors());
    }

    /// <summary>
    /// Clearing one child must not simply clear its ancestors; they go dark only when the last lit
    /// child does.
    /// </summary>
    [Fact]
    public void A_lit_sibling_keeps_the_parent_and_root_lit()
    {
        RedPointHandler.TriggerRed(eRedPointPath.Equip_Normal_ID, eRedPointType.Red);
        RedPointHandler.TriggerRed(Sibling, eRedPointType.Red);
        RedPointHandler.TriggerRed(eRedPointPath.Equip_Normal_ID, eRedPointType.None);
        Assert.Equal([false, true, true, true], Lit([.. Chain, Sibling]));

        RedPointHandler.TriggerRed(Sibling, eRedPointType.None);
        Assert.Equal([false, false, false, false], Lit([.. Chain, Sibling]));
    }

    /// <summary>
    /// A node's own mark and the marks below it count separately: the parent stays lit while either
    /// remains, whichever is cleared first.
    /// </summary>
    [Fact]
    public void An_own_mark_survives_a_child_clearing_and_a_lit_child_survives_the_own_clearing()
    {
        RedPointHandler.TriggerRed(eRedPointPath.Equip_Normal, eRedPointType.Red);
        RedPointHandler.TriggerRed(eRedPointPath.Equip_Normal_ID, eRedPointType.Red);
        RedPointHandler.TriggerRed(eRedPointPath.Equip_Normal_ID, eRedPointType.None);
        Assert.Equal([false, true, true], Lit(Chain));

        RedPointHandler.TriggerRed(eRedPointPath.Equip_Normal_ID, eRedPointType.Red);
        RedPointHandler.TriggerRed(eRedPointPath.Equip_Normal, eRedPointType.None);
        Assert.Equal([true, true, true], Lit(Chain));
    }

    /// <summary>
    /// The mark sits two levels below the badge, so the replay must carry its type up to the root.
    /// The None case shows that a later entry cancels the stored Red.
    /// </summary>
    [Theory]
    [InlineData(eRedPointType.Red, true, false)]
    [InlineData(eRedPointType.New, false, true)]
    [InlineData(eRedPointType.None, false, false)]
    public void After_a_restart_registering_the_root_replays_the_last_stored_mark_of_a_descendant(
        eRedPointType last, bool redShown, bool newShown)
    {
        RedPointHandler.TriggerRed(eRedPointPath.Equip_Normal_ID, eRedPointType.Red);
        RedPointHandler.TriggerRed(eRedPointPath.Equip_Normal_ID, last);
        Restart();

        var badge = Badge(eRedPointPath.Equip);
        Assert.Equal(eRedPointType.None, badge.currentType);
        badge.Regist();

        Assert.Equal(last, badge.currentType);
        Assert.Equal(redShown, badge.redPointGo!.ActiveSelf);
        Assert.Equal(newShown, badge.newPointGo!.ActiveSelf);
        // A root has no parent, which is expressed as empty text and not as an error.
        Assert.Equal("", badge.parent);
        Assert.Empty(Errors());
    }

    /// <summary>
    /// Each trigger appends an entry, even one equal to the last, and the order is kept because
    /// replay depends on it: nine Reds followed by None must end dark.
    /// </summary>
    [Fact]
    public void Ten_triggers_store_ten_entries_and_the_last_decides()
    {
        for (int i = 0; i < 9; i++) RedPointHandler.TriggerRed(eRedPointPath.Equip_Normal_ID, eRedPointType.Red);
        RedPointHandler.TriggerRed(eRedPointPath.Equip_Normal_ID, eRedPointType.None);
        Restart();

        var stored = Mgr.saveMgr.Load<RedPointInfo>().redpoints;
        Assert.Equal(10, stored.Count);
        Assert.Equal([.. Enumerable.Repeat(eRedPointType.Red, 9), eRedPointType.None], stored.Select(p => p.redPointType));

        var badge = Badge(eRedPointPath.Equip_Normal_ID);
        badge.Regist();
        Assert.Equal(eRedPointType.None, badge.currentType);
        Assert.Equal(eRedPointPath.Equip_Normal, badge.parent);
        Assert.Equal([false, false, false], Lit(Chain));
    }

    [Fact]
    public void A_destroyed_badge_stops_receiving_but_its_mark_still_counts()
    {
        var child = Badge(eRedPointPath.Equip_Normal_ID);
        child.Regist();
        RedPointHandler.TriggerRed(eRedPointPath.Equip_Normal_ID, eRedPointType.Red);
        Node.Destroy(child.Node);
        // The frame lets the destruction take effect before the next trigger.
        Host.RunFrames(1);

        RedPointHandler.TriggerRed(Sibling, eRedPointType.Red);
        // Turning the sibling on and off makes the ancestors work out their state again, which
        // must still count the mark whose badge is gone.
        RedPointHandler.TriggerRed(Sibling, eRedPointType.None);
        Assert.Equal([true, true, true], Lit(Chain));

        RedPointHandler.TriggerRed(eRedPointPath.Equip_Normal_ID, eRedPointType.None);
        // The badge keeps the Red it last received, because the None no longer reaches it.
        Assert.Equal(eRedPointType.Red, child.currentType);
        Assert.Equal("Not right path!", Assert.Single(ErrorsAfter(() => RedPointHandler.GetPath(child))));
    }

    [Fact]
    public void Empty_paths_and_unknown_receivers_log_and_change_nothing()
    {
        var stray = Badge("");
        stray.Regist();
        // Registering with an empty path logs two errors, one for the missing node and one for the
        // missing parent path.
        Assert.Equal([RedPointHandler.NO_NODE, "No right path!"], Errors());
        Assert.Equal("", stray.parent);

        RedPointHandler.TriggerRed("", eRedPointType.Red);
        Assert.False(RedPointHandler.IsNodeRed(""));
        Assert.True(Log.Contains(LogLevel.Warning, RedPointHandler.NO_NODE));
        // A refused trigger must not leave an entry behind that a later start would replay.
        Assert.Empty(RedPointHandler.redpointData.redpoints);
        Assert.Null(RedPointHandler.GetNode(""));

        Log.Clear();
        Assert.Equal("", RedPointHandler.GetPath(stray));
        Assert.Equal("", RedPointHandler.GetParentPath(stray));
        Assert.Equal(["Not right path!", "No right path!"], Errors());
    }

    [Fact]
    public void Stored_entries_without_a_path_are_skipped_on_replay()
    {
        // Saved directly, because TriggerRed would not store the entry with an empty path. The
        // valid entry after it shows that replay carries on past the bad one.
        Mgr.saveMgr.Save(new RedPointInfo { redpoints = { new RedPoint("", eRedPointType.Red), new RedPoint(eRedPointPath.Equip_Normal, eRedPointType.New) } });
        var badge = Badge(eRedPointPath.Equip);
        badge.Regist();
        Assert.Equal(eRedPointType.New, badge.currentType);
        Assert.Empty(Errors());
    }

    static string[] ErrorsAfter(Action act)
    {
        // Drops earlier messages so that only those from the action are returned.
        Log.Clear();
        act();
        return Errors();
    }
}
