using System.Runtime.InteropServices;

namespace SeafoodPlant.Desktop;

/// <summary>
/// Ctrl+C in the terminal and the system's SIGTERM (a shutdown, a session ending) end the game as
/// closing its window does: after the frame, the store flushed, exit code 0. A second signal before
/// that ends the process at once, for a game that no longer runs its frames.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    readonly PosixSignalRegistration[] registrations;
    volatile bool requested;

    public QuitSignals() =>
        registrations = [PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle), PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle)];

    /// <summary>Set from the signal's thread; the frame loop reads it and quits on the game's own thread.</summary>
    public bool Requested => requested;

    void Handle(PosixSignalContext context)
    {
        if (requested) return;
        context.Cancel = true;
        requested = true;
    }

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }
}
