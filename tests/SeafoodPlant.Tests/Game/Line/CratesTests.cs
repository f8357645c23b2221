/*
 * Checks single crates away from normal play: their reuse through CratePool, their timed moves,
 * their wait for a belt slot, and the lookups that supply templates and random kinds. The
 * constructor boots the scene and stops the generators, so no new crates turn up during a test.
 * NewCrate clones a template directly and so bypasses the pool, which the pool test relies on to
 * get a crate the pool does not know.
 */
using System.Numerics;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Line;

public class CratesTests : GameTest
{
    public CratesTests()
    {
        BootToGameScene();
        foreach (var g in World.FindComponents<FishGeneratorMachineCom>()) g._canGenerate = false;
    }

    static CasesCom NewCrate(string template = "Fish_Row") =>
        Node.Instantiate(Mgr.resourcesMgr.GetPrefab(template)!).GetComponent<CasesCom>()!;

    /// <summary>
    /// The callback captures the caller's local, so passing it by ref lets the loop see the moment
    /// it is set. The loop gives up after 600 frames, and the returned time of about ten seconds
    /// then fails the caller's check.
    /// </summary>
    float RunUntilCalled(ref bool called)
    {
        float start = FrameTime.Elapsed;
        for (int i = 0; i < 600 && !called; i++) Host.Step();
        return FrameTime.Elapsed - start;
    }

    /// <summary>A belt that never has a free slot and counts how often it is asked.</summary>
    sealed class FullBelt : IBelt
    {
        public int Asked;
        public void Init() { }
        /// <summary>
        /// A null answer keeps a waiting crate asking, so Asked goes on growing for as long as a
        /// crate waits on this belt.
        /// </summary>
        public EmptyCasesCom? GetEmptyByPos(float pos)
        {
            Asked++;
            return null;
        }
    }

    [Fact]
    public void A_crate_given_back_to_its_pool_starts_its_next_life_as_a_fresh_clone()
    {
        var template = Mgr.resourcesMgr.GetPrefab("Fish_Row")!;
        var hatch = World.FindComponent<FishGeneratorMachineCom>()!.Node;
        var crate = CratePool.Take(template, hatch);
        Assert.Same(hatch, crate.Node.Parent);
        bool arrived = false;
        var belt = new FullBelt();
        // The first life is left with an unfinished move, a pending wait for a slot and a changed
        // scale, turn and kind, so that each of them has to be undone before the next life.
        crate.MoveTo(new Vector3(3, 0, 0), 1f, () => arrived = true);
        crate.WaitEnterBelt(belt, 5f);
        crate.Node.LocalScale = new Vector3(1.3f, 1.5f, 1.3f);
        crate.Node.LocalEulerAngles = new Vector3(0, 90, 0);
        crate._seafoodType = SeafoodType.Shrimp;
        Host.RunSeconds(0.5f);

        CratePool.Drop(crate);
        Assert.True(crate.Node.IsAside);
        Assert.DoesNotContain(crate, World.FindComponents<CasesCom>(includeInactive: true));
        var again = CratePool.Take(template, EndBelt.Node);
        Assert.Same(crate, again);
        Assert.Same(EndBelt.Node, again.Node.Parent);
        Assert.True(again.Node.ActiveInHierarchy);
        Assert.Equal(template.LocalPosition, again.Node.LocalPosition);
        Assert.Equal(template.LocalRotation, again.Node.LocalRotation);
        Assert.Equal(template.LocalScale, again.Node.LocalScale);
        Assert.Equal(SeafoodType.Fish, again.GetSeafoodType());
        Assert.Null(again.PosTrans);
        // Read once the crate is back in use. Two seconds outlast the half second left of the old
        // move, so a leftover move or wait would show in the checks below.
        int asked = belt.Asked;
        Host.RunSeconds(2f);
        Assert.False(arrived);
        Assert.Equal(asked, belt.Asked);
        Assert.Equal(template.LocalPosition, again.Node.LocalPosition);
    }

    [Fact]
    public void A_crate_made_outside_the_pool_is_destroyed_and_one_destroyed_elsewhere_is_left_alone()
    {
        var template = Mgr.resourcesMgr.GetPrefab("Lobster_Row")!;
        var stranger = NewCrate("Lobster_Row");
        CratePool.Drop(stranger);
        var pooled = CratePool.Take(template, EndBelt.Node);
        // Destroyed without telling the pool. The frame that follows lets the destruction take
        // effect before the dead crate is dropped, and that drop must neither log an error nor put
        // it back into use.
        Node.Destroy(pooled.Node);
        Host.Step();
        Assert.False(stranger.IsAlive);
        CratePool.Drop(pooled);
        var next = CratePool.Take(template, EndBelt.Node);
        Assert.True(OnTheLine(next));
        Assert.NotSame(pooled, next);
        Assert.Empty(Errors());
    }

    [Fact]
    public void A_plain_move_takes_a_fifth_of_a_second_and_keeps_the_rotation()
    {
        var crate = NewCrate();
        crate.Node.LocalEulerAngles = new Vector3(0, 30, 0);
        bool done = false;
        crate.MoveTo(new Vector3(1, 0, 0), () => done = true);
        Assert.Equal(0.2f, RunUntilCalled(ref done), 2);
        Assert.Equal(new Vector3(1, 0, 0), crate.Node.LocalPosition);
        Assert.Equal(30f, crate.Node.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void A_move_with_a_turn_moves_then_turns_then_calls_back()
    {
        var crate = NewCrate();
        bool done = false;
        crate.MoveTo(new Vector3(0, 0, 2), new Vector3(0, 90, 0), () => done = true);
        // The move takes 0.2 seconds and the turn another 0.2, so here the crate has arrived but
        // must not have called back yet.
        Host.RunSeconds(0.2f);
        Assert.Equal(new Vector3(0, 0, 2), crate.Node.LocalPosition);
        Assert.False(done);
        Assert.Equal(0.2f, RunUntilCalled(ref done), 2);
        Assert.Equal(90f, crate.Node.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void A_zero_turn_ignores_the_turn_time()
    {
        var crate = NewCrate();
        bool done = false;
        // If the turn time counted, the callback would come after 1 + 5 = 6 seconds instead of 1.
        crate.MoveTo(new Vector3(3, 0, 0), Vector3.Zero, 1f, 5f, () => done = true);
        Assert.Equal(1f, RunUntilCalled(ref done), 2);
    }

    [Fact]
    public void A_crate_destroyed_while_it_waits_for_a_slot_stops_waiting()
    {
        var belt = MainBelt;
        var slot = belt.GetEmptyByPos(50f)!;
        if (slot.GetCases() == null) slot.AddCase(NewCrate(), false);
        var waiting = NewCrate("Lobster_Row");
        TimeScaleStatic.PauseGame(); // the belt stands still, so the slot stays the nearest
        waiting.WaitEnterBelt(belt, slot.Distance);
        Host.RunSeconds(1);
        Node.Destroy(waiting.Node);
        Host.Step();
        // Frees the slot once the waiting crate is gone; a wait that still ran would fill it
        // during the second that follows.
        Node.Destroy(slot.RemoveCase()!.Node);
        Host.RunSeconds(1);
        Assert.Null(slot.GetCases());
        Assert.Empty(Errors());
    }

    [Fact]
    public void Templates_are_found_by_kind_and_stage_and_loaded_once()
    {
        var resources = Mgr.resourcesMgr;
        Assert.Same(resources.GetPrefab(SeafoodType.Croaker, ProcessType.Row), resources.GetPrefab("Croaker_Row"));
        var processed = resources.GetPrefab(SeafoodType.Lobster, ProcessType.DoubleProcessed)!;
        Assert.Equal(ProcessType.DoubleProcessed, processed.GetComponent<CasesCom>()!.GetProcessType());
        Assert.Null(resources.GetPrefab(SeafoodType.Shrimp, ProcessType.DoubleProcessed));
        Assert.True(ResourcesManager.PrefabsString.ContainsKey("Shrimp_DoubleProcessed")); // the miss stays cached
        // The enum overload returns null even for a name that the text lookup finds.
        Assert.Null(resources.GetPrefab(EPrefabType.Fish_Row));
        Assert.Equal("null method", Assert.Throws<NotSupportedException>(() => resources.GetSprite()).Message);
    }

    [Fact]
    public void Random_elements_are_drawn_from_the_list_or_reported_missing()
    {
        // A fixed seed makes the draws repeat from run to run. Fish is two of the three entries,
        // so 3000 draws should give about 2000, and the range allows 200 either way.
        RandomSource.Seed(3);
        var kinds = new List<SeafoodType> { SeafoodType.Fish, SeafoodType.Fish, SeafoodType.Lobster };
        var drawn = Enumerable.Range(0, 3000).Select(_ => kinds.GetRandomElement()).ToList();
        Assert.InRange(drawn.Count(k => k == SeafoodType.Fish), 1800, 2200); // listed twice, twice as likely
        Assert.Equal(SeafoodType.Lobster, kinds.GetRandomElement(k => k == SeafoodType.Lobster));
        Assert.Equal(default, new List<int>().GetRandomElement());
        // An empty list gives the type's default, here 0, which could also be a real element, so
        // the log entry is what marks the miss.
        Assert.Contains("List is null or empty!!", Errors());
        Assert.Equal(default, kinds.GetRandomElement(k => k == SeafoodType.Shrimp));
        Assert.Contains("No matching elements!!", Errors());
    }
}
