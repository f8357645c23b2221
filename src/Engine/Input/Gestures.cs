using System.Numerics;

namespace SeafoodPlant.Engine;

/// <summary>
/// Turns pointer input into gesture notices at the start of each frame. One finger (or the left
/// mouse button) drags: a press that moves DragThreshold pixels starts a swipe, then every move
/// is a swipe notice until the finger lifts; a press that lifts sooner, within TapMaxSeconds and
/// with no second finger, is a simple tap. Two fingers pinch: every change of their distance is
/// a pinch notice followed by pinch in (closer) or pinch out (apart), and lifting one ends it;
/// a swipe does not start while two fingers are down.
/// The wheel pinches too: forward is pinch in, WheelPinchPixels per notch, and the first frame
/// without turning ends it.
/// </summary>
public static class Gestures
{
    static GestureReader Reader => World.Current.Gestures;

    public static float DragThreshold { get => Reader.DragThreshold; set => Reader.DragThreshold = value; }
    public static float TapMaxSeconds { get => Reader.TapMaxSeconds; set => Reader.TapMaxSeconds = value; }
    public static float WheelPinchPixels { get => Reader.WheelPinchPixels; set => Reader.WheelPinchPixels = value; }

    public static event Action<Gesture> SwipeStart { add => Reader.SwipeStart.Add(value); remove => Reader.SwipeStart.Remove(value); }
    public static event Action<Gesture> Swipe { add => Reader.Swipe.Add(value); remove => Reader.Swipe.Remove(value); }
    public static event Action<Gesture> SwipeEnd { add => Reader.SwipeEnd.Add(value); remove => Reader.SwipeEnd.Remove(value); }
    public static event Action<Gesture> SimpleTap { add => Reader.SimpleTap.Add(value); remove => Reader.SimpleTap.Remove(value); }
    public static event Action<Gesture> PinchIn { add => Reader.PinchIn.Add(value); remove => Reader.PinchIn.Remove(value); }
    public static event Action<Gesture> PinchOut { add => Reader.PinchOut.Add(value); remove => Reader.PinchOut.Remove(value); }
    public static event Action<Gesture> Pinch { add => Reader.Pinch.Add(value); remove => Reader.Pinch.Remove(value); }
    public static event Action<Gesture> PinchEnd { add => Reader.PinchEnd.Add(value); remove => Reader.PinchEnd.Remove(value); }
}
