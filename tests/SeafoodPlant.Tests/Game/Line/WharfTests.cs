/*
 * Checks life at the three wharfs: boats that depart in turn, the effects that follow a boat's
 * speed, fish that swim or get caught, nets in tow and the crane. The constructor boots the scene
 * for each test, so wharf 2's boat is already under way when a test body starts. Tests look up
 * their objects by wharf id, often move them by hand, then step Host and compare positions, states
 * and speeds, with tolerances counted in frames.
 */
using System.Numerics;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Line;

public class WharfTests : GameTest
{
    /// <summary>
    /// One step at 60 frames a second; changes show only on frame borders, so time limits allow a
    /// frame or two.
    /// </summary>
    const float Frame = 1f / 60f;

    public WharfTests() => BootToGameScene();

    /// <summary>
    /// Single throws if an id is missing or used twice.
    /// </summary>
    WharfCom Wharf(int id) => World.FindComponents<WharfCom>().Single(w => w.WharfId == id);

    /// <summary>
    /// Takes the first fish still in its idle state, since one already caught rides in a net and
    /// would spoil the test; throws if none is idle.
    /// </summary>
    FishCom FreeFish(int wharf) =>
        Wharf(wharf).fishController!.fishList.Select(f => f.GetComponent<FishCom>()!).First(f => f.GetCurrentState() is SeafoodIdleState);

    [Fact]
    public void The_boats_leave_ten_seconds_apart_starting_with_wharf_2()
    {
        // Wharf 2's boat has sailed at 3 since the wharfs were set up.
        float start = FrameTime.Elapsed - Wharf(2).ship!.splineController!.Distance / 3f;
        var departed = new float?[3];
        Host.RunUntil(() =>
        {
            // Only the first frame with speed 3 is kept for each boat.
            for (int id = 0; id < 3; id++)
                if (departed[id] == null && Wharf(id).ship!.splineController!.Speed == 3f) departed[id] = FrameTime.Elapsed - start;
            return departed.All(d => d != null);
        }, 25f);

        // Wharf 2 leaves at 0 s, wharf 1 at 10 s and wharf 0 at 20 s, so the order is not that of
        // the ids.
        Assert.InRange(departed[1]!.Value, 10f - 2 * Frame, 10f + 2 * Frame);
        Assert.InRange(departed[0]!.Value, 20f - 2 * Frame, 20f + 2 * Frame);
        // Departing only sets the path speed; the effects keep their scene settings.
        Assert.All(new[] { 0, 1, 2 }, id => Assert.Equal(0f, Wharf(id).ship!.TargetSpeed));
    }

    [Fact]
    public void A_waiting_boat_stays_at_its_start_and_a_sailing_one_leaves_its_start()
    {
        var waiting = Wharf(0).ship!;
        var sailing = Wharf(2).ship!;
        var waitingStart = waiting.Node.WorldPosition;
        float sailed = sailing.splineController!.Distance;
        Host.RunSeconds(2f);
        Assert.Equal(waitingStart, waiting.Node.WorldPosition);
        // Two seconds at 3 units a second make 6.
        Assert.Equal(6f, sailing.splineController.Distance - sailed, 3);
    }

    [Fact]
    public void Effects_jump_up_at_the_next_step_and_ease_down_by_a_fifth_per_step_until_close()
    {
        // Wharf 0's boat departs last, at 20 s, so the ten seconds or so tracked here end before
        // its own departure changes the speed.
        var ship = Wharf(0).ship!;
        var emitters = ship.particleSystems;
        Assert.Equal(2, emitters.Count);

        ship.Move();
        // The path speed changes at once, while CurrentSpeed, which drives the effects, waits for
        // the next 0.2 s step.
        Assert.Equal(5f, ship.splineController!.Speed);
        var (values, gaps) = Track(ship, 1f);
        // A single value means that the speed jumped to 5 with nothing in between.
        Assert.Equal(new[] { 5f }, values);
        Assert.True(gaps[0] <= 0.2f + Frame);
        // Start speed is three times the current speed but at most 3, so 15 becomes 3; the
        // emission rate is 5 * 16 = 80.
        Assert.All(emitters, e => { Assert.Equal(3f, e.StartSpeed); Assert.Equal(80f, e.EmissionRate); });

        // Easing down to 0.01 takes 28 steps and the snap to zero one more, about six seconds in
        // all, so eight are enough.
        ship.Pause();
        Assert.Equal(0f, ship.splineController.Speed);
        (values, gaps) = Track(ship, 8f);
        float expected = 5f;
        for (int i = 0; i < values.Count - 1; i++)
        {
            // Each step covers a fifth of the way to zero: 5, 4, 3.2, 2.56 and so on. The last
            // value is left out of the loop because it is the snap to zero.
            expected += (0 - expected) * 0.2f;
            Assert.Equal(expected, values[i], 5);
        }
        // The first value at or below 0.01 ends the easing. The one before it was above 0.01, so
        // this one must be above 0.008.
        Assert.True(values[^2] <= 0.01f && values[^2] > 0.01f * 0.8f, $"snapped from {values[^2]}");
        Assert.Equal(0f, values[^1]);
        // Pause came part-way through a step, so the first gap may be shorter and is skipped.
        Assert.All(gaps.Skip(1), g => Assert.InRange(g, 0.2f - 1e-4f, 0.2f + Frame));
        Assert.All(emitters, e => { Assert.Equal(0f, e.StartSpeed); Assert.Equal(0f, e.EmissionRate); });

        // While eased out, a lower current speed than a raised target jumps straight up.
        ship.Move();
        (values, _) = Track(ship, 1f);
        Assert.Equal(new[] { 5f }, values);
    }

    // Each new CurrentSpeed over the time given, with the seconds since the previous change.
    (List<float> Values, List<float> Gaps) Track(ShipCom ship, float seconds)
    {
        var values = new List<float>();
        var gaps = new List<float>();
        float last = ship.CurrentSpeed, since = 0;
        for (int i = 0; i < seconds * 60; i++)
        {
            Host.Step();
            since += Frame;
            // Frames without a change only add to since, so a gap spans the whole wait between two
            // values.
            if (ship.CurrentSpeed == last) continue;
            last = ship.CurrentSpeed;
            values.Add(last);
            gaps.Add(since);
            since = 0;
            var emitter = ship.particleSystems[0];
            // The emitters must follow in the same frame as the speed: at 0.5 they show 1.5 and 8,
            // at 3.2 the capped 3 and 51.2.
            Assert.Equal(MathF.Min(last * 3, 3), emitter.StartSpeed);
            Assert.Equal(last * 16, emitter.EmissionRate);
        }
        return (values, gaps);
    }

    [Fact]
    public void Each_school_has_100_fish_scattered_round_its_centre_each_showing_one_look()
    {
        for (int id = 0; id < 3; id++)
        {
            var school = Wharf(id).fishController!;
            var centre = school.Node.Find("defaultPos")!.LocalPosition;
            Assert.Equal(100, school.fishList.Count);
            // A fish listed twice would still make the count 100.
            Assert.Equal(100, school.fishList.Distinct().Count());
            // Free fish swim in the school, caught ones ride in a net (a neighbour's too).
            Assert.All(school.fishList, f => Assert.True(f.Parent == school.Node || f.Parent!.GetComponent<FishingNetCom>() != null));
            foreach (var node in school.fishList)
            {
                var fish = node.GetComponent<FishCom>()!;
                var scale = node.LocalScale;
                Assert.InRange(scale.X, 1f, 1.8f);
                // The three axes share one factor, so fish differ in size but not in shape.
                Assert.Equal(scale.X, scale.Y, 4);
                Assert.Equal(scale.X, scale.Z, 4);
                Assert.Single(fish.meshes, m => m.Enabled);
                Assert.Equal(3, fish.meshes.Count);
                // Only an idle fish has a home position to check.
                if (fish.GetCurrentState() is not SeafoodIdleState idle) continue;
                Assert.InRange(idle.defaultPos.X - centre.X, -22f, 22f);
                Assert.InRange(idle.defaultPos.Z - centre.Z, -2f, 2f);
                Assert.Equal(-1.74f, idle.defaultPos.Y);
            }
            var homes = school.fishList.Select(f => f.GetComponent<FishCom>()!.GetCurrentState()).OfType<SeafoodIdleState>().Select(s => s.defaultPos.X - centre.X).ToList();
            // The range checks above would also pass for a school bunched at its centre, so homes
            // beyond 15 on both sides are required.
            Assert.True(homes.Min() < -15f && homes.Max() > 15f, "the school spreads along the whole band");
        }
    }

    /// <summary>
    /// The two cases sit on either side of the limit: exactly 3 already counts as too far.
    /// </summary>
    [Theory]
    [InlineData(3f, true)]
    [InlineData(2.99f, false)]
    public void A_fish_3_from_home_swims_home_and_a_nearer_one_takes_a_new_heading(float away, bool swimsHome)
    {
        var fish = FreeFish(0);
        var home = new Vector3(5f, -1.74f, -10f);
        // A move still running would drag the fish away from the place it is given next.
        Tweens.KillAll(fish.Node);
        fish.Node.LocalPosition = home;
        // The idle state takes the fish's present position as its home, so it has to start before
        // the fish is moved away.
        fish.ChangeIdleState();
        var idle = (SeafoodIdleState)fish.GetCurrentState()!;
        fish.Node.LocalPosition = home + new Vector3(away, 0, 0);

        Host.Step();
        Assert.Equal(swimsHome, idle._isBacking);
        // A counter this low shows that it was started afresh in the first step, not left running
        // until a later decision.
        Assert.True(idle._changeStateTimeCounter < 2 * Frame, "a decision was taken at the first step");

        if (swimsHome)
        {
            Assert.True(Host.RunUntil(() => !idle._isBacking, 10f));
            var p = fish.Node.LocalPosition;
            Assert.Equal(home.X, p.X, 4);
            Assert.Equal(home.Z, p.Z, 4);
            // The fish was put off towards +X, so it swims home along -X, which is a yaw of 270.
            Assert.Equal(270f, fish.Node.LocalEulerAngles.Y, 1);
        }
        else
        {
            Host.RunSeconds(0.3f + 0.5f);
            var p = fish.Node.LocalPosition;
            Assert.NotEqual(home + new Vector3(away, 0, 0), p);
            // A new heading moves the fish sideways only; its depth stays the same.
            Assert.Equal(-1.74f, p.Y);
        }
    }

    [Fact]
    public void A_fish_the_net_touches_is_caught_once_and_settles_in_the_net_for_good()
    {
        var net = Wharf(0).Node.Find("FishingNet")!.GetComponent<FishingNetCom>()!;
        var fish = FreeFish(0);
        Tweens.KillAll(fish.Node);
        // ColliderCenter is local to the net, so it is turned into world space to put the fish in
        // the middle of the catching volume.
        fish.Node.WorldPosition = net.Node.TransformPoint(net.ColliderCenter);

        Host.RunFrames(3);
        var collider = fish.GetComponent<BoxCollider>()!;
        // With its collider off the fish can no longer touch a net, which the second net below
        // confirms.
        Assert.False(collider.Enabled);
        var caught = Assert.IsType<SeafoodCatchedState>(fish.GetCurrentState());
        Assert.Same(net.Node, fish.Node.Parent);

        // Another net passing over it finds nothing to catch.
        var other = Wharf(1).Node.Find("FishingNet")!.GetComponent<FishingNetCom>()!;
        // Without a target the net stops trailing its boat and stays where it is put.
        other.TargetTrans = null;
        other.Node.WorldPosition = fish.Node.WorldPosition;
        Host.RunFrames(3);
        // Same compares the state object itself, so being caught again into a new state of the
        // same type would fail.
        Assert.Same(caught, fish.GetCurrentState());
        Assert.Same(net.Node, fish.Node.Parent);

        Host.RunSeconds(12f);
        Assert.Same(caught, fish.GetCurrentState());
        Assert.Same(net.Node, fish.Node.Parent);
        // Dividing by 0.25 brings the offset back to the units of the limits: 5 stands for 1.25 in
        // the net's own space.
        var offset = (fish.Node.LocalPosition - net.ColliderCenter) / 0.25f;
        Assert.InRange(offset.X, -5f, 5f);
        Assert.InRange(offset.Y, -1f, 3f);
        Assert.InRange(offset.Z, -1f, 3f);
    }

    [Fact]
    public void The_net_trails_its_boat_at_its_own_height()
    {
        var wharf = Wharf(2);
        var net = wharf.Node.Find("FishingNet")!;
        var stern = wharf.ship!.Node.Find("Stern")!;
        // Read before the run, so that any drift in height during eight seconds of sailing shows.
        float height = net.WorldPosition.Y;
        Host.RunSeconds(8f);

        Assert.Equal(height, net.WorldPosition.Y, 5);
        var behind = net.WorldPosition - stern.WorldPosition;
        // Boat and net differ in height, so the towing distance of 1 is measured in the horizontal
        // plane.
        var flat = new Vector2(behind.X, behind.Z);
        // The boat moves on after the net has placed itself, by up to one frame's sailing.
        Assert.InRange(flat.Length(), 1f - 3 * Frame, 1f + 3 * Frame);
        // A negative dot product means the net lies against the boat's heading; the distance alone
        // would also fit a net ahead or alongside.
        Assert.True(Vector3.Dot(behind, wharf.ship.Node.Forward) < 0, "the net is behind the boat");
    }

    [Fact]
    public void The_crane_lowers_its_wire_to_7_over_6_seconds_with_the_hook_on_its_end()
    {
        var crane = Wharf(1).crane!;
        // The hook hangs 0.15 below the end of the wire.
        var offset = new Vector3(0, -0.15f, 0);
        Host.RunSeconds(1f);
        float midway = crane.Wire!.LocalScale.Y;
        // After one second the wire must be on its way, neither unmoved nor already down, so the
        // hook is also checked during the movement.
        Assert.InRange(midway, 1.5f, 6.9f);
        AssertClose(crane.WireBottom!.WorldPosition + offset, crane.Hook!.WorldPosition);

        // 6.5 s in all, just past the six the lowering takes.
        Host.RunSeconds(5.5f);
        Assert.Equal(7f, crane.Wire.LocalScale.Y, 5);
        AssertClose(crane.WireBottom.WorldPosition + offset, crane.Hook.WorldPosition);
        // The wire's Y scale is its length in world units, so the hook ends 7.15 below the wire's
        // origin.
        Assert.Equal(crane.Wire.WorldPosition.Y - 7f - 0.15f, crane.Hook.WorldPosition.Y, 4);
    }

    /// <summary>
    /// Compares by distance, since positions reached through different nodes can differ by float
    /// rounding.
    /// </summary>
    static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
