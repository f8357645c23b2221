/*
 * Plays the booted game scene through Host and checks what must hold across set-up and play: the
 * order in which wharfs and belts are built, what is saved and when, and the rhythm of the crate
 * generators. Game time passes only while a test runs or steps Host, so assertions can compare
 * FrameTime.Elapsed with exact moments. Tests that need a full or blocked line change slots,
 * follower speeds or the time scale directly and then watch how generators and waiting crates
 * respond.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Line;

public class ChapterTests : GameTest
{
    [Fact]
    public void Wharfs_placed_two_zero_one_are_set_up_in_id_order()
    {
        BootToGameScene();
        var placed = World.FindComponent<SplineInitCom>()!.Node.Find("Wharfs")!.GetComponentsInChildren<WharfCom>();
        // The hierarchy holds the wharfs as 2, 0, 1, so the ascending wharfList checked next
        // cannot come from plain child order.
        Assert.Equal(new[] { 2, 0, 1 }, placed.Select(w => w.WharfId));
        Assert.Equal(new[] { 0, 1, 2 }, World.FindComponent<SplineInitCom>()!.wharfList.Select(w => w.WharfId));
        Assert.All(placed, w => Assert.Equal(w.WharfId, w.FishGenerator!.MachineId));
    }

    [Fact]
    public void The_main_belt_is_built_before_the_end_belt_that_copies_its_timing()
    {
        BootToGameScene();
        // The times can only match if the main belt had worked out its gap time before the end
        // belt read it.
        Assert.Equal(MainBelt.GetCaseGapTime(), EndBelt.AddGapTime);
        Assert.True(EndBelt._casesList.Count > 0);
    }

    [Fact]
    public void Play_time_is_brought_up_to_date_in_the_first_second_of_each_minute_and_at_a_pause()
    {
        // This record is written before boot, so the game starts from 500 played seconds and each
        // expected value below is 500 plus the seconds elapsed.
        var saves = new GameSaveManager(new LoadManager());
        var record = saves.Load<PlayerRecordInfo>();
        record.GameTime = 500;
        saves.Save(record);

        BootToGameScene();
        int Saved() => Mgr.saveMgr.Load<PlayerRecordInfo>().GameTime;
        Host.RunUntil(() => FrameTime.Elapsed >= 59.5f, 70f);
        Assert.Equal(500, Saved());
        Host.RunUntil(() => FrameTime.Elapsed >= 60.5f, 2f);
        Assert.Equal(560, Saved());
        Host.RunUntil(() => FrameTime.Elapsed >= 120.5f, 61f);
        Assert.Equal(620, Saved());
        Host.RunUntil(() => FrameTime.Elapsed >= 125f, 5f);
        // The pause comes five seconds after the last minute's write, so 625 shows that it saves
        // at once without waiting for second 180.
        World.NotifyPause(true);
        Assert.Equal(625, Saved());
    }

    // The quit panel, a closed window and a termination signal all end the game through the quit notice.
    [Fact]
    public void Ending_the_game_saves_what_the_autosave_has_not_yet()
    {
        BootToGameScene();
        // With an endless gap the autosave stays silent, which the NotEqual check confirms; what
        // is found after Quit must come from quitting.
        DataStatic.saveGap = float.MaxValue;
        DataStatic.player.SetMoney(4321);
        DataStatic.shopInfo.hasNoAds = true;
        Host.RunSeconds(3);
        Assert.NotEqual(4321, Mgr.saveMgr.Load<PlayerInfo>().coin);

        Platform.Quit();
        var save = Mgr.saveMgr;
        // The line keeps running for three seconds and may pay coins on top of 4321, so the saved
        // sum is only bounded.
        Assert.InRange(save.Load<PlayerInfo>().coin, 4321, DataStatic.player.GetMoney());
        Assert.True(save.Load<TutorialInfo>().hasFinishNewTutorial);
        Assert.True(save.Load<ShopInfo>().hasNoAds);
        Assert.True(save.Load<PlayerRecordInfo>().GameTime >= 3);
    }

    [Fact]
    public void Generators_make_a_crate_right_after_set_up_and_then_every_gap()
    {
        GameEntry.Start();
        var madeAt = new List<float>();
        var known = new HashSet<CasesCom>();
        // Stopping on the first frame that has a SplineInitCom puts setUp close to the real
        // set-up, which the 0.02 s check below depends on.
        Assert.True(Host.RunUntil(() => World.FindComponent<SplineInitCom>() != null, 10f));
        var generator = World.FindComponents<FishGeneratorMachineCom>().Single(g => g.MachineId == 0);
        float setUp = FrameTime.Elapsed;
        while (FrameTime.Elapsed < setUp + 10f)
        {
            Host.Step();
            foreach (var c in generator.Node.GetComponentsInChildren<CasesCom>())
                if (known.Add(c)) madeAt.Add(FrameTime.Elapsed - setUp);
        }
        // Ten seconds at a gap of 3 give crates at about 0, 3, 6 and 9 s.
        Assert.Equal(4, madeAt.Count);
        Assert.True(madeAt[0] < 0.02f);
        // A crate appears on a frame border, so a gap can run up to one frame over 3 s; 1e-4
        // absorbs float rounding.
        for (int i = 1; i < madeAt.Count; i++) Assert.InRange(madeAt[i] - madeAt[i - 1], 3f, 3f + 1f / 60 + 1e-4f);
        Assert.All(known, c => Assert.Equal(SeafoodType.Fish, c.GetSeafoodType()));
    }

    [Fact]
    public void Where_the_belt_takes_no_crate_three_wait_at_the_hatch_and_the_next_comes_out_when_one_leaves()
    {
        BootToGameScene();
        // The belt stands still: each generator's slot stays taken by its first crate.
        foreach (var f in MainBelt.Node.GetComponentsInChildren<PathFollower>()) f.Speed = 0;
        var generators = World.FindComponents<FishGeneratorMachineCom>();
        Host.RunSeconds(120);
        Assert.All(generators, g => Assert.Equal(3, g.WaitingCrates()));

        var generator = generators.Single(g => g.MachineId == 0);
        var slot = MainBelt.GetEmptyByPos(18f)!;
        // RemoveCase frees the slot and hands back its crate, so the slot has let go before the
        // node is destroyed.
        Node.Destroy(slot.RemoveCase()!.Node);
        // One crate takes the freed slot at its next look (0.4 s), and a new one slides out at once.
        Host.RunSeconds(0.5f);
        Assert.NotNull(slot.GetCases());
        Assert.Equal(3, generator.WaitingCrates());
    }

    [Fact]
    public void At_time_scale_zero_no_crates_are_made_but_a_waiting_crate_keeps_checking()
    {
        BootToGameScene();
        Host.RunSeconds(20);
        int before = World.FindComponents<CasesCom>().Count;
        TimeScaleStatic.PauseGame();
        Host.RunSeconds(5);
        Assert.Equal(before, World.FindComponents<CasesCom>().Count);

        var slot = MainBelt.GetEmptyByPos(30f)!;
        // The slot must be taken, or the waiting crate would enter at its first look and prove
        // nothing.
        if (slot.GetCases() == null) slot.AddCase(Node.Instantiate(Mgr.resourcesMgr.GetPrefab("Fish_Row")!).GetComponent<CasesCom>(), false);
        var waiting = Node.Instantiate(Mgr.resourcesMgr.GetPrefab("Lobster_Row")!).GetComponent<CasesCom>()!;
        waiting.WaitEnterBelt(MainBelt, slot.Distance);
        Host.RunSeconds(1);
        // One second covers two looks 0.4 s apart, and both must be refused.
        Assert.Null(waiting.PosTrans);

        Node.Destroy(slot.RemoveCase()!.Node);
        // 0.45 s is just over one look, so the crate's timer must run on while the time scale is
        // zero.
        Host.RunSeconds(0.45f);
        Assert.Same(slot, waiting.PosTrans);
    }
}
