/*
 * Runs a repeating script of mouse, touch, wheel and key input through the engine, with five
 * particle emitters and a looping sound alive, and asserts that the thread allocates no bytes.
 * Frame feeds one frame's input and steps the host. A warm-up comes before the measured run, and
 * the last assertions prove that the work really took place.
 */
using System.Numerics;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Engine;

using EngineInput = SeafoodPlant.Engine.Input;

/// <summary>What the engine does every frame for input, gestures, particles and sound allocates nothing.</summary>
[Collection(ProcessWideTests.Name)]
public class PlatformAllocationTests : WorldTest
{
    static int notices;
    static void Heard(Gesture g) => notices++;

    [Fact]
    public void Dragging_pinching_emitting_and_playing_allocate_nothing_per_frame()
    {
        Gestures.SwipeStart += Heard;
        Gestures.Swipe += Heard;
        Gestures.SwipeEnd += Heard;
        Gestures.SimpleTap += Heard;
        Gestures.Pinch += Heard;
        Gestures.PinchIn += Heard;
        Gestures.PinchOut += Heard;
        Gestures.PinchEnd += Heard;
        for (int i = 0; i < 5; i++)
        {
            var e = new Node("wake" + i).AddComponent<ParticleEmitter>();
            e.EmissionRate = 200f;
            e.MaxParticles = 50;
        }
        new Node("ear").AddComponent<AudioListener>();
        var music = new Node("Bgm_1");
        music.SetActive(false);
        // The source is set up while its node is inactive, so clip and loop are in place when
        // activation starts it. The clip lasts 0.1 seconds and must loop to be playing at the end.
        var source = music.AddComponent<AudioSource>();
        source.Clip = AudioClip.FromWav("Bgm_1", AssetFiles.Wav(1, 8000, 16, 800))!;
        source.Loop = true;
        music.SetActive(true);
        var key = Enum.GetValues<Key>();

        void Frame(int f)
        {
            // A cycle of 40 frames: a mouse drag, its release at 15, two fingers moving apart,
            // their release at 30, then wheel turns back and forth.
            int phase = f % 40;
            if (phase < 15) { EngineInput.SetMouseButton(MouseButton.Left, true); EngineInput.SetMousePosition(new Vector2(100 + phase * 10, 300)); }
            else if (phase == 15) EngineInput.SetMouseButton(MouseButton.Left, false);
            else if (phase < 30) { EngineInput.SetTouch(1, new Vector2(200, 200)); EngineInput.SetTouch(2, new Vector2(300 + phase * 5, 200)); }
            else if (phase == 30) { EngineInput.ReleaseTouch(1); EngineInput.ReleaseTouch(2); }
            else EngineInput.AddMouseWheel(phase % 2 == 0 ? 1f : -1f);
            // The index runs from 1 to the last key, so the first enum value is never sent.
            EngineInput.SetKey(key[1 + f % (key.Length - 1)], f % 3 == 0);
            Host.Step();
        }

        // Three full cycles, so that one-time costs such as first calls and growing buffers fall
        // outside the measurement.
        for (int f = 0; f < 120; f++) Frame(f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < 600; f++) Frame(f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // An engine that did nothing would allocate nothing too, so gestures must have been heard,
        // the sound must play and an emitter must be full.
        Assert.True(notices > 100, $"notices {notices}");
        Assert.True(source.IsPlaying);
        Assert.Equal(50, RenderScene.ParticleEmitters[0].ParticleCount);
    }
}
