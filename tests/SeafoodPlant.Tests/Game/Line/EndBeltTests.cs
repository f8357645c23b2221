/*
 * Checks the belt that carries processed crates away: an arrival event makes a crate, which waits
 * in _casesQueue, takes a slot from _casesList and leaves at the exit of its kind. The constructor
 * boots the scene and stops the generators, so tests feed the belt themselves through Arrive. They
 * then step Host and compare the crates under the belt's node with those in slots and in the
 * queue.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Line;

public class EndBeltTests : GameTest
{
    public EndBeltTests()
    {
        BootToGameScene();
        // No new raw crates are made from here on, so the main belt does not mix arrivals of its
        // own into those a test sends.
        foreach (var g in World.FindComponents<FishGeneratorMachineCom>()) g._canGenerate = false;
    }

    /// <summary>
    /// Raises the event by hand in place of a processed crate reaching the main belt's end; the
    /// array holds kind first, then stage.
    /// </summary>
    static void Arrive(SeafoodType kind) =>
        EvtDispatcher.Trigger(Events.OnBeforeBoxMoveEnd, new object[] { kind, ProcessType.DoubleProcessed });

    List<CasesCom> CratesOnEndBelt() => EndBelt.Node.GetComponentsInChildren<CasesCom>();

    [Fact]
    public void A_lobster_crate_passes_the_fish_exit_and_leaves_at_its_own()
    {
        var belt = EndBelt;
        var path = belt.spline!;
        // _segmentList is indexed by the kind's number and gives a control point, which the path
        // turns into a distance.
        float fishExit = path.GetControlPointDistance(belt._segmentList[(int)SeafoodType.Fish]);
        float lobsterExit = path.GetControlPointDistance(belt._segmentList[(int)SeafoodType.Lobster]);
        Arrive(SeafoodType.Lobster);
        var crate = CratesOnEndBelt().Single();
        Assert.Equal(SeafoodType.Lobster, crate.GetSeafoodType());
        // No frame has run yet, so the crate is made and placed at the path's start within the
        // event itself.
        Assert.Equal(path.GetPointAtDistance(0), crate.Node.WorldPosition);

        float furthest = 0;
        while (OnTheLine(crate))
        {
            Assert.True(Host.Step());
            // PosTrans is null while the crate queues and after it leaves, so the last distance
            // has to be recorded during the ride.
            if (crate.PosTrans != null) furthest = Math.Max(furthest, crate.PosTrans.Distance);
            Assert.True(FrameTime.Elapsed < 60f, "the crate never left");
        }
        Assert.True(furthest > fishExit + 1f, $"left at {furthest}, before the fish exit {fishExit}");
        // Precision 0 compares whole units, because the crate leaves on the first frame that
        // reaches the exit and not exactly at it.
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
        // The frame limit, one minute at 60 frames a second, ends the loop if a crate gets stuck;
        // the checks after it then fail.
        for (int frame = 0; frame < 60 * 60 && CratesOnEndBelt().Count > 0; frame++)
        {
            Host.Step();
            var riding = EndBelt._casesList.Where(s => s.GetCases() != null).Select(s => s.GetCases()!).ToList();
            Assert.Equal(riding.Count, riding.Distinct().Count());
            int queued = EndBelt._casesQueue.Count;
            // Each crate under the belt is either in a slot or in the queue, so a lost or doubly
            // held one upsets this sum.
            Assert.Equal(CratesOnEndBelt().Count, riding.Count + queued);
            foreach (var c in riding) seen.Add(c);
        }
        Assert.Equal(5, seen.Count);
        Assert.Empty(CratesOnEndBelt());
    }

    [Fact]
    public void Slots_are_spread_evenly_no_further_apart_than_on_the_main_belt()
    {
        // A 30-unit path and the main belt's slots 2.03 units apart: 15 slots, 2 units apart.
        var belt = EndBelt;
        Assert.Equal(30f, belt.spline!.Length, 3);
        Assert.Equal(2.03f, MainBelt.GetCaseGap() + 1.3f, 2);
        // 30 / 2.03 is 14.8; rounding up to 15 gives 2 units, while 14 slots would lie 2.14 apart,
        // wider than on the main belt.
        Assert.Equal(15, belt._casesList.Count);
        // They have run a while since they were placed, so some have come round the end already.
        var along = belt._casesList.Select(s => s.Distance).Order().ToList();
        for (int i = 1; i < along.Count; i++) Assert.Equal(2f, along[i] - along[i - 1], 3);
        // The gap across the seam, from the last slot over the path's end to the first, must be 2
        // as well.
        Assert.Equal(2f, 30f - along[^1] + along[0], 3);
    }

    [Fact]
    public void Crates_arriving_as_fast_as_the_main_belt_can_bring_them_never_pile_up()
    {
        // The main belt's end sees one slot go by every gap time, so no faster than that can
        // processed crates come; an end belt that takes fewer would queue them for ever.
        var kinds = new[] { SeafoodType.Fish, SeafoodType.Lobster, SeafoodType.Croaker };
        float gapTime = MainBelt.GetCaseGapTime();
        float nextArrival = FrameTime.Elapsed;
        int arrived = 0, longestQueue = 0;
        while (FrameTime.Elapsed < 8 * 60)
        {
            while (FrameTime.Elapsed >= nextArrival)
            {
                Arrive(kinds[arrived++ % kinds.Length]);
                // Adding to the planned time, not to the current one, keeps frame rounding from
                // slowing the arrivals: at about 1.015 s each, eight minutes bring some 470.
                nextArrival += gapTime;
            }
            Host.Step();
            longestQueue = Math.Max(longestQueue, EndBelt._casesQueue.Count);
        }
        Assert.True(arrived > 450, $"{arrived} arrivals");
        Assert.InRange(longestQueue, 1, 2);
        // Every crate still on the belt is riding to its exit: none was lost on the way.
        int riding = EndBelt._casesList.Count(s => s.GetCases() != null);
        Assert.Equal(CratesOnEndBelt().Count, riding + EndBelt._casesQueue.Count);
        Assert.InRange(riding, 1, 13);
    }

    [Fact]
    public void A_crate_of_a_kind_without_an_exit_is_reported_once_and_never_made()
    {
        // Exits are looked up by the kind's number, so without this entry Shrimp has none.
        EndBelt._segmentList.RemoveAt((int)SeafoodType.Shrimp);
        EvtDispatcher.Trigger(Events.OnBeforeBoxMoveEnd, new object[] { SeafoodType.Shrimp, ProcessType.Row });
        Host.RunSeconds(30);
        Assert.Empty(CratesOnEndBelt());
        Assert.Single(Errors(), e => e.Contains("no exit for Shrimp"));
        // Together with the line above this shows one report in 30 seconds, not one per frame, and
        // no other error.
        Assert.Single(Errors());
    }
}
