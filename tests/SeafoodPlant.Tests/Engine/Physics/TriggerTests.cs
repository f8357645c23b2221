/*
 * Checks when overlapping box colliders call OnTriggerEnter and on whom. Tests place boxes with
 * the Box helper, advance the host by one physics step at a time, and compare the journal that
 * Recorder or Net components write. The journals live in slots of the current world, so tests do
 * not see each other's entries. Later tests compare the reported contacts with WorldBox.Overlaps
 * or with worked-out geometry for turned, scaled and barely touching boxes.
 */
using System.Globalization;
using System.Numerics;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Engine.Physics;

public class TriggerTests : WorldTest
{
    /// <summary>
    /// Seconds passed to Host.Step. One such call runs one physics step: in the Mover test ten
    /// calls carry the fish from -5 to 5.
    /// </summary>
    const float Step = 0.02f;

    /// <summary>
    /// Writes a line as listener&lt;other@x, where x is the other node's local X at the moment of
    /// the call. The invariant culture keeps the decimal point the same on every machine.
    /// </summary>
    sealed class Recorder : Component
    {
        /// <summary>
        /// A private type of its own gives this journal its own slot in the world, apart from the
        /// one Net uses.
        /// </summary>
        sealed class Notes { public readonly List<string> list = new(); }
        public static List<string> Journal => World.Current.Slot<Notes>().list;
        protected override void OnTriggerEnter(BoxCollider other) => Journal.Add(Name + "<" + other.Name + "@" + other.Node.LocalPosition.X.ToString(CultureInfo.InvariantCulture));
    }

    // Moves its node one unit along x in every physics step.
    sealed class Mover : Component
    {
        protected override void OnPhysicsStep() => Node.LocalPosition += Vector3.UnitX;
    }

    // A net that switches off whatever it catches, as a caught fish must not be caught again.
    sealed class Net : Component
    {
        sealed class Notes { public readonly List<string> list = new(); }
        public static List<string> Caught => World.Current.Slot<Notes>().list;
        protected override void OnTriggerEnter(BoxCollider other)
        {
            Caught.Add(Name + "<" + other.Name);
            other.Enabled = false;
        }
    }

    /// <summary>
    /// Makes a node on the x axis with a collider of default size, which is one unit, so two such
    /// boxes touch while their centres are at most 1 apart in x. Pass record: false where the node
    /// should write no entries.
    /// </summary>
    static BoxCollider Box(string name, float x, bool trigger = false, bool record = true)
    {
        var node = new Node(name) { LocalPosition = new Vector3(x, 0, 0) };
        if (record) node.AddComponent<Recorder>();
        var box = node.AddComponent<BoxCollider>();
        box.IsTrigger = trigger;
        return box;
    }

    [Fact]
    public void A_contact_is_reported_to_both_nodes_once_when_it_begins_and_again_after_they_part()
    {
        Box("net", 0, trigger: true);
        var fish = Box("fish", 5);
        Host.Step(Step);
        Assert.Empty(Recorder.Journal);

        fish.Node.LocalPosition = new Vector3(0.9f, 0, 0);
        Host.Step(Step);
        Assert.Equal(new[] { "net<fish@0.9", "fish<net@0" }, Recorder.Journal);
        Host.Step(Step);
        fish.Node.LocalPosition = new Vector3(0.5f, 0, 0);
        Host.Step(Step);
        Assert.Equal(2, Recorder.Journal.Count);

        // At 1.1 the boxes are apart for a step, which ends the contact. Without that step the
        // return to 1 would count as the old contact and report nothing.
        fish.Node.LocalPosition = new Vector3(1.1f, 0, 0);
        Host.Step(Step);
        fish.Node.LocalPosition = new Vector3(1f, 0, 0); // touching faces count
        Host.Step(Step);
        Assert.Equal(new[] { "net<fish@0.9", "fish<net@0", "net<fish@1", "fish<net@0" }, Recorder.Journal);
    }

    [Fact]
    public void Two_solid_boxes_never_report_and_two_triggers_do()
    {
        Box("crateA", 0);
        Box("crateB", 0.5f);
        Box("zoneA", 10, trigger: true);
        Box("zoneB", 10.5f, trigger: true);
        // Both pairs overlap by half a unit, so the missing crate entries come from neither being
        // a trigger, not from distance.
        Host.Step(Step);
        Assert.Equal(new[] { "zoneA<zoneB@10.5", "zoneB<zoneA@10" }, Recorder.Journal);
    }

    [Fact]
    public void A_box_moved_in_the_physics_step_is_seen_in_that_same_step()
    {
        Box("net", 0, trigger: true);
        var fish = Box("fish", -5);
        fish.Node.AddComponent<Mover>();
        for (int i = 0; i < 10; i++) Host.Step(Step);

        // Overlap begins when the fish reaches x = -1 and lasts through x = 1; it has gone on to x = 5.
        Assert.Equal(new[] { "net<fish@-1", "fish<net@0" }, Recorder.Journal);
        Assert.Equal(5f, fish.Node.LocalPosition.X);
    }

    [Fact]
    public void No_contact_is_found_while_time_stands_still()
    {
        Box("net", 0, trigger: true);
        Box("fish", 0.5f);
        // The boxes already overlap, but with scaled time at zero no contact is looked for,
        // however many frames run. The first step after time resumes reports it.
        FrameTime.Scale = 0;
        Host.RunFrames(30);
        Assert.Empty(Recorder.Journal);

        FrameTime.Scale = 1;
        Host.Step(Step);
        Assert.Equal(2, Recorder.Journal.Count);
    }

    [Fact]
    public void Switched_off_colliders_and_components_take_no_part_and_a_collider_switched_back_on_begins_anew()
    {
        Box("net", 0, trigger: true);
        var fish = Box("fish", 0.5f);
        fish.Enabled = false;
        Host.Step(Step);
        Assert.Empty(Recorder.Journal);

        fish.Enabled = true;
        Host.Step(Step);
        Assert.Equal(2, Recorder.Journal.Count);

        // Off and on again between two steps: a fresh contact all the same.
        fish.Node.SetActive(false);
        fish.Node.SetActive(true);
        // With the fish's recorder off but its collider on, the net hears of the fresh contact and
        // the fish does not, so one entry is added instead of two.
        fish.Node.GetComponent<Recorder>()!.Enabled = false;
        Host.Step(Step);
        Assert.Equal(new[] { "net<fish@0.5", "fish<net@0", "net<fish@0.5" }, Recorder.Journal);
    }

    [Fact]
    public void A_fish_caught_by_one_net_is_not_caught_by_another_in_the_same_step()
    {
        var netA = Box("netA", 0, trigger: true, record: false);
        netA.Node.AddComponent<Net>();
        var netB = Box("netB", 1.8f, trigger: true, record: false);
        netB.Node.AddComponent<Net>();
        var fish = Box("fish", 0.9f); // between the nets, touching both
        // The fish spans 0.4 to 1.4, netA ends at 0.5 and netB begins at 1.3. This proves that
        // netB would have a contact too, so its silence below comes from netA switching the fish
        // off first.
        Assert.True(fish.WorldBox.Overlaps(netB.WorldBox));
        Host.Step(Step);

        Assert.Equal(new[] { "netA<fish" }, Net.Caught);
        Assert.Empty(Recorder.Journal); // the fish's collider was off before its own turn
        Assert.False(fish.Enabled);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_other_side_still_hears_of_the_contact()
    {
        // The net carries no recorder, so the one expected entry is the fish's, written although
        // the net's handler threw.
        var net = Box("net", 0, trigger: true, record: false);
        net.Node.AddComponent<Failing>();
        Box("fish", 0.5f);
        Host.Step(Step);

        Assert.Equal(new[] { "fish<net@0" }, Recorder.Journal);
        Assert.Contains(Errors(), e => e.StartsWith("Failing.OnTriggerEnter: ") && e.Contains("torn net"));
    }

    sealed class Failing : Component
    {
        protected override void OnTriggerEnter(BoxCollider other) => throw new InvalidOperationException("torn net");
    }

    [Fact]
    public void A_solid_under_a_turned_and_stretched_parent_is_touched_exactly_where_its_box_is()
    {
        var school = new Node("school")
        {
            LocalPosition = new Vector3(3, 1, -2),
            LocalRotation = Quaternion.CreateFromYawPitchRoll(0.7f, 0.3f, -0.2f),
            LocalScale = new Vector3(2.5f, 0.6f, 1.4f),
        };
        var fish = Box("fish", 0);
        fish.Node.SetParent(school);
        fish.Node.LocalPosition = new Vector3(1.5f, -0.5f, 2);
        fish.Node.LocalRotation = Quaternion.CreateFromYawPitchRoll(-1.1f, 0, 0.4f);
        fish.Node.LocalScale = new Vector3(1.3f, 0.8f, 1.8f);
        fish.Center = new Vector3(0.4f, 0, -0.3f);
        fish.Size = new Vector3(0.3f, 0.25f, 0.7f);
        var net = Box("net", 0, trigger: true, record: false);
        // A small net gives the sweep positions both inside and outside the fish's box.
        net.Size = Vector3.One * 0.2f;

        // Sweep the net through the fish's box: each step it is reported touching exactly when the boxes overlap.
        var centre = fish.Node.TransformPoint(fish.Center);
        int touches = 0;
        for (float dx = -4; dx <= 4; dx += 0.05f)
        {
            net.Node.LocalPosition = centre + new Vector3(dx, 0, 0);
            bool overlap = net.WorldBox.Overlaps(fish.WorldBox);
            int before = Recorder.Journal.Count;
            // Switching the collider off and on forgets the last contact. Without it a net that
            // stays inside the fish would be reported at its first touching position and then no
            // more, and the comparison would fail.
            net.Enabled = false;
            net.Enabled = true;
            Host.Step(Step);
            Assert.True(overlap == (Recorder.Journal.Count > before), $"net at {dx}");
            if (overlap) touches++;
        }
        // Guards against an empty test: the sweep must meet the box at least twice, and must not
        // touch it all along its roughly 160 positions.
        Assert.InRange(touches, 2, 160);
    }

    [Theory]
    [InlineData("size")]
    [InlineData("scale")]
    [InlineData("centre")]
    public void A_solid_whose_box_grows_or_shifts_to_a_trigger_touches_it_in_that_step(string change)
    {
        var school = new Node("school");
        var fish = Box("fish", 0);
        fish.Node.SetParent(school);
        Box("net", 6, trigger: true, record: false);
        Host.Step(Step);
        Assert.Empty(Recorder.Journal);

        // The net begins at x = 5.5. A width of 12, by size or by scale, reaches x = 6, and a
        // centre of 5.5 puts the unit box from 5 to 6. The node's position stays the same, so the
        // change must be noticed without a move.
        switch (change)
        {
            case "size": fish.Size = new Vector3(12, 1, 1); break;
            case "scale": fish.Node.LocalScale = new Vector3(12, 1, 1); break;
            case "centre": fish.Center = new Vector3(5.5f, 0, 0); break;
        }
        Host.Step(Step);
        Assert.Equal(new[] { "fish<net@6" }, Recorder.Journal);
    }

    public static TheoryData<string, Vector3, Vector3, Quaternion, bool> Pairs()
    {
        const float Deg = MathF.PI / 180f;
        // Turned by 45 degrees, a unit box reaches sqrt(2) / 2 = 0.707 along x instead of 0.5.
        // With the cube's 0.5 the limit is 1.207, so a centre at 1.2 touches and one at 1.25 does
        // not.
        var yaw45 = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 45 * Deg);
        // An edge along (1, -1, 0) facing the cube's edge at x = y = 0.5: only the cross product of the
        // two edges, (1, 1, 0), can part them.
        var edgeOn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -45 * Deg) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 45 * Deg);
        var diagonal = Vector3.Normalize(new Vector3(1, 1, 0));
        var cubeEdge = new Vector3(0.5f, 0.5f, 0);
        // Distance from the centre of a unit cube to the middle of an edge. Placed that far from
        // the cube's edge along the diagonal the two edges just meet, and the 0.05 added or taken
        // away decides the case.
        float edgeReach = MathF.Sqrt(2) / 2;
        return new()
        {
            { "apart along x", new Vector3(1.2f, 0, 0), Vector3.One, Quaternion.Identity, false },
            { "turned corner reaches in", new Vector3(1.2f, 0, 0), Vector3.One, yaw45, true },
            { "turned corner falls short", new Vector3(1.25f, 0, 0), Vector3.One, yaw45, false },
            { "inside", new Vector3(0.1f, 0, 0), Vector3.One * 0.1f, yaw45, true },
            { "surrounding", Vector3.Zero, Vector3.One * 10, edgeOn, true },
            { "edges apart", cubeEdge + diagonal * (edgeReach + 0.05f), Vector3.One, edgeOn, false },
            { "edges crossing", cubeEdge + diagonal * (edgeReach - 0.05f), Vector3.One, edgeOn, true },
        };
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Turned_boxes_overlap_unless_an_axis_separates_them(string label, Vector3 position, Vector3 size, Quaternion rotation, bool overlap)
    {
        var cube = Box("cube", 0, trigger: true);
        var other = Box("other", 0);
        other.Node.LocalPosition = position;
        other.Node.LocalRotation = rotation;
        other.Size = size;

        // Overlap must not depend on which box asks, so both orders are checked. Both nodes have
        // recorders, so a contact then shows as two journal entries.
        Assert.True(overlap == cube.WorldBox.Overlaps(other.WorldBox), label);
        Assert.True(overlap == other.WorldBox.Overlaps(cube.WorldBox), label);
        Host.Step(Step);
        Assert.True(overlap == (Recorder.Journal.Count == 2), label);
    }

    [Theory]
    [InlineData(1f, 0f, true)]
    [InlineData(2f, 0f, true)]
    [InlineData(0.25f, 0f, true)]
    [InlineData(2f, 0.001f, false)]
    public void Boxes_meeting_corner_to_corner_touch_whatever_scale_their_parents_give(float parentScale, float gap, bool touch)
    {
        // Corner to corner the boxes' bounding spheres meet at a single point too.
        Box("cube", 0, trigger: true);
        // The size 1 / parentScale cancels the holder's scale, for example 4 * 0.25 = 1, so both
        // are unit boxes in the world. Their nearest corners lie at 0.5 and 0.5 + gap on all three
        // axes: a gap of 0 touches and 0.001 does not.
        var holder = new Node("holder") { LocalScale = new Vector3(parentScale), LocalPosition = new Vector3(1 + gap, 1 + gap, 1 + gap) };
        var other = Box("other", 0);
        other.Node.SetParent(holder);
        other.Size = new Vector3(1 / parentScale);
        Host.Step(Step);
        Assert.Equal(touch ? 2 : 0, Recorder.Journal.Count);
    }
}
