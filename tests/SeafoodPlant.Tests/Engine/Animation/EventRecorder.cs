/*
 * Turns named clip events into a list that tests can compare, with Fail as the handler that throws
 * and leaves no entry.
 */
using SeafoodPlant.Engine;

namespace SeafoodPlant.Tests.Engine.Animation;

/// <summary>Receives a machine's clip events and notes the frame, clip time and pose of each call.</summary>
public sealed class EventRecorder : Component
{
    public readonly List<(string Method, int Frame, float Time, float X)> Calls = new();
    public Action<string>? OnCall;

    void Note(string method)
    {
        var player = GetComponent<ClipPlayer>();
        // Recorded before OnCall runs, so a callback that replays the player can't alter this
        // entry; the time is -1 without a ClipPlayer.
        Calls.Add((method, FrameTime.FrameCount, player?.Time ?? -1, Node.LocalPosition.X));
        OnCall?.Invoke(method);
    }

    public void OnAnimationBegin() => Note(nameof(OnAnimationBegin));
    public void IceBreak() => Note(nameof(IceBreak));
    public void OnAnimationEnd() => Note(nameof(OnAnimationEnd));
    public void Fail() => throw new InvalidOperationException("handler broke");

    public string[] Methods() => Calls.Select(c => c.Method).ToArray();
}
