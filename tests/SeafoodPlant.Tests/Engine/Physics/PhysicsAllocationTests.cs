/*
 * Measures that physics steps, trigger contacts and raycasts take no managed memory once warmed
 * up. Boxes swing through rows of fixed triggers while a ray is cast down on them each frame, and
 * the thread's allocation counter is read before and after 300 frames. The contact and hit counts
 * prove that the measured frames had real work to do.
 */
using System.Numerics;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Engine.Physics;

using Physics = SeafoodPlant.Engine.Physics;

[Collection(ProcessWideTests.Name)]
public class PhysicsAllocationTests : WorldTest
{
    static int contacts;

    sealed class Counter : Component
    {
        protected override void OnTriggerEnter(BoxCollider other) => contacts++;
    }

    // Swings along x so that it keeps entering and leaving the triggers it passes.
    sealed class Swing : Component
    {
        public float Phase;
        protected override void OnPhysicsStep()
        {
            var p = Node.LocalPosition;
            Node.LocalPosition = new Vector3(MathF.Sin(FrameTime.PhysicsElapsed * 3 + Phase) * 6, p.Y, p.Z);
        }
    }

    [Fact]
    public void Physics_steps_and_taps_allocate_nothing_once_warmed_up()
    {
        // The counter is static and outlives a test instance, so it is reset here.
        contacts = 0;
        for (int i = 0; i < 20; i++)
        {
            // Five columns at x = -6 to 6 and four rows at z = 0 to 6; the fish swing along the
            // same rows.
            var net = new Node("net" + i) { LocalPosition = new Vector3(i % 5 * 3 - 6, 0, i / 5 * 2) };
            net.AddComponent<BoxCollider>().IsTrigger = true;
            net.AddComponent<Counter>();
        }
        for (int i = 0; i < 200; i++)
        {
            var fish = new Node("fish" + i) { LocalPosition = new Vector3(0, 0, i % 4 * 2), LocalEulerAngles = new Vector3(0, i * 7, 0), Layer = Layers.Event };
            fish.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
            fish.AddComponent<Counter>();
            // Different phases spread the contacts over many frames.
            fish.AddComponent<Swing>().Phase = i * 0.1f;
        }
        // Points straight down on x = 0, z = 2, where a net stands too; the layer mask leaves only
        // the fish to hit.
        var tap = new Ray(new Vector3(0, 50, 2), -Vector3.UnitY);
        int eventLayer = Layers.Mask("Event");

        Host.RunFrames(240);
        int warmContacts = contacts;
        int hits = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 300; frame++)
        {
            Host.Step(0.02f);
            if (Physics.Raycast(tap, 10000, eventLayer, out var hit) && hit.Node.Layer == Layers.Event) hits++;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(contacts - warmContacts > 1000, $"contacts {contacts - warmContacts}");
        Assert.True(hits > 0);
    }
}
