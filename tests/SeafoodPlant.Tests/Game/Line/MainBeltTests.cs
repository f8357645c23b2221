/*
 * Checks the main belt's slots, which move along the path at 2 units a second and start again at
 * its beginning, and the crates that ride in them. Crates enter with AddCase and leave with
 * RemoveCase, while GetEmptyByPos finds the nearest slot and reorders the shared _emptyCases list
 * as it does so. Tests that follow a single crate call StopGenerators, then ClearBelt, then
 * NewCrate; in another order fresh crates could fill the belt again or the new crate would be
 * cleared away.
 */
using System.Numerics;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Line;

public class MainBeltTests : GameTest
{
    [Fact]
    public void Slots_are_spaced_evenly_over_the_whole_path_and_the_first_starts_one_gap_in()
    {
        GameEntry.Start();
        // Stopping as soon as the belt is ready leaves the slots one frame past their starting
        // places, so those can still be worked out.
        Assert.True(Host.RunUntil(() => World.FindComponent<MainConveyorBeltCom>()?.IsInit == true, 10f));
        var belt = MainBelt;
        float length = belt.spline!.Length;
        // A slot needs 1.3 for the crate and at least 0.7 of gap, and the remainder is shared out.
        // A length of 129.9 would give 64 slots with gaps of (129.9 - 83.2) / 64 = 0.73.
        int count = (int)(length / (1.3f + 0.7f));
        Assert.True(length > 128.8f && length < 131f, $"main belt length {length}");
        Assert.Equal(1.3f, belt._casesLength, 4);
        Assert.Equal(count, belt._emptyCases.Count);
        Assert.Equal((length - 1.3f * count) / count, belt.GetCaseGap(), 4);
        // The time for one slot to follow another past a point: about 2.03 units at 2 units a
        // second, or 1.015 s.
        Assert.Equal((1.3f + belt.GetCaseGap()) / 2f, belt.GetCaseGapTime(), 4);
        Assert.Equal(length, count * (belt._casesLength + belt._casesGap), 3);

        // The slots have moved for one frame since they were placed.
        float moved = 2f * FrameTime.Delta;
        // Sorted by PosId because the list's own order changes with each search for a nearest
        // slot.
        var byId = belt._emptyCases.OrderBy(s => s.PosId).ToList();
        Assert.Equal(belt._casesGap + moved, byId[0].Distance, 3);
        for (int i = 1; i < byId.Count; i++)
            Assert.Equal(belt._casesLength + belt._casesGap, byId[i].Distance - byId[i - 1].Distance, 3);
        // The last slot starts 1.3 before the end and the first one gap after the start, so the
        // spacing holds across the seam too.
        Assert.Equal(belt._casesLength, length - (byId[^1].Distance - moved), 3);
    }

    [Fact]
    public void A_raw_crate_nobody_takes_pays_five_coins_at_the_end_and_its_slot_comes_back_empty()
    {
        BootToGameScene();
        StopGenerators();
        ClearBelt();
        int coins = DataStatic.player.GetMoney();
        var crate = NewCrate(SeafoodType.Croaker, ProcessType.Row);
        // From 120 the end, near 130, is about five seconds away, well within the ten allowed
        // below.
        var slot = MainBelt.GetEmptyByPos(120f)!;
        Assert.True(slot.AddCase(crate, false));
        Assert.Same(slot, crate.PosTrans);
        var events = new List<object[]>();
        EvtDispatcher.AddListener(Events.OnBeforeBoxMoveEnd, events.Add);

        Assert.True(Host.RunUntil(() => !crate.IsAlive, 10f));
        Assert.Equal(coins + 5, DataStatic.player.GetMoney());
        // A raw crate is paid for here and raises no event, so the end belt never hears of it.
        Assert.Empty(events);
        Assert.Null(slot.GetCases());
        Assert.True(slot.Distance < 5f, "the slot carried on from the start of the path");
        Assert.False(slot.AddCase(null, false));
    }

    [Fact]
    public void Nearest_slot_is_measured_along_the_path_without_wrapping()
    {
        BootToGameScene();
        var belt = MainBelt;
        float length = belt.spline!.Length;
        // A slot moves 0.033 a frame, so each one that comes round is seen within 0.1 of the
        // start.
        Assert.True(Host.RunUntil(() => belt._emptyCases.Min(s => s.Distance) < 0.1f, 5f));
        var nearZero = belt.GetEmptyByPos(0)!;
        Assert.True(nearZero.Distance < 0.1f);
        Assert.Same(nearZero, belt._emptyCases[0]);
        var nearEnd = belt.GetEmptyByPos(length)!;
        // A slot just past the start would be nearer if distance wrapped; the one chosen is up to
        // one spacing, about 2.03, before the end.
        Assert.True(nearEnd.Distance > length - 2.1f);
    }

    [Fact]
    public void Asking_for_the_nearest_slot_orders_the_slots_nearest_first_keeping_ties_in_order()
    {
        BootToGameScene();
        var slots = MainBelt._emptyCases;
        var byDistance = slots.OrderBy(s => s.Distance).ToList();
        // Halfway between two neighbours, where the two are exactly as near as each other.
        float tie = Enumerable.Range(0, byDistance.Count - 1)
            .Select(i => (A: byDistance[i].Distance, B: byDistance[i + 1].Distance))
            .Select(p => (p.A, p.B, Mid: (p.A + p.B) / 2))
            .First(p => p.Mid - p.A == p.B - p.Mid).Mid;
        // The tie is asked for twice because the second search starts from a list the first has
        // already sorted; 1000 lies beyond the path.
        foreach (float pos in new[] { 0f, 63.5f, tie, tie, 1000f })
        {
            // OrderBy is stable and thus keeps ties in order. ToList has to run before the search,
            // which reorders this same list.
            var expected = slots.OrderBy(s => MathF.Abs(s.Distance - pos)).ToList();
            Assert.Same(expected[0], MainBelt.GetEmptyByPos(pos));
            Assert.Equal(expected, slots);
        }
    }

    [Fact]
    public void A_crate_already_in_a_slot_cannot_enter_another_and_an_empty_slot_cannot_give_one()
    {
        BootToGameScene();
        StopGenerators();
        ClearBelt();
        var crate = NewCrate(SeafoodType.Fish, ProcessType.Row);
        var a = MainBelt.GetEmptyByPos(40)!;
        var b = MainBelt.GetEmptyByPos(60)!;
        Assert.True(a.AddCase(crate, false));
        // The crate still belongs to slot a, so b refuses it and both stay as they were.
        Assert.False(b.AddCase(crate, false));
        Assert.Null(b.GetCases());
        Assert.Same(a, crate.PosTrans);
        Assert.Null(b.RemoveCase());
        Assert.Contains("there are not case!!!", Errors());
        Assert.Same(crate, a.RemoveCase());
        // Removal clears both sides: the slot's crate and the crate's PosTrans.
        Assert.Null(crate.PosTrans);
    }

    [Fact]
    public void A_processed_crate_at_the_end_reappears_on_the_end_belt_and_leaves_at_its_exit()
    {
        BootToGameScene();
        StopGenerators();
        ClearBelt();
        int coins = DataStatic.player.GetMoney();
        var crate = NewCrate(SeafoodType.Fish, ProcessType.DoubleProcessed);
        MainBelt.GetEmptyByPos(125f)!.AddCase(crate, false);
        Assert.True(Host.RunUntil(() => !crate.IsAlive, 10f));
        Assert.Equal(coins, DataStatic.player.GetMoney());

        // The crate that rode the main belt is gone, so this is another one, made with the same
        // kind and stage.
        var onEnd = EndBelt.Node.GetComponentsInChildren<CasesCom>().Single();
        Assert.Equal(SeafoodType.Fish, onEnd.GetSeafoodType());
        Assert.Equal(ProcessType.DoubleProcessed, onEnd.GetProcessType());
        Assert.True(Host.RunUntil(() => !OnTheLine(onEnd), 20f));
    }

    /// <summary>
    /// Crates already made stay on the line, so ClearBelt has to follow.
    /// </summary>
    void StopGenerators()
    {
        foreach (var g in World.FindComponents<FishGeneratorMachineCom>()) g._canGenerate = false;
    }

    void ClearBelt()
    {
        foreach (var c in World.FindComponents<CasesCom>()) Node.Destroy(c.Node);
        // RemoveCase on an empty slot reports an error, hence the check before it.
        foreach (var s in MainBelt._emptyCases) if (s.GetCases() != null) s.RemoveCase();
        Host.Step();
    }

    /// <summary>
    /// The crate belongs to no slot until a test adds it, which AddCase requires.
    /// </summary>
    static CasesCom NewCrate(SeafoodType kind, ProcessType stage)
    {
        var node = Node.Instantiate(Mgr.resourcesMgr.GetPrefab(kind, stage)!);
        node.LocalPosition = new Vector3(0, 5, 0);
        return node.GetComponent<CasesCom>()!;
    }
}
