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

    public static event Action<Gesture> SwipeStart { add => Reader.swipeStart.Add(value); remove => Reader.swipeStart.Remove(value); }
    public static event Action<Gesture> Swipe { add => Reader.swipe.Add(value); remove => Reader.swipe.Remove(value); }
    public static event Action<Gesture> SwipeEnd { add => Reader.swipeEnd.Add(value); remove => Reader.swipeEnd.Remove(value); }
    public static event Action<Gesture> SimpleTap { add => Reader.simpleTap.Add(value); remove => Reader.simpleTap.Remove(value); }
    public static event Action<Gesture> PinchIn { add => Reader.pinchIn.Add(value); remove => Reader.pinchIn.Remove(value); }
    public static event Action<Gesture> PinchOut { add => Reader.pinchOut.Add(value); remove => Reader.pinchOut.Remove(value); }
    public static event Action<Gesture> Pinch { add => Reader.pinch.Add(value); remove => Reader.pinch.Remove(value); }
    public static event Action<Gesture> PinchEnd { add => Reader.pinchEnd.Add(value); remove => Reader.pinchEnd.Remove(value); }
}
