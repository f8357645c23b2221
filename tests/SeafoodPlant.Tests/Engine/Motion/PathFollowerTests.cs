/*
 * Checks how a PathFollower moves its node along a SplinePath and which notices it raises on the
 * way. The constructor builds a rail and a follower that does not play yet, and xUnit makes a new
 * instance for each test, so the journal starts empty. Each test sets the wrap mode or listeners,
 * calls Play and steps the host; a frame is 1/60 s, so speed 10 covers 10 units in 60 frames. The
 * listeners write to the journal, whose order is then compared with the expected one.
 */
using System.Numerics;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Engine.Motion;

public class PathFollowerTests : WorldTest
{
    readonly SplinePath path;
    readonly PathFollower follower;
    readonly List<string> journal = new();

    // A straight 10-unit rail along +X with a midpoint, offset from the origin; at speed 10 a pass takes 1 s.
    public PathFollowerTests()
    {
        // The offset in z tells world positions from the rail's local ones: a node placed in local
        // units would stand at z = 0 instead of 7.
        var rail = new Node("rail") { LocalPosition = new Vector3(0, 0, 7) };
        path = rail.AddComponent<SplinePath>();
        path.SetControlPoints(new Vector3[] { new(0, 0, 0), new(5, 0, 0), new(10, 0, 0) });
        follower = new Node("slot").AddComponent<PathFollower>();
        follower.Path = path;
        follower.Speed = 10;
        // Named methods rather than lambdas, so that a test can take them off again with -=.
        follower.EndReached += OnEnd;
        follower.ControlPointReached += OnPoint;
    }

    void OnEnd(PathFollower f) => journal.Add("end");
    void OnPoint(PathFollower f, int index) => journal.Add("cp" + index);

    [Fact]
    public void A_looping_follower_reports_points_in_order_and_the_end_on_every_pass()
    {
        follower.Wrap = PathWrap.Loop;
        follower.Play();
        Host.RunFrames(15);
        Assert.Equal(2.5f, follower.Distance, 3);
        Assert.True(Vector3.Distance(new Vector3(2.5f, 0, 7), follower.Node.WorldPosition) < 1e-3f);
        // 15 + 129 frames are 2.4 s, or 24 units: two whole passes and 4 more. Point 0 is not
        // reported at the start, only when the loop comes round, and point 1 at 5 units is not yet
        // reached the third time.
        Host.RunFrames(129);
        Assert.Equal(new[] { "cp1", "cp2", "end", "cp0", "cp1", "cp2", "end", "cp0" }, journal);
        Assert.Equal(4f, follower.Distance, 3);
    }

    [Fact]
    public void It_waits_for_Play_unless_it_starts_by_itself()
    {
        Host.RunFrames(30);
        Assert.Equal(0f, follower.Distance);
        Assert.False(follower.IsPlaying);

        var auto = new Node("auto").AddComponent<PathFollower>();
        auto.Path = path;
        auto.Speed = 10;
        // Set before the first frame, with no call to Play. The full 5 units after 30 frames show
        // that the first frame already counts as travel.
        auto.AutoStart = true;
        Host.RunFrames(30);
        Assert.True(auto.IsPlaying);
        Assert.Equal(5f, auto.Distance, 3);

        auto.Pause();
        Host.RunFrames(30);
        Assert.Equal(5f, auto.Distance, 3);
    }

    [Fact]
    public void Clamp_stops_at_the_end_and_PingPong_turns_back()
    {
        follower.Wrap = PathWrap.Clamp;
        follower.Play();
        // 90 frames would cover 15 units, so the follower has to stop on the end itself, at
        // exactly 10.
        Host.RunFrames(90);
        Assert.Equal(new[] { "cp1", "cp2", "end" }, journal);
        Assert.False(follower.IsPlaying);
        Assert.Equal(10f, follower.Distance);

        journal.Clear();
        follower.Wrap = PathWrap.PingPong;
        // The clamped follower still stands at 10 and has to be put back before the next run.
        follower.Distance = 0;
        follower.Play();
        // 24 units are 10 out, 10 back and 4 out again. Both turning points raise the end notice,
        // after the notice of the control point there.
        Host.RunFrames(144);
        Assert.Equal(new[] { "cp1", "cp2", "end", "cp1", "cp0", "end" }, journal);
        Assert.Equal(4f, follower.Distance, 3);
    }

    [Fact]
    public void Setting_the_distance_places_the_node_and_wraps_on_a_loop()
    {
        follower.FollowRotation = true;
        // 12 on a rail of 10 wraps to 2, and Wrap was left alone, so looping is the default. No
        // frame runs here: the setter itself moves and turns the node, and it reports none of the
        // points it jumps over.
        follower.Distance = 12;
        Assert.Equal(2f, follower.Distance, 4);
        Assert.True(Vector3.Distance(new Vector3(2, 0, 7), follower.Node.WorldPosition) < 1e-3f);
        Assert.True(Vector3.Distance(Vector3.UnitX, follower.Node.Forward) < 1e-3f);
        Assert.Empty(journal);
    }

    [Fact]
    public void Removed_listeners_hear_nothing()
    {
        follower.EndReached -= OnEnd;
        follower.ControlPointReached -= OnPoint;
        int cleared = 0;
        // A lambda with no stored reference cannot be taken off by -=, so only the clearing call
        // can silence it.
        follower.ControlPointReached += (_, _) => cleared++;
        follower.ClearControlPointListeners();
        follower.Play();
        // 20 units are two full passes, enough to raise every kind of notice if a listener were
        // left.
        Host.RunFrames(120);
        Assert.Empty(journal);
        Assert.Equal(0, cleared);
    }

    [Fact]
    public void A_listener_can_remove_every_point_listener_on_the_point_it_wants()
    {
        // The way an exit takes a crate off at its own point and lets the slot run on.
        follower.ControlPointReached -= OnPoint;
        follower.ControlPointReached += (f, index) =>
        {
            journal.Add("seen" + index);
            // The list is emptied while it is being called. The end notice of the same frame must
            // still come, and in the 5 units after it points 0 and 1 pass unheard.
            if (index == 2) f.ClearControlPointListeners();
        };
        follower.Play();
        Host.RunFrames(90);
        Assert.Equal(new[] { "seen1", "seen2", "end" }, journal);
    }

    [Fact]
    public void A_cloned_follower_keeps_its_set_up_but_not_its_state_or_listeners()
    {
        follower.Wrap = PathWrap.PingPong;
        follower.FollowRotation = true;
        follower.Distance = 3;
        // The rail is on another node, so the copy refers to the same path instead of getting its
        // own.
        var copy = Node.Instantiate(follower.Node).GetComponent<PathFollower>()!;
        Assert.Same(path, copy.Path);
        Assert.Equal((10f, PathWrap.PingPong, true), (copy.Speed, copy.Wrap, copy.FollowRotation));
        Assert.Equal(0f, copy.Distance);
        copy.Play();
        // 15 units from 0 in ping-pong end at 5 on the way back. Had the copy kept the distance of
        // 3, it would stand at 2. The source was never played and stays at 3.
        Host.RunFrames(90);
        Assert.Equal(5f, copy.Distance, 3);
        Assert.Equal(3f, follower.Distance);
        Assert.Empty(journal);
    }

    [Theory]
    [InlineData(PathWrap.Loop, 10f)]
    [InlineData(PathWrap.Loop, 170f)]
    [InlineData(PathWrap.Loop, 1300f)]
    [InlineData(PathWrap.PingPong, 10f)]
    [InlineData(PathWrap.PingPong, 170f)]
    [InlineData(PathWrap.PingPong, 1300f)]
    public void Points_passed_in_one_frame_or_many_come_once_each_in_travel_order(PathWrap wrap, float speed)
    {
        // Points 1 and 2 coincide; at the fastest speed a frame runs the rail twice.
        var rail = new Node("twin rail").AddComponent<SplinePath>();
        rail.SetControlPoints(new Vector3[] { new(0, 0, 0), new(2, 0, 0), new(2, 0, 0), new(5, 0, 0), new(10, 0, 0) });
        var runner = new Node("runner").AddComponent<PathFollower>();
        runner.Path = rail;
        runner.Speed = speed;
        runner.Wrap = wrap;
        runner.EndReached += OnEnd;
        runner.ControlPointReached += OnPoint;
        runner.Play();
        // At speed 10 this is 6.67 units, which passes points 1, 2 and 3: hence the minimum of
        // three notices below. At 1300 a frame covers about 21.7 units.
        Host.RunFrames(40);

        // One full round of notices, repeated by the modulo below. It opens with cp1 because the
        // starting point is not reported at first; on the way back in ping-pong the far point is
        // not reported a second time.
        string[] round = wrap == PathWrap.Loop
            ? new[] { "cp1", "cp2", "cp3", "cp4", "end", "cp0" }
            : new[] { "cp1", "cp2", "cp3", "cp4", "end", "cp3", "cp2", "cp1", "cp0", "end" };
        Assert.True(journal.Count >= 3, $"only {journal.Count} notices");
        for (int i = 0; i < journal.Count; i++)
            Assert.True(round[i % round.Length] == journal[i], $"notice {i}: expected {round[i % round.Length]} in [{string.Join(" ", journal)}]");
    }

    [Theory]
    [InlineData(PathWrap.PingPong, 3f)]
    [InlineData(PathWrap.Loop, 40f)]
    [InlineData(PathWrap.Loop, -7f)]
    public void Each_frame_the_node_stands_where_the_path_puts_its_distance(PathWrap wrap, float speed)
    {
        var bend = new Node("bend").AddComponent<SplinePath>();
        // Uneven spacing, bends and a doubled point make a wrong step between distance and
        // position show up.
        bend.SetControlPoints(new Vector3[] { new(0, 0, 0), new(4, 0, 1), new(5, 0, 6), new(1, 0, 8), new(1, 0, 8), new(-3, 0, 4) });
        var rider = new Node("rider").AddComponent<PathFollower>();
        rider.Path = bend;
        rider.Speed = speed;
        rider.Wrap = wrap;
        rider.FollowRotation = true;
        rider.Play();
        for (int frame = 0; frame < 400; frame++)
        {
            // Jumps at frames 0, 97, 194, 291 and 388 go to 0, 1/3, 2/3, 0 and 1/3 of the length,
            // so placing by hand is mixed with normal travel.
            if (frame % 97 == 0) rider.Distance = bend.Length * (frame % 3) / 3;
            Host.Step();
            bend.GetPoseAtDistance(rider.Distance, out var position, out var rotation);
            // Compared exactly, since the follower has to give the same position as a direct
            // query. The direction gets a small tolerance because it passes through the node's
            // rotation.
            Assert.Equal(position, rider.Node.WorldPosition);
            Assert.True(Vector3.Distance(Vector3.Transform(Vector3.UnitZ, rotation), rider.Node.Forward) < 1e-5f, $"frame {frame}");
        }
    }
}
