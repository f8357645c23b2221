/*
 * Checks how the end belt takes in processed crates and lets each kind off at its own exit. Arrive
 * raises the event that announces a crate, the belt makes one and queues it, and later frames move
 * it into a slot and along the path until it leaves. The constructor stops the generators, so that
 * newly made raw crates do not mix with the crates a test announces.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Line;

public class EndBeltTests : GameTest
{
    public EndBeltTests()
    {
        BootToGameScene();
        foreach (var g in World.FindComponents<FishGeneratorMachineCom>()) g._canGenerate = false;
    }

    static void Arrive(SeafoodType kind) =>
        EvtDispatcher.Trigger(Events.OnBeforeBoxMoveEnd, new object[] { kind, ProcessType.DoubleProcessed });

    /// <summary>
    /// Finds queued crates as well as riding ones, as both sit under the belt's node.
    /// </summary>
    List<CasesCom> CratesOnEndBelt() => EndBelt.Node.GetComponentsInChildren<CasesCom>();

    [Fact]
    public void A_lobster_crate_passes_the_fish_exit_and_leaves_at_its_own()
    {
        var belt = EndBelt;
        var path = belt.spline!;
        // The segment list is indexed by the kind's number and holds a control point index, which
        // the path turns into a distance along the belt.
        float fishExit = path.GetControlPointDistance(belt._segmentList[(int)SeafoodType.Fish]);
        float lobsterExit = path.GetControlPointDistance(belt._segmentList[(int)SeafoodType.Lobster]);
        Arrive(SeafoodType.Lobster);
        var crate = CratesOnEndBelt().Single();
        Assert.Equal(SeafoodType.Lobster, crate.GetSeafoodType());
        Assert.Equal(path.GetPointAtDistance(0), crate.Node.WorldPosition);

        float furthest = 0;
        while (OnTheLine(crate))
        {
            Assert.True(Host.Step());
            // Keeps the greatest distance seen, because PosTrans can be null and the slot can no
            // longer be read once the crate has left.
            if (crate.PosTrans != null) furthest = Math.Max(furthest, crate.PosTrans.Distance);
            Assert.True(FrameTime.Elapsed < 60f, "the crate never left");
        }
        Assert.True(furthest > fishExit + 1f, $"left at {furthest}, before the fish exit {fishExit}");
        Assert.Equal(lobsterExit, furthest, 0);
    }

    [Fact]
    public void Crates_arriving_together_wait_in_the_queue_and_never_share_a_slot()
    {
        foreach (var kind in new[] { SeafoodType.Fish, SeafoodType.Croaker, SeafoodType.Lobster, SeafoodType.Fish, SeafoodType.Croaker })
            Arrive(kind);
        Assert.Equal(5, EndBelt._casesQueue.Count);
        Host.Step();
        Assert.Equal(4, EndBelt._casesQueue.Count); // the first goes on in the frame after its arrival
        var seen = new HashSet<CasesCom>();
        // The limit of 3600 frames is one minute of play; crates still on the belt by then fail
        // the last check.
        for (int frame = 0; frame < 60 * 60 && CratesOnEndBelt().Count > 0; frame++)
        {
            Host.Step();
            var riding = EndBelt._casesList.Where(s => s.GetCases() != null).Select(s => s.GetCases()!).ToList();
            Assert.Equal(riding.Count, riding.Distinct().Count());
            int queued = EndBelt._casesQueue.Count;
            Assert.Equal(CratesOnEndBelt().Count, riding.Count + queued);
            foreach (var c in riding) seen.Add(c);
        }
        Assert.Equal(5, seen.Count);
        Assert.Empty(CratesOnEndBelt());
    }

    [Fact]
    public void A_crate_of_a_kind_without_an_exit_is_reported_once_and_never_made()
    {
        // RemoveAt moves later entries down, so the kind is left without an exit just when its
        // entry is the last.
        EndBelt._segmentList.RemoveAt((int)SeafoodType.Shrimp);
        EvtDispatcher.Trigger(Events.OnBeforeBoxMoveEnd, new object[] { SeafoodType.Shrimp, ProcessType.Row });
        // Thirty seconds give a repeated report time to show; the two Single checks below allow
        // one error in all.
        Host.RunSeconds(30);
        Assert.Empty(CratesOnEndBelt());
        Assert.Single(Errors(), e => e.Contains("no exit for Shrimp"));
        Assert.Single(Errors());
    }
}
