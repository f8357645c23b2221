using System.Numerics;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Engine.Animation;

public class RotationTrackTests
{
    public static TheoryData<Vector3, Vector3> Spans => new()
    {
        { new(0, -30, 0), new(0, 30, 0) },     // a tail's wag
        { Vector3.Zero, new(0, 720, 0) },       // two whole turns: the keys alone are the same rotation
        { new(40, 15, -20), new(-50, 15, -20) }, // x alone, between fixed y and z
        { new(40, 15, -20), new(40, 15, 200) },  // z alone
        { new(10, 20, 30), new(-60, 100, 5) },   // all three at once
        { new(10, 20, 30), new(10, 20, 30) },    // standing still
    };

    [Theory]
    [MemberData(nameof(Spans))]
    public void A_rotation_track_turns_as_its_keyed_angles_do(Vector3 from, Vector3 to)
    {
        var clip = new AnimationClip("turn", 2).AddTrack("", AnimatedProperty.LocalEulerAngles, new Keyframe(0.5f, from), new Keyframe(1.5f, to));
        var track = clip.Tracks[0];
        for (float t = 0; t <= 2f; t += 0.0625f)
        {
            var expected = EulerAngles.ToQuaternion(track.Sample(t));
            var got = track.SampleRotation(t);
            // q and -q are one rotation.
            Assert.True(MathF.Abs(Quaternion.Dot(expected, got)) > 0.99999f, $"at {t}: {got} against {expected}");
        }
    }
}
